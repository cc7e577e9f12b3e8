using System.Text;

namespace Quillory.Desktop;

/// <summary>The text of the desktop's launcher entry, as the desktop-entry convention has it.</summary>
public static class DesktopEntry
{
    /// <summary>Inside double quotes these keep their meaning unless a backslash goes before them.</summary>
    private const string QuotedSpecials = "\"`$\\";

    /// <summary>Outside quotes any of these would split the command or be read by a shell.</summary>
    private const string Reserved = " \t\n\"'\\><~|&;$*?#()`";

    /// <param name="command">The program and its arguments.</param>
    public static byte[] Text(IReadOnlyList<string> command) =>
        Encoding.UTF8.GetBytes(
            $"""
            [Desktop Entry]
            Type=Application
            Name={Launcher.Name}
            GenericName=Restaurant game
            GenericName[zh_CN]=餐厅游戏
            Comment=A cosy restaurant in which plush toys are the staff and the guests
            Comment[zh_CN]=毛绒玩偶当店员、也来做客的温馨小餐厅
            Icon={Launcher.Name}
            Exec={Exec(command)}
            Terminal=false
            Categories=Game;Simulation;
            Keywords=restaurant;cooking;plush;
            StartupWMClass={Launcher.Name}

            """
        );

    /// <summary>
    /// The value of the Exec key: each argument quoted when it holds anything that would split or change it, and the
    /// whole then written as a string value, whose own backslashes are doubled too.
    /// </summary>
    public static string Exec(IReadOnlyList<string> command) =>
        string.Join(' ', command.Select(Quoted))
            .Replace("\\", "\\\\", StringComparison.Ordinal)
            .Replace("%", "%%", StringComparison.Ordinal);

    private static string Quoted(string argument) =>
        argument.Length > 0 && !argument.Any(Reserved.Contains)
            ? argument
            : $"\"{string.Concat(argument.Select(letter => QuotedSpecials.Contains(letter) ? $"\\{letter}" : $"{letter}"))}\"";
}
