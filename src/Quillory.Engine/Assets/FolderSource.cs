namespace Quillory.Engine.Assets;

/// <summary>The files below a folder, as they were listed when this was made.</summary>
public sealed class FolderSource(string folder) : IAssetSource
{
    private readonly Dictionary<string, string> files = Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .ToDictionary(file => Path.GetRelativePath(folder, file).Replace('\\', '/'));

    public string Folder => folder;

    public IEnumerable<string> Keys => files.Keys;

    /// <summary>The nearest "data" folder beside or above the program, which also finds a checkout's.</summary>
    public static FolderSource? NearProgram()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Path.Combine(folder.FullName, "data") is var data && Directory.Exists(data))
                return new FolderSource(data);
        }
        return null;
    }

    public Stream Open(string key) => File.OpenRead(files[key]);
}
