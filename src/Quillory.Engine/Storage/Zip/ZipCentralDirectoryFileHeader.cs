/*
 * Turns one central directory entry into a header object and leaves the stream where the next
 * entry would begin. TryReadBlock takes the parts in the order they lie, because the lengths among
 * the fixed fields say where the name, the extra field area and the comment end. ReadZip64Values
 * supplies the numbers that a narrow field could only mark with all ones.
 */
namespace Quillory.Engine.Storage;

/// <summary>One entry as the central directory lists it, with the ZIP64 values in place of those that did not fit.</summary>
public sealed class ZipCentralDirectoryFileHeader
{
    public const uint SignatureConstant = 0x02014B50;

    public byte VersionMadeBy { get; private init; }
    public byte VersionMadeByCompatibility { get; private init; }
    public ushort VersionNeededToExtract { get; private init; }
    public ushort GeneralPurposeBitFlag { get; private init; }
    public ushort CompressionMethod { get; private init; }
    public uint LastModified { get; private init; }
    public uint Crc32 { get; private init; }
    public long CompressedSize { get; private init; }
    public long UncompressedSize { get; private init; }
    public ushort FilenameLength { get; private init; }
    public ushort ExtraFieldLength { get; private init; }
    public ushort FileCommentLength { get; private init; }
    public int DiskNumberStart { get; private init; }
    public ushort InternalFileAttributes { get; private init; }
    public uint ExternalFileAttributes { get; private init; }
    public long RelativeOffsetOfLocalHeader { get; private init; }
    /// <summary>
    /// The name's raw bytes, not decoded here.
    /// </summary>
    public byte[] Filename { get; private init; } = [];

    /// <summary>Reads the header at the stream's position and leaves the stream behind its comment.</summary>
    /// <returns>False when the next four bytes are not a header's signature.</returns>
    public static bool TryReadBlock(BinaryReader reader, out ZipCentralDirectoryFileHeader header)
    {
        header = new ZipCentralDirectoryFileHeader();
        if (reader.ReadUInt32() != SignatureConstant)
            return false;
        var (made, madeFor, needed, flags) = (
            reader.ReadByte(),
            reader.ReadByte(),
            reader.ReadUInt16(),
            reader.ReadUInt16()
        );
        var (method, modified, crc) = (reader.ReadUInt16(), reader.ReadUInt32(), reader.ReadUInt32());
        // The compressed size comes first here, but the uncompressed one comes first in the ZIP64
        // field.
        var (compressed, uncompressed) = (reader.ReadUInt32(), reader.ReadUInt32());
        var (nameLength, extraLength, commentLength) = (reader.ReadUInt16(), reader.ReadUInt16(), reader.ReadUInt16());
        var (disk, internalAttributes, externalAttributes) = (
            reader.ReadUInt16(),
            reader.ReadUInt16(),
            reader.ReadUInt32()
        );
        var offset = reader.ReadUInt32();
        var name = new byte[nameLength];
        // BinaryReader does not read ahead for the integers above, so its base stream stands
        // exactly on the name.
        ZipHelper.ReadBytes(reader.BaseStream, name, nameLength);
        var zip64 = ReadZip64Values(reader.BaseStream, extraLength, uncompressed, compressed, offset, disk);
        reader.BaseStream.Seek(commentLength, SeekOrigin.Current);
        // A ZIP64 value wins where one was found: a size of 5,000,000,000 bytes is marked
        // 0xFFFFFFFF in the fixed field and stands in full in the ZIP64 one. Where none was found,
        // the fixed field's number stays, even if it is all ones.
        header = new ZipCentralDirectoryFileHeader
        {
            VersionMadeBy = made,
            VersionMadeByCompatibility = madeFor,
            VersionNeededToExtract = needed,
            GeneralPurposeBitFlag = flags,
            CompressionMethod = method,
            LastModified = modified,
            Crc32 = crc,
            CompressedSize = zip64.CompressedSize ?? compressed,
            UncompressedSize = zip64.UncompressedSize ?? uncompressed,
            FilenameLength = nameLength,
            ExtraFieldLength = extraLength,
            FileCommentLength = commentLength,
            DiskNumberStart = zip64.StartDiskNumber ?? disk,
            InternalFileAttributes = internalAttributes,
            ExternalFileAttributes = externalAttributes,
            RelativeOffsetOfLocalHeader = zip64.LocalHeaderOffset ?? offset,
            Filename = name,
        };
        return true;
    }

    /// <summary>Looks for the values whose own fields are all ones, and passes the whole extra field area over.</summary>
    private static Zip64ExtraField ReadZip64Values(
        Stream stream,
        ushort extraLength,
        uint uncompressed,
        uint compressed,
        uint offset,
        ushort disk
    )
    {
        // Taken before the window below moves the shared stream.
        var end = stream.Position + extraLength;
        var (readUncompressed, readCompressed) = (
            uncompressed == ZipHelper.Mask32Bit,
            compressed == ZipHelper.Mask32Bit
        );
        var (readOffset, readDisk) = (offset == ZipHelper.Mask32Bit, disk == ZipHelper.Mask16Bit);
        var zip64 = new Zip64ExtraField();
        if (readUncompressed || readCompressed || readOffset || readDisk)
        {
            // The window counts its positions from 0 to extraLength, the end that the field reader
            // measures against, and closing it leaves the archive open.
            using var area = new ReadOnlyStream(stream, stream.Position, extraLength, leaveOpen: true);
            zip64 = Zip64ExtraField.GetJustZip64Block(area, readUncompressed, readCompressed, readOffset, readDisk);
        }
        // The search stops at the first match and may leave bytes unread; without this step the
        // comment skip would start inside the extra field area.
        ZipHelper.AdvanceToPosition(stream, end);
        return zip64;
    }
}
