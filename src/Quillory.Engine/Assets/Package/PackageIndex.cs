using System.Text;

namespace Quillory.Engine.Assets;

/// <summary>
/// The files stored uncompressed under "assets/" in an application package, found by one look at its central
/// directory. Reads go straight to their place in the package: nothing is extracted or decompressed.
/// </summary>
public sealed class PackageIndex
{
    private const string AssetsFolder = "assets/";
    private const string CodeFolder = "assets/bin/";
    private const ushort Stored = 0;

    private static readonly StringComparer KeyOrder = StringComparer.OrdinalIgnoreCase;

    private readonly List<string> paths;
    private readonly List<PartInfo> parts;

    private PackageIndex(string root, List<string> paths, List<PartInfo> parts) =>
        (Root, this.paths, this.parts) = (root, paths, parts);

    /// <summary>The package file.</summary>
    public string Root { get; }

    /// <summary>"/" and the path below the assets folder, in ordinal case-blind order.</summary>
    public IReadOnlyList<string> Keys => paths;

    /// <exception cref="ZipArchiveException">The package's structures are damaged.</exception>
    /// <exception cref="InvalidOperationException">Two files differ only by case ("Paths duplicate! ").</exception>
    public static PackageIndex Read(string packagePath)
    {
        using var file = File.OpenRead(packagePath);
        using var reader = new BinaryReader(file, Encoding.UTF8);
        var (expected, start) = ZipArchiveUtils.ReadEndOfCentralDirectory(file, reader);
        file.Seek(start, SeekOrigin.Begin);
        var (paths, parts) = (new List<string>(), new List<PartInfo>());
        var count = 0L;
        try
        {
            for (; ZipCentralDirectoryFileHeader.TryReadBlock(reader, out var header); count++)
                Enlist(header, paths, parts);
        }
        catch (EndOfStreamException cause)
        {
            throw new ZipArchiveException("CentralDirectoryInvalid", cause);
        }
        if (count != expected)
            throw new ZipArchiveException("Number of entries does not match");
        for (var i = 0; i < parts.Count; i++)
            parts[i] = parts[i] with { offset = DataOffset(file, reader, parts[i].offset) };
        return new PackageIndex(packagePath, paths, parts);
    }

    public bool FileExists(string path) => IndexOf(path) >= 0;

    public bool DirectoryExists(string path) =>
        DirectoryIndex(PathUtil.NormalizeRelativePath(path, true)) < paths.Count;

    /// <summary>Where a file lies; null when it is not in the package.</summary>
    public ReadInfo? Find(string path) =>
        IndexOf(path) is var at and >= 0 ? new ReadInfo(Root, parts[at].size, parts[at].offset, parts[at].crc32) : null;

