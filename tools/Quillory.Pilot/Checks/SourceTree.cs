namespace Quillory.Pilot;

/// <summary>The game's source, which some checks read beside its content.</summary>
public static class SourceTree
{
    /// <summary>The folder of the game's code, found from where the pilot was built.</summary>
    public static string GameFolder
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Quillory.slnx")))
                folder = folder.Parent;
            return Path.Combine(
                folder?.FullName ?? throw new PilotException("The pilot is not inside the source tree."),
                "src",
                "Quillory.Game"
            );
        }
    }

    /// <summary>Each code file of the game with its path from the game's folder, always with forward slashes.</summary>
    public static IEnumerable<(string Path, string Text)> GameFiles() =>
        from file in Directory.EnumerateFiles(GameFolder, "*.cs", SearchOption.AllDirectories)
        select (Path.GetRelativePath(GameFolder, file).Replace('\\', '/'), File.ReadAllText(file));
}
