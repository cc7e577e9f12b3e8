using System.Buffers.Binary;
using System.IO.Hashing;

namespace Quillory.Game.Toolkit;

/// <summary>
/// The settings file: a tag, a count, then length-prefixed pairs of a plain key and a masked value, and at the end a
/// seal with a checksum of all before it. Older readers stop after the pairs, and a file from before seals ends there.
/// </summary>
public static class SerializatorBinary
{
    private const int Tag = 0x31535651;

    // Below 0x400, so that masking keeps each half of a surrogate pair the half that it was.
    private const int Mask = 0x5A;

    /// <summary>Read as the length of a text, this asks for more than any file holds, so no count can take the seal for a pair.</summary>
    private static ReadOnlySpan<byte> SealMark => [0xFF, 0xFF, 0xFF, 0xFF, 0x07];

    private static int SealLength => SealMark.Length + sizeof(uint);

    /// <summary>Null if the file is missing or damaged.</summary>
    public static OrderedDictionary<string, string>? LoadBinary(string dataPath) =>
        ReadBinary(SafeFile.ReadBytes(dataPath) ?? []);

    /// <summary>Null if the bytes are damaged.</summary>
    public static OrderedDictionary<string, string>? ReadBinary(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        try
        {
            if (reader.ReadInt32() != Tag)
                return null;
            OrderedDictionary<string, string> items = [];
            for (var left = reader.ReadInt32(); left > 0; left--)
                items[reader.ReadString()] = Masked(reader.ReadString());
            return IsSealed(bytes, (int)reader.BaseStream.Position) ? items : null;
        }
        catch (Exception fault) when (fault is IOException or FormatException)
        {
            return null;
        }
    }

    public static void SaveBinary(OrderedDictionary<string, string> items, string dataPath)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(Tag);
        writer.Write(items.Count);
        foreach (var (key, value) in items)
        {
            writer.Write(key);
            writer.Write(Masked(value));
        }
        writer.Write(SealMark);
        writer.Write(Crc32.HashToUInt32(bytes.GetBuffer().AsSpan(0, (int)bytes.Length)));
        SafeFile.Write(dataPath, bytes.ToArray());
    }

    /// <summary>The pairs end where the file does, as before seals, or where a sound seal begins.</summary>
    private static bool IsSealed(ReadOnlySpan<byte> file, int pairsEnd) =>
        pairsEnd == file.Length
        || (
            file.Length - pairsEnd == SealLength
            && file[pairsEnd..].StartsWith(SealMark)
            && BinaryPrimitives.ReadUInt32LittleEndian(file[^sizeof(uint)..])
                == Crc32.HashToUInt32(file[..(pairsEnd + SealMark.Length)])
        );

    private static string Masked(string text) => string.Concat(text.Select(unit => (char)(unit ^ Mask)));
}
