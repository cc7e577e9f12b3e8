using System.Buffers;
using System.Text;

namespace Quillory.Game.Toolkit;

/// <summary>
/// A file that holds one enciphered record, sealed with a digest of its kind and content (see <see cref="SealedJson"/>),
/// so that damage never reads as other data. A record that breaks its own rules when read counts as damaged too.
/// </summary>
public static class SaveFile
{
    /// <summary>Ends the name of the copy taken at the last clean start.</summary>
    public const string Backup = "BU";

    /// <summary>Ends the name of a damaged file that was kept.</summary>
    public const string Broken = "Broken";

    /// <summary>Ends the name of what the game held when it failed for good.</summary>
    public const string Emergency = "Emergency";

    /// <summary>Kept between saves: every guest who leaves causes one, and a late game's record is over half a megabyte.</summary>
    private static readonly ArrayBufferWriter<byte> Scratch = new();

    public static string Pack<T>(T record) => Encoding.UTF8.GetString(Enciphered(record).Span);

    /// <summary>The enciphered text of a record that writes its own JSON, sealed to its place.</summary>
    public static string PackJson<T>(string json, string place)
    {
        Scratch.ResetWrittenCount();
        SealedJson.WriteTo<T>(Scratch, json, place);
        return Encoding.UTF8.GetString(SaveCipher.EncipherOnto(Scratch).Span);
    }

    /// <summary>Null if the text is damaged.</summary>
    public static T? Unpack<T>(string? text, string place = "")
        where T : class => RecordJson.FromJson<T>(Open<T>(text, place));

    /// <summary>
    /// The record's JSON in an enciphered text; null if the text is damaged, holds another kind of record, or was
    /// sealed to another place.
    /// </summary>
    public static string? Open<T>(string? text, string place = "") =>
        SealedJson.Open<T>(SaveCipher.DecipherBytes(text), place);

    /// <summary>
    /// A record that came from another game or from support, which is read like a file of this game's, but may also
    /// come unsealed with its keys in any order. Null if it is damaged.
    /// </summary>
    public static T? Receive<T>(string? text)
        where T : class => RecordJson.FromJson<T>(OpenFromElsewhere<T>(text));

    /// <summary>The JSON of such a record.</summary>
    public static string? OpenFromElsewhere<T>(string? text) =>
        SealedJson.OpenFromElsewhere<T>(SaveCipher.DecipherBytes(text));

    /// <summary>Null if the file is missing or damaged, or was written for another place.</summary>
    public static T? Read<T>(string path, string place = "")
        where T : class => Unpack<T>(SafeFile.ReadText(path), place);

    /// <summary>Sealed to the place, if given, so that it reads only there.</summary>
    public static bool Write<T>(string path, T record, string place = "") =>
        SafeFile.Write(path, Enciphered(record, place));

    /// <summary>The file's bytes, which last until the next record is enciphered.</summary>
    private static ReadOnlyMemory<byte> Enciphered<T>(T record, string place = "")
    {
        Scratch.ResetWrittenCount();
        SealedJson.WriteTo(Scratch, record, place);
        return SaveCipher.EncipherOnto(Scratch);
    }

    /// <summary>Takes a damaged file out of the way of the next save. False if there is no such file.</summary>
    public static bool KeepAside(string path) => SafeFile.Move(path, path + Broken);
}
