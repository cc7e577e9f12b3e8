namespace Quillory.Game.State;

/// <summary>The settings file: a tag, a count, then length-prefixed pairs of a plain key and a masked value.</summary>
public static class SerializatorBinary
{
    private const int Tag = 0x31535651;

    // Below 0x400, so that masking keeps each half of a surrogate pair the half that it was.
    private const int Mask = 0x5A;

    /// <summary>Null if the file is missing or damaged.</summary>
    public static OrderedDictionary<string, string>? LoadBinary(string dataPath)
    {
        using var reader = new BinaryReader(new MemoryStream(SafeFile.ReadBytes(dataPath) ?? []));
        try
        {
            if (reader.ReadInt32() != Tag)
                return null;
            OrderedDictionary<string, string> items = [];
            for (var left = reader.ReadInt32(); left > 0; left--)
                items[reader.ReadString()] = Masked(reader.ReadString());
            return items;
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
        SafeFile.Write(dataPath, bytes.ToArray());
    }

    private static string Masked(string text) => string.Concat(text.Select(unit => (char)(unit ^ Mask)));
}
