namespace Quillory.Pilot;

/// <summary>The game's source, which some checks read beside its content.</summary>
public static class SourceTree
{
    /// <summary>The folder of the whole tree, found from where the pilot was built.</summary>
    public static string Root
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Quillory.slnx")))
                folder = folder.Parent;
            return folder?.FullName ?? throw new PilotException("The pilot is not inside the source tree.");
        }
    }

    public static string GameFolder => Path.Combine(Root, "src", "Quillory.Game");

    /// <summary>Each code file of the game with its path from the game's folder, always with forward slashes.</summary>
    public static IEnumerable<(string Path, string Text)> GameFiles() => FilesUnder(GameFolder, "*.cs");

    /// <summary>The files of a kind under a folder of the tree, with their paths from that folder.</summary>
    public static IEnumerable<(string Path, string Text)> FilesUnder(string folder, string pattern)
    {
        var whole = Path.Combine(Root, folder);
        return from file in Directory.EnumerateFiles(whole, pattern, SearchOption.AllDirectories)
            select (Path.GetRelativePath(whole, file).Replace('\\', '/'), File.ReadAllText(file));
    }
}
