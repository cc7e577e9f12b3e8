/*
 * Reads the plain end record, from which the search for the central directory sets out.
 * ZipArchiveUtils places the stream on its signature, then uses the disk numbers, the counts and
 * the offset, some of which may be all-ones markers for ZIP64 values.
 */
namespace Quillory.Engine.Storage;

/// <summary>The record at an archive's end that says where its central directory lies.</summary>
public readonly record struct ZipEndOfCentralDirectoryBlock(
    ushort NumberOfThisDisk,
    ushort NumberOfTheDiskWithTheStartOfTheCentralDirectory,
    ushort NumberOfEntriesInTheCentralDirectoryOnThisDisk,
    ushort NumberOfEntriesInTheCentralDirectory,
    uint SizeOfCentralDirectory,
    uint OffsetOfStartOfCentralDirectoryWithRespectToTheStartingDiskNumber,
    byte[] ArchiveComment
)
{
    public const uint SignatureConstant = 0x06054B50;
    /// <summary>
    /// Four 16-bit numbers, two 32-bit ones and the 16-bit comment length make 8 + 8 + 2; the
    /// comment itself is not counted.
    /// </summary>
    public const int SizeOfBlockWithoutSignature = 18;

    public static bool TryReadBlock(BinaryReader reader, out ZipEndOfCentralDirectoryBlock block)
    {
        block = default;
        if (reader.ReadUInt32() != SignatureConstant)
            return false;
        var (disk, startDisk) = (reader.ReadUInt16(), reader.ReadUInt16());
        var (entriesHere, entries) = (reader.ReadUInt16(), reader.ReadUInt16());
        var (size, offset) = (reader.ReadUInt32(), reader.ReadUInt32());
        // A comment shorter than its stated length ends in an EndOfStreamException, not in false.
        var comment = new byte[reader.ReadUInt16()];
        ZipHelper.ReadBytes(reader.BaseStream, comment, comment.Length);
        block = new(disk, startDisk, entriesHere, entries, size, offset, comment);
        return true;
    }
}
