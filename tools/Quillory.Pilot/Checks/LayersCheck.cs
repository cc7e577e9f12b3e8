namespace Quillory.Pilot;

/// <summary>
/// Which way the game's code may lean, read from what each type's compiled code names, wherever its partials live.
/// Records never call screens: they raise events that screens subscribe to. The kit that screens are built from names
/// no feature, so that every feature may use it. And a class is written in one folder, so that its folder says what
/// it belongs to.
/// </summary>
public static class LayersCheck
{
    /// <summary>Fewer would mean that the folders have moved, and that this check reads nothing.</summary>
    private const int FewestRecords = 20;

    private const int FewestKitTypes = 50;

    private const string GameNamespace = "Quillory.Game.";
    private const string KitNamespace = GameNamespace + "Toolkit";

    private static readonly string[] ScreenEndings = ["Window", "View", "SceneManager"];

    [Check("layers")]
    public static void Run(CheckReport report)
    {
        var game = new TypeReferences(typeof(PlayerData).Assembly, SourceTree.GameFolder);
        var records = game.Types.Where(type => game.FilesOf(type).Any(IsRecordFile)).ToList();
        report.Count("records", records.Count, FewestRecords);
        foreach (var record in records)
        {
            foreach (var screen in game.NamedBy(record).Where(IsScreen))
                report.Fail(
                    Where(game, record),
                    $"names the screen {screen.Name}; raise an event that it subscribes to"
                );
        }
        var kits = game.Types.Where(type => type.Namespace == KitNamespace).ToList();
        report.Count("kit types", kits.Count, FewestKitTypes);
        foreach (var kit in kits)
        {
            foreach (var feature in game.NamedBy(kit).Where(IsFeature))
                report.Fail(Where(game, kit), $"names {feature.FullName} of a feature; the kit knows none");
        }
        foreach (var type in game.Types)
        {
            var folders = game.FilesOf(type).Select(Path.GetDirectoryName).Distinct().Order().ToList();
            report.Require(
                folders.Count <= 1,
                Where(game, type),
                $"is written in {folders.Count} folders ({string.Join(", ", folders)}); keep its partials together"
            );
        }
    }

    /// <summary>The compiler's own helpers sit outside the game's namespaces, and name nothing.</summary>
    private static bool IsFeature(Type type) =>
        type.Namespace is { } name && name.StartsWith(GameNamespace, StringComparison.Ordinal) && name != KitNamespace;

    private static string Where(TypeReferences game, Type type) =>
        $"{type.Name} ({string.Join(", ", game.FilesOf(type).Order())})";

    private static bool IsRecordFile(string path) =>
        path.StartsWith("State/", StringComparison.Ordinal) || path.Contains("/Records/", StringComparison.Ordinal);

    private static bool IsScreen(Type type) =>
        ScreenEndings.Any(ending => type.Name.Split('`')[0].EndsWith(ending, StringComparison.Ordinal))
        || type.IsAssignableTo(typeof(Alert))
        || type.IsAssignableTo(typeof(Dialog));
}
