/*
 * Checks the index over a package, a zip whose stored entries under "assets/" are served straight
 * from the file. TestArchives makes the packages in a scratch folder, PackageIndex.Read indexes
 * them, and the tests then look files up, list them and open them. Others spoil or extend an
 * archive first to see what is left out or refused, and one compares a package from PackageWriter
 * with the folder it was made from.
 */
using System.IO.Compression;
using Quillory.Packer;

namespace Quillory.Tests;

public sealed class PackageTests : IDisposable
{
    /// <summary>
    /// In a zip's central directory the file name follows 46 fixed bytes, and the compression
    /// method is the two-byte field at offset 10.
    /// </summary>
    private const int CentralHeaderBytes = 46;
    private const int MethodAt = 10;

    private readonly TestArchives archives = new();

    public void Dispose() => archives.Dispose();

    [Theory, MemberData(nameof(TestArchives.Writers), MemberType = typeof(TestArchives))]
    public void StoredFilesAreFoundInAnyCaseAndCompressedOrCodeOnesAreNot(string writer)
    {
        var package = PackageIndex.Read(archives.Make(writer));

        // Keys start with a slash and keep their case, though lookups ignore case. The compressed
        // file is left out, and so is the one under bin, although it is stored.
        Assert.Equal(["/a.txt", "/Sub/b.json", "/Sub/Deeper/c.json"], package.Keys);
        foreach (var path in new[] { "a.txt", "/A.TXT", "./x/../a.txt", "Sub//b.json" })
            Assert.Equal(path.Contains('b') ? "{\"b\": 1}" : "hello", package.ReadAllText(path));
        Assert.Equal("{\"c\": 2}"u8.ToArray(), package.ReadAllBytes("sub/deeper/C.JSON"));
        Assert.All(["packed.txt", "bin/code.txt"], path => Assert.False(package.FileExists(path)));
        Assert.Throws<FileNotFoundException>(() => package.OpenRead("packed.txt"));
    }

    [Fact]
    public void ThePackageOfTheDataFolderHoldsEachFileAsItIs()
    {
        var folder = FolderSource.NearProgram()!;
        // Make is called only for a path in the scratch folder, so that the new package is deleted
        // along with it.
        var path = archives.Make("dotnet") + ".package";
        PackageWriter.Write(folder.Folder, path);
        var package = new PackageSource(PackageIndex.Read(path));

        Assert.Equal(folder.Keys.Order(StringComparer.Ordinal), package.Keys.Order(StringComparer.Ordinal));
        foreach (var key in folder.Keys)
            Assert.Equal(Bytes(folder.Open(key)), Bytes(package.Open(key)));
    }

    [Fact]
    public void FilesAreListedByFolderAndPattern()
    {
        var package = PackageIndex.Read(archives.Make("dotnet"));

        Assert.Equal(["a.txt"], package.GetFiles("/"));
        Assert.Equal(["Sub/b.json"], package.GetFiles("Sub", "*.JSON"));
        // Folder names must match in case, unlike file names and patterns.
        Assert.Throws<DirectoryNotFoundException>(() => package.GetFiles("sub"));
        Assert.Equal(
            ["Sub/b.json", "Sub/Deeper/c.json"],
            package.GetFiles("Sub//", "?.json", SearchOption.AllDirectories)
        );
        Assert.Equal(["Sub/b.json"], package.GetFiles("Sub/", "B.json"));
        Assert.True(package.DirectoryExists("Sub/Deeper"));
        // A folder is known by its whole path from the root, not by its last name.
        Assert.False(package.DirectoryExists("Deeper"));
        Assert.Throws<DirectoryNotFoundException>(() => package.GetFiles("nowhere"));
    }

    [Fact]
    public void ACompressedEntryThatKeptItsSizeIsNotServedAsItsBytes()
    {
        var path = archives.Make("dotnet");
        var bytes = File.ReadAllBytes(path);
        // a.txt's central header, which comes after its local one; mark it deflated, with its sizes untouched.
        var method = bytes.AsSpan().LastIndexOf("assets/a.txt"u8) - CentralHeaderBytes + MethodAt;
        // Zero means stored, so this also proves that the offset hit the method field. The 8
        // written next means deflate; an index that only compared the two sizes would hand out the
        // entry as if it were plain.
        Assert.Equal(0, bytes[method]);
        bytes[method] = 8;
        File.WriteAllBytes(path, bytes);

        Assert.Equal(["/Sub/b.json", "/Sub/Deeper/c.json"], PackageIndex.Read(path).Keys);
    }

    [Fact]
    public void TwoFilesThatDifferByCaseAreRefusedByTheLaterName()
    {
        var path = archives.Make("dotnet");
        // The block closes the archive before it is read, as an updated zip is written to disk
        // only on disposal.
        using (var archive = ZipFile.Open(path, ZipArchiveMode.Update))
            archive.CreateEntry("assets/A.TXT", CompressionLevel.NoCompression).Open().Dispose();

        var refusal = Assert.Throws<InvalidOperationException>(() => PackageIndex.Read(path));
        Assert.StartsWith("Paths duplicate! assets/A.TXT", refusal.Message);
    }

    [Theory]
    [InlineData("a/./b/../c", false, "/a/c")]
    [InlineData("a/b/", false, "/a/b/")]
    [InlineData("a", false, "/a")]
    [InlineData("a", true, "/a/")]
    [InlineData("\"x/y\"", false, "/x/y")]
    [InlineData("a/.../b", false, "/a/.../b")]
    [InlineData("../x", false, "AAA")]
    [InlineData("a:b", false, "Invalid characters:a:b")]
    [InlineData("", false, "Empty or null")]
    public void PathsAreNormalisedOrRefused(string path, bool forceTrailingSlash, string expected)
    {
        // The expected text is either the result or the start of the refusal's message. A path
        // that should be refused but is not still fails, because the exception from Assert.Equal
        // is not one of those caught. Three dots are an ordinary name, while ".." may not climb
        // above the root.
        try
        {
            Assert.Equal(expected, PathUtil.NormalizeRelativePath(path, forceTrailingSlash));
        }
        catch (Exception refusal) when (refusal is IOException or ArgumentException)
        {
            Assert.StartsWith(expected, refusal.Message);
        }
    }

    /// <summary>
    /// Takes over the stream and disposes it once copied.
    /// </summary>
    private static byte[] Bytes(Stream stream)
    {
        using (stream)
        {
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            return copy.ToArray();
        }
    }
}
