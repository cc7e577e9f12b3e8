/*
 * Reads the fixed part of the ZIP64 end record, whose 64-bit count and offset ZipArchiveUtils uses
 * in place of the plain end record's. The stream must stand on the signature when TryReadBlock is
 * called.
 */
namespace Quillory.Engine.Storage;

/// <summary>The ZIP64 end record. The extensible data that may follow it is not read.</summary>
public readonly record struct Zip64EndOfCentralDirectoryRecord(
    ulong SizeOfThisRecord,
    ushort VersionMadeBy,
    ushort VersionNeededToExtract,
    uint NumberOfThisDisk,
    uint NumberOfDiskWithStartOfCD,
    ulong NumberOfEntriesOnThisDisk,
    ulong NumberOfEntriesTotal,
    ulong SizeOfCentralDirectory,
    ulong OffsetOfCentralDirectory
)
{
    public const uint SignatureConstant = 0x06064B50;

    public static bool TryReadBlock(BinaryReader reader, out Zip64EndOfCentralDirectoryRecord record)
    {
        record = default;
        if (reader.ReadUInt32() != SignatureConstant)
            return false;
        // Arguments are evaluated left to right, so their order here is the order of the 52 bytes
        // on disk.
        record = new(
            reader.ReadUInt64(),
            reader.ReadUInt16(),
            reader.ReadUInt16(),
            reader.ReadUInt32(),
            reader.ReadUInt32(),
            reader.ReadUInt64(),
            reader.ReadUInt64(),
            reader.ReadUInt64(),
            reader.ReadUInt64()
        );
        return true;
    }
}
