namespace Quillory.Engine.Storage;

/// <summary>Where the ZIP64 end record lies, in an archive too large for the plain one.</summary>
public readonly record struct Zip64EndOfCentralDirectoryLocator(
    uint NumberOfDiskWithZip64EOCD,
    ulong OffsetOfZip64EOCD,
    uint TotalNumberOfDisks
)
{
    public const uint SignatureConstant = 0x07064B50;
    public const int SizeOfBlockWithoutSignature = 16;

    public static bool TryReadBlock(BinaryReader reader, out Zip64EndOfCentralDirectoryLocator locator)
    {
        locator = default;
        if (reader.ReadUInt32() != SignatureConstant)
            return false;
        locator = new(reader.ReadUInt32(), reader.ReadUInt64(), reader.ReadUInt32());
        return true;
    }
}
