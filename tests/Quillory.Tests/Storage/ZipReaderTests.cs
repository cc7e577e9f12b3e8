/*
 * Checks the low-level zip reading: a stream that shows one slice of another, and the error given
 * for each kind of damage to a package. For the damage, a good archive is made, changed byte by
 * byte at known offsets and written back before PackageIndex.Read is tried on it.
 */
namespace Quillory.Tests;

public sealed class ZipReaderTests : IDisposable
{
    /// <summary>
    /// Offset in the end block of the entry count for this disk; the total count follows two bytes
    /// later. Both are little-endian, as is the name length at offset 28 of a central header.
    /// </summary>
    private const int EntriesAt = 8;
    private const int NameLengthAt = 28;

    private readonly TestArchives archives = new();

    public void Dispose() => archives.Dispose();

    [Fact]
    public void AWindowReadsItsPartAndNothingBeyond()
    {
        using var whole = new MemoryStream("0123456789"u8.ToArray());
        var window = new ReadOnlyStream(whole, offset: 2, length: 5, leaveOpen: true);
        var buffer = new byte[8];

        Assert.Equal((0L, 5L), (window.Position, window.Length));
        Assert.Equal(5, window.Read(buffer, 0, 8));
        Assert.Equal("23456"u8.ToArray(), buffer[..5]);
        Assert.Equal(0, window.Read(buffer, 0, 8));
        // Seeking past the end is allowed, and reading there gives 0 bytes.
        Assert.Equal(20, window.Seek(20, SeekOrigin.Begin));
        Assert.Equal(0, window.Read(buffer, 0, 8));
        Assert.Throws<NotSupportedException>(() => window.Write(buffer, 0, 1));

        window.Dispose();
        Assert.Throws<ObjectDisposedException>(() => window.Read(buffer, 0, 1));
        // Length would throw if disposing the window had closed the stream under it.
        Assert.Equal(10, whole.Length);
    }

    [Theory]
    [InlineData("cut to 10 bytes", "CDCorrupt")]
    [InlineData("no end block", "SignatureConstant")]
    [InlineData("one entry more", "Number of entries does not match")]
    [InlineData("a name past the end", "CentralDirectoryInvalid")]
    public void ADamagedPackageSaysWhatIsWrong(string damage, string message)
    {
        var path = archives.Make("dotnet");
        var bytes = File.ReadAllBytes(path);
        var end = bytes.AsSpan().LastIndexOf("PK\u0005\u0006"u8);
        byte[] damaged = damage switch
        {
            "cut to 10 bytes" => bytes[..10],
            "no end block" => bytes[..end],
            "one entry more" => Spoiled(bytes, end + EntriesAt, end + EntriesAt + 2),
            _ => Spoiled(bytes, bytes.AsSpan().LastIndexOf("PK\u0001\u0002"u8) + NameLengthAt + 1),
        };
        File.WriteAllBytes(path, damaged);

        var failure = Assert.Throws<ZipArchiveException>(() => PackageIndex.Read(path));
        Assert.Equal(message, failure.Message);
    }

    /// <summary>Raises the bytes at those places by one.</summary>
    private static byte[] Spoiled(byte[] bytes, params int[] places)
    {
        // Changes the array it was given and returns that same array.
        foreach (var place in places)
            bytes[place]++;
        return bytes;
    }
}
