/*
 * Recovers the values of an entry whose header fields were too narrow for them. The caller says
 * which values it seeks; GetJustZip64Block walks the extra field area for a field of the right tag
 * and size, and Read takes the values from its data. A property left null means that the value was
 * not sought or not found, and the central directory reader then keeps the header's own number.
 */
namespace Quillory.Engine.Storage;

/// <summary>The ZIP64 extended information field: the values that did not fit their header's own fields.</summary>
public sealed class Zip64ExtraField
{
    public const ushort TagConstant = 1;

    private const int SizeOfLong = 8;
    private const int SizeOfDiskNumber = 4;

    public long? UncompressedSize { get; private set; }

    public long? CompressedSize { get; private set; }

    public long? LocalHeaderOffset { get; private set; }

    public int? StartDiskNumber { get; private set; }

    /// <summary>
    /// The first ZIP64 field of the area whose size is exactly that of the values sought, or a field without values.
    /// </summary>
    /// <exception cref="ZipArchiveException">A value is beyond the signed range.</exception>
    public static Zip64ExtraField GetJustZip64Block(
        Stream extraFieldStream,
        bool readUncompressedSize,
        bool readCompressedSize,
        bool readLocalHeaderOffset,
        bool readStartDiskNumber
    )
    {
        using var reader = new BinaryReader(extraFieldStream, System.Text.Encoding.UTF8, leaveOpen: true);
        // The field does not say which values it holds, so its size is the check: two sizes make 8
        // * 2 = 16 bytes, and all four values 8 * 3 + 4 = 28.
        var expectedSize =
            SizeOfLong * (Count(readUncompressedSize) + Count(readCompressedSize) + Count(readLocalHeaderOffset))
            + SizeOfDiskNumber * Count(readStartDiskNumber);
        while (ZipGenericExtraField.TryReadBlock(reader, extraFieldStream.Length, out var field))
        {
            if (field.Tag != TagConstant || field.Size != expectedSize)
                continue;
            return Read(
                field.Data,
                readUncompressedSize,
                readCompressedSize,
                readLocalHeaderOffset,
                readStartDiskNumber
            );
        }
        return new Zip64ExtraField();
    }

    private static int Count(bool isSought) => isSought ? 1 : 0;

    private static Zip64ExtraField Read(
        byte[] data,
        bool readUncompressedSize,
        bool readCompressedSize,
        bool readLocalHeaderOffset,
        bool readStartDiskNumber
    )
    {
        using var reader = new BinaryReader(new MemoryStream(data));
        var zip64 = new Zip64ExtraField();
        // The values lie in this fixed order with absent ones left out, so reordering these reads
        // would give them to the wrong properties.
        if (readUncompressedSize)
            zip64.UncompressedSize = NotNegative(reader.ReadInt64(), "FieldTooBigUncompressedSize");
        if (readCompressedSize)
            zip64.CompressedSize = NotNegative(reader.ReadInt64(), "FieldTooBigCompressedSize");
        if (readLocalHeaderOffset)
            zip64.LocalHeaderOffset = NotNegative(reader.ReadInt64(), "FieldTooBigLocalHeaderOffset");
        if (readStartDiskNumber)
            zip64.StartDiskNumber = (int)NotNegative(reader.ReadInt32(), "FieldTooBigStartDiskNumber");
        return zip64;
    }

    /// <summary>
    /// An int widens to long with its sign, so a disk number of 0xFFFFFFFF arrives as -1 and
    /// throws.
    /// </summary>
    private static long NotNegative(long value, string message) =>
        value >= 0 ? value : throw new ZipArchiveException(message);
}
