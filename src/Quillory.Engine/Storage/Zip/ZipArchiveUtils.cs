/*
 * Works backwards from the archive's end to the entry count and the start of the central
 * directory. ReadEndOfCentralDirectory finds the plain end record by its signature, and when a
 * field there holds the all-ones marker, ReadZip64End follows the locator before it to the ZIP64
 * end record. The stream must be seekable and be the one under the reader, since seeks on the one
 * set where the other reads.
 */
namespace Quillory.Engine.Storage;

/// <summary>Finds where an archive's central directory lies and how many entries it holds.</summary>
public static class ZipArchiveUtils
{
    /// <exception cref="ZipArchiveException">The end records are missing, spread over disks, out of range or cut short.</exception>
    public static (long ExpectedEntries, long CentralDirectoryStart) ReadEndOfCentralDirectory(
        Stream stream,
        BinaryReader reader
    )
    {
        try
        {
            // Without a comment the record takes the last 22 bytes, so its signature ends right at
            // this position, where the backward search starts.
            stream.Seek(-ZipEndOfCentralDirectoryBlock.SizeOfBlockWithoutSignature, SeekOrigin.End);
            if (!ZipHelper.SeekBackwardsToSignature(stream, ZipEndOfCentralDirectoryBlock.SignatureConstant))
                throw new ZipArchiveException("SignatureConstant");
            // Kept because reading the block moves the stream, and the locator is sought from
            // here.
            var endBlockAt = stream.Position;
            ZipEndOfCentralDirectoryBlock.TryReadBlock(reader, out var end);
            if (
                end.NumberOfThisDisk != end.NumberOfTheDiskWithTheStartOfTheCentralDirectory
                || end.NumberOfEntriesInTheCentralDirectory != end.NumberOfEntriesInTheCentralDirectoryOnThisDisk
            )
                throw new ZipArchiveException("SplitSpanned");
            (long ExpectedEntries, long CentralDirectoryStart) found = (
                end.NumberOfEntriesInTheCentralDirectory,
                end.OffsetOfStartOfCentralDirectoryWithRespectToTheStartingDiskNumber
            );
            // A marker value can also be a real one: an archive of exactly 65535 entries without a
            // locator keeps its plain numbers.
            if (NeedsZip64(end))
                found = ReadZip64End(stream, reader, endBlockAt) ?? found;
            if (found.CentralDirectoryStart > stream.Length)
                throw new ZipArchiveException("FieldTooBigOffsetToCD");
            return found;
        }
        catch (IOException cause) when (cause is not ZipArchiveException)
        {
            // EndOfStreamException is an IOException too, so a record cut short ends here, while
            // the filter lets the more specific messages above through.
            throw new ZipArchiveException("CDCorrupt", cause);
        }
    }

    private static bool NeedsZip64(ZipEndOfCentralDirectoryBlock end) =>
        end.NumberOfThisDisk == ZipHelper.Mask16Bit
        || end.OffsetOfStartOfCentralDirectoryWithRespectToTheStartingDiskNumber == ZipHelper.Mask32Bit
        || end.NumberOfEntriesInTheCentralDirectory == ZipHelper.Mask16Bit;

    /// <summary>The values of the ZIP64 end record, or null when there is no locator before the end block.</summary>
    private static (long, long)? ReadZip64End(Stream stream, BinaryReader reader, long endBlockAt)
    {
        // A locator directly before the end block has 16 bytes after its signature, so the
        // backward search begins just behind that signature.
        stream.Seek(endBlockAt - Zip64EndOfCentralDirectoryLocator.SizeOfBlockWithoutSignature, SeekOrigin.Begin);
        if (!ZipHelper.SeekBackwardsToSignature(stream, Zip64EndOfCentralDirectoryLocator.SignatureConstant))
            return null;
        Zip64EndOfCentralDirectoryLocator.TryReadBlock(reader, out var locator);
        // Beyond long.MaxValue the cast below would give a negative position.
        if (locator.OffsetOfZip64EOCD > long.MaxValue)
            throw new ZipArchiveException("FieldTooBigOffsetToZip64EOCD");
        stream.Seek((long)locator.OffsetOfZip64EOCD, SeekOrigin.Begin);
        if (!Zip64EndOfCentralDirectoryRecord.TryReadBlock(reader, out var record))
            throw new ZipArchiveException("Zip64EOCDNotWhereExpected");
        if (record.NumberOfEntriesTotal > long.MaxValue)
            throw new ZipArchiveException("FieldTooBigNumEntries");
        if (record.OffsetOfCentralDirectory > long.MaxValue)
            throw new ZipArchiveException("FieldTooBigOffsetToCD");
        if (record.NumberOfEntriesTotal != record.NumberOfEntriesOnThisDisk)
            throw new ZipArchiveException("SplitSpanned");
        return ((long)record.NumberOfEntriesTotal, (long)record.OffsetOfCentralDirectory);
    }
}
