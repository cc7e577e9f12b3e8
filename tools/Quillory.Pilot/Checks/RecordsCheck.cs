using System.Text.RegularExpressions;

namespace Quillory.Pilot;

/// <summary>
/// Records never call screens: they raise events that screens subscribe to. So no file of the game's state, nor of a
/// Records folder, may name a window, a view, a scene manager, a toast or a dialog.
/// </summary>
public static partial class RecordsCheck
{
    /// <summary>Fewer would mean that the folders have moved, and that this check reads nothing.</summary>
    private const int FewestRecordFiles = 50;

    private static readonly string[] ScreenEndings = ["Window", "View", "SceneManager"];

    [Check("records")]
    public static void Run(CheckReport report)
    {
        var screens = ScreenNames();
        var records = SourceTree.GameFiles().Where(file => IsRecord(file.Path)).ToList();
        report.Count("record files", records.Count, FewestRecordFiles);
        foreach (var (path, text) in records)
        {
            foreach (var screen in NamesIn(text).Where(screens.Contains).Distinct())
                report.Fail(path, $"names the screen {screen}; raise an event that the screen subscribes to");
        }
    }

    private static bool IsRecord(string path) =>
        path.StartsWith("State/", StringComparison.Ordinal) || path.Contains("/Records/", StringComparison.Ordinal);

    private static HashSet<string> ScreenNames() =>
        [.. from type in typeof(PlayerData).Assembly.GetTypes() where IsScreen(type) select type.Name.Split('`')[0]];

    private static bool IsScreen(Type type) =>
        ScreenEndings.Any(ending => type.Name.EndsWith(ending, StringComparison.Ordinal))
        || type.IsAssignableTo(typeof(Alert))
        || type.IsAssignableTo(typeof(Dialog));

    /// <summary>The words of the code, leaving out what its comments say.</summary>
    private static IEnumerable<string> NamesIn(string code) =>
        Word().Matches(Comment().Replace(code, " ")).Select(match => match.Value);

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();

    [GeneratedRegex(@"\b[A-Za-z_]\w*\b")]
    private static partial Regex Word();
}