    /// <summary>A window onto the file inside a newly opened package file, which the window owns.</summary>
    /// <exception cref="FileNotFoundException">It is not in the package.</exception>
    public Stream OpenRead(string path)
    {
        var info = Require(path);
        var file = File.OpenRead(Root);
        try
        {
            return new ReadOnlyStream(file, info.offset, info.size, leaveOpen: false);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>UTF-8, unless a byte-order mark says otherwise.</summary>
    public StreamReader OpenText(string path) =>
        new(OpenRead(path), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);

    public string ReadAllText(string path)
    {
        using var reader = OpenText(path);
        return reader.ReadToEnd();
    }

    public string[] ReadAllLines(string path)
    {
        using var reader = OpenText(path);
        var lines = new List<string>();
        while (reader.ReadLine() is { } line)
            lines.Add(line);
        return [.. lines];
    }

    /// <exception cref="FileNotFoundException">It is not in the package.</exception>
    /// <exception cref="IOException">It is larger than an array can hold, or the package ends first.</exception>
    public byte[] ReadAllBytes(string path)
    {
        var info = Require(path);
        if (info.size > int.MaxValue)
            throw new IOException($"{path} is too large to read whole.");
        using var file = File.OpenRead(Root);
        if (info.offset != 0 && file.Seek(info.offset, SeekOrigin.Begin) != info.offset)
            throw new IOException($"{path} lies beyond the package's end.");
        var bytes = new byte[info.size];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The files of a folder, named from the folder as the caller gave it, in index order.</summary>
    /// <exception cref="DirectoryNotFoundException">No file lies below the folder.</exception>
    public List<string> GetFiles(
        string path,
        string? searchPattern = null,
        SearchOption searchOption = SearchOption.TopDirectoryOnly
    )
    {
        ArgumentNullException.ThrowIfNull(path);
        var prefix = PathUtil.NormalizeRelativePath(path, forceTrailingSlash: true);
        var first = DirectoryIndex(prefix);
        if (first == paths.Count)
            throw new DirectoryNotFoundException($"{path} is not a folder of the package.");
        var isWanted = NameFilter(searchPattern);
        var named = PathUtil.FixTrailingDirectorySeparators(path) is var given && given == "/" ? "" : given;
        var files = new List<string>();
        for (var at = first; at < paths.Count && paths[at].StartsWith(prefix, StringComparison.Ordinal); at++)
        {
            var relative = paths[at][prefix.Length..];
            var slash = relative.LastIndexOf('/');
            if (slash >= 0 && searchOption == SearchOption.TopDirectoryOnly)
                continue;
            if (isWanted(relative[(slash + 1)..]))
                files.Add(PathUtil.CombineSlash(named, relative));
        }
        return files;
    }

    private static void Enlist(ZipCentralDirectoryFileHeader header, List<string> paths, List<PartInfo> parts)
    {
        // Only a stored entry's bytes are its file: a compressed one may happen to keep its size.
        if (header.CompressionMethod != Stored || header.CompressedSize != header.UncompressedSize)
            return;
        var name = Encoding.UTF8.GetString(header.Filename);
        if (
            !name.StartsWith(AssetsFolder, StringComparison.Ordinal)
            || name.StartsWith(CodeFolder, StringComparison.Ordinal)
        )
            return;
        var key = name[(AssetsFolder.Length - 1)..];
        var at = paths.BinarySearch(key, KeyOrder);
        if (at >= 0)
            throw new InvalidOperationException("Paths duplicate! " + name);
        paths.Insert(~at, key);
        parts.Insert(~at, new PartInfo(header.UncompressedSize, header.RelativeOffsetOfLocalHeader, header.Crc32));
    }

    private static long DataOffset(Stream file, BinaryReader reader, long localHeader)
    {
        file.Seek(localHeader, SeekOrigin.Begin);
        return ZipLocalFileHeader.TrySkipBlock(reader)
            ? file.Position
            : throw new ZipArchiveException("Local file header corrupt");
    }

    private static Func<string, bool> NameFilter(string? pattern)
    {
        if (pattern is null or "" or "*")
            return _ => true;
        if (pattern.AsSpan().IndexOfAny('*', '?') < 0)
            return name => name.Equals(pattern, StringComparison.OrdinalIgnoreCase);
        var match = PathUtil.WildcardToRegex(pattern);
        return match.IsMatch;
    }

    private int IndexOf(string path) => paths.BinarySearch(PathUtil.NormalizeRelativePath(path, false), KeyOrder);

    /// <summary>Where the keys below a folder begin, or the number of keys when none are.</summary>
    private int DirectoryIndex(string prefix)
    {
        var at = paths.BinarySearch(prefix, KeyOrder);
        at = at < 0 ? ~at : at;
        return at < paths.Count && paths[at].StartsWith(prefix, StringComparison.Ordinal) ? at : paths.Count;
    }

    private ReadInfo Require(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length == 0)
            throw new ArgumentException("Empty path", nameof(path));
        return Find(path) ?? throw new FileNotFoundException("File not found", path);
    }
}
