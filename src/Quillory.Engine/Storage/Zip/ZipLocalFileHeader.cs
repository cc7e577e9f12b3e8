namespace Quillory.Engine.Storage;

/// <summary>The header in front of each entry's data, which is only ever passed over.</summary>
public static class ZipLocalFileHeader
{
    public const uint SignatureConstant = 0x04034B50;
    public const int SizeOfLocalHeader = 30;

    /// <summary>The fixed fields between the signature and the two lengths.</summary>
    private const int FieldsBeforeLengths = 22;

    /// <summary>Leaves the stream on the entry's first data byte, or says false.</summary>
    public static bool TrySkipBlock(BinaryReader reader)
    {
        var stream = reader.BaseStream;
        if (reader.ReadUInt32() != SignatureConstant || stream.Length - stream.Position < FieldsBeforeLengths)
            return false;
        stream.Seek(FieldsBeforeLengths, SeekOrigin.Current);
        int nameLength = reader.ReadUInt16(),
            extraLength = reader.ReadUInt16();
        if (stream.Length - stream.Position < nameLength + extraLength)
            return false;
        stream.Seek(nameLength + extraLength, SeekOrigin.Current);
        return true;
    }
}
