namespace Quillory.Engine.Storage;

/// <summary>The folder that holds everything a player owns.</summary>
public static class DataFolder
{
    private static string? root;

    public static string Root =>
        root ?? throw new InvalidOperationException("There is no data folder yet: call DataFolder.Open first.");

    public static void Open(string path)
    {
        root = Directory.CreateDirectory(path).FullName;
        FileSet.Recover();
        Preferences.Load();
    }

    /// <summary>The path of a file directly in the folder; a name that would lead elsewhere is refused.</summary>
    public static string PathOf(string fileName) =>
        fileName is "" or "." or ".." || fileName.AsSpan().IndexOfAny('/', '\\', ':') >= 0
            ? throw new ArgumentException($"\"{fileName}\" is not a plain file name.", nameof(fileName))
            : Path.Combine(Root, fileName);
}
