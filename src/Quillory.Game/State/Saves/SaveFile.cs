using System.Buffers;

namespace Quillory.Game.State;

/// <summary>A file that holds one enciphered record.</summary>
public static class SaveFile
{
    /// <summary>Ends the name of the copy taken at the last clean start.</summary>
    public const string Backup = "BU";

    /// <summary>Ends the name of a damaged file that was kept.</summary>
    public const string Broken = "Broken";

    /// <summary>Kept between saves: every guest who leaves causes one, and a late game's record is over half a megabyte.</summary>
    private static readonly ArrayBufferWriter<byte> Scratch = new();

    public static string Pack<T>(T record) => SaveCipher.Encipher(RecordJson.ToJson(record));

    /// <summary>Null if the text is damaged.</summary>
    public static T? Unpack<T>(string? text)
        where T : class => RecordJson.FromJson<T>(SaveCipher.Decipher(text));

    /// <summary>Null if the file is missing or damaged.</summary>
    public static T? Read<T>(string path)
        where T : class => Unpack<T>(SafeFile.ReadText(path));

    public static bool Write<T>(string path, T record)
    {
        Scratch.ResetWrittenCount();
        RecordJson.WriteTo(Scratch, record);
        return SafeFile.Write(path, SaveCipher.EncipherOnto(Scratch));
    }

    /// <summary>Takes a damaged file out of the way of the next save. False if there is no such file.</summary>
    public static bool KeepAside(string path) => SafeFile.Move(path, path + Broken);
}
