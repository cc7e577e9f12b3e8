namespace Quillory.Pilot;

/// <summary>The game's source, which some checks read beside its content.</summary>
public static class SourceTree
{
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
}
