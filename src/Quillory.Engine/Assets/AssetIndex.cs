using System.Collections.Concurrent;

namespace Quillory.Engine.Assets;

/// <summary>
/// Everything the game loads, by key. A key is only ever looked up, never joined into a file path. Look-ups ignore
/// case, give the same object each time and give null for what is missing. The application package beside the program
/// is mounted first, or else the nearest data folder.
/// </summary>
public static class AssetIndex
{
    private const int LongestPath = 256;

    private static readonly ConcurrentDictionary<string, (string Key, IAssetSource Source)> Files = new(
        StringComparer.OrdinalIgnoreCase
    );
    private static readonly ConcurrentDictionary<string, object> Objects = new(StringComparer.OrdinalIgnoreCase);
    private static readonly List<IAssetSource> Sources = [];

    /// <summary>The package also brings the expansion file beside it; a data folder holds everything itself.</summary>
    static AssetIndex()
    {
        if (PackageSource.NearProgram() is { } package)
        {
            Mount(package);
            ExpansionFile.MountFrom(ExpansionFile.Folder);
        }
        else if (FolderSource.NearProgram() is { } folder)
            Mount(folder);
    }

    /// <summary>Adds a source; its files hide those of earlier sources.</summary>
    public static void Mount(IAssetSource source)
    {
        lock (Sources)
        {
            Sources.Add(source);
            Index(source);
        }
    }

    /// <summary>Forgets a source's files, so that those it hid show again. Call it before anything is loaded.</summary>
    public static void Unmount(IAssetSource source)
    {
        lock (Sources)
        {
            if (!Sources.Remove(source))
                return;
            Files.Clear();
            Sources.ForEach(Index);
        }
    }

    /// <summary>Forgets the files of all sources so far and adds this one. Call it before anything is loaded.</summary>
    public static void MountInstead(IAssetSource source)
    {
        lock (Sources)
        {
            Sources.Clear();
            Files.Clear();
            Mount(source);
        }
    }

    public static bool Has(string key) => Files.ContainsKey(key);

    private static void Index(IAssetSource source)
    {
        foreach (var key in source.Keys)
            Files[key] = (key, source);
    }

    /// <summary>The keys of the files below a folder such as "art/ui", in a fixed order.</summary>
    public static List<string> FilesIn(string folder, string extension = "") =>
        [
            .. Files
                .Keys.Where(key => key.StartsWith(folder + "/", StringComparison.OrdinalIgnoreCase))
                .Where(key => key.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
                .Order(StringComparer.Ordinal),
        ];

    public static Stream? Open(string key) => Files.TryGetValue(key, out var file) ? file.Source.Open(file.Key) : null;

    public static string? ReadText(string key)
    {
        if (Open(key) is not { } stream)
            return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Serves an object under a path, and says false if the path is taken.</summary>
    public static bool Publish(string path, object asset) => Objects.TryAdd(path, asset);

    /// <summary>The object served under the prefix followed by the name. Allocates nothing.</summary>
    public static T? Load<T>(string prefix, string? name = null)
        where T : class
    {
        Span<char> path = stackalloc char[LongestPath];
        var lookup = Objects.GetAlternateLookup<ReadOnlySpan<char>>();
        return path.TryWrite($"{prefix}{name}", out var length) && lookup.TryGetValue(path[..length], out var asset)
            ? asset as T
            : null;
    }
}
