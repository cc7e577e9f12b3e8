namespace Quillory.Desktop;

/// <summary>The folders that a Linux desktop keeps for each kind of file, as its base-directory convention names them.</summary>
public static class DesktopFolders
{
    private const string Game = "Quillory";

    /// <summary>Pictures that the game can paint again at any time; kept apart from the saves, which it cannot.</summary>
    public static string ArtCache => Path.Combine(Base("XDG_CACHE_HOME", ".cache"), Game, "art");

    /// <summary>Where the desktop looks for launchers and their icons.</summary>
    public static string SharedData => Base("XDG_DATA_HOME", Path.Combine(".local", "share"));

    /// <summary>A relative setting is to be ignored, as the convention asks.</summary>
    private static string Base(string variable, string underHome) =>
        Environment.GetEnvironmentVariable(variable) is { } set && Path.IsPathFullyQualified(set)
            ? set
            : Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.UserProfile,
                    Environment.SpecialFolderOption.DoNotVerify
                ),
                underHome
            );
}
