namespace Quillory.Engine.Storage;

/// <summary>One field of a header's extra field area: a tag, a size and that many bytes.</summary>
public readonly record struct ZipGenericExtraField(ushort Tag, ushort Size, byte[] Data)
{
    private const int SizeOfHeader = 4;

    /// <summary>False when the area ends before a whole field, which leaves the rest of it unread.</summary>
    public static bool TryReadBlock(BinaryReader reader, long endExtraField, out ZipGenericExtraField field)
    {
        field = default;
        if (endExtraField - reader.BaseStream.Position < SizeOfHeader)
            return false;
        var (tag, size) = (reader.ReadUInt16(), reader.ReadUInt16());
        if (endExtraField - reader.BaseStream.Position < size)
            return false;
        var data = new byte[size];
        ZipHelper.ReadBytes(reader.BaseStream, data, size);
        field = new(tag, size, data);
        return true;
    }
}
