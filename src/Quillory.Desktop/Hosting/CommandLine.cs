/*
 * Turns the arguments of a normal start into the two places that DesktopHost.Run works with,
 * filling in whichever the player left out.
 */
using Quillory.Service;

namespace Quillory.Desktop;

/// <summary>The folders that the player asked for, or else the usual ones. The service may be a server's address.</summary>
public sealed record CommandLine(string DataFolder, string ServiceFolder)
{
    public const string Usage = """
        Usage: play [--data DIR] [--service DIR|URL]
               play --install [COMMAND...]   puts the game into the desktop's menu, to be started by COMMAND
               play --launcher-files DIR     writes the desktop's entry and icon into DIR
        """;

    private static string UsualDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Quillory"
        );

    /// <exception cref="StartException">An option is unknown or lacks its folder.</exception>
    public static CommandLine Parse(string[] args)
    {
        var folders = new Dictionary<string, string>();
        // An odd argument at the end makes a chunk of one, which the folder check below refuses.
        foreach (var option in args.Chunk(2))
        {
            if (option[0] is not ("--data" or "--service"))
                throw new StartException($"Unknown option {option[0]}. {Usage}");
            // In "--data --service x" the second option is refused, not taken as a folder's name.
            if (option is not [_, { Length: > 0 } folder] || folder.StartsWith("--", StringComparison.Ordinal))
                throw new StartException($"{option[0]} needs a folder. {Usage}");
            // A repeated option overwrites the earlier one. A server's address stays as typed,
            // since GetFullPath would make a local path of it.
            folders[option[0]] = ServiceAddress.IsServer(folder) ? folder : Path.GetFullPath(folder);
        }
        var data = folders.GetValueOrDefault("--data") ?? UsualDataFolder;
        // The default follows the data folder: "--data /a" alone gives /a/service.
        return new CommandLine(data, folders.GetValueOrDefault("--service") ?? Path.Combine(data, "service"));
    }
}
