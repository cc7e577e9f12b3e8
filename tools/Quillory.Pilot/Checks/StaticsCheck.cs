using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillory.Pilot;

/// <summary>
/// A feature keeps what a run holds in the run's context, or in an instance of what owns it, never in a static of its
/// own: a static outlives the run, so a new game or a second player in one process would inherit it. That goes for a
/// read-only collection whose contents change, too.
/// </summary>
public static class StaticsCheck
{
    private const BindingFlags DeclaredStatics =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;

    /// <summary>Fewer would mean that the folders have moved, and that this check reads nothing.</summary>
    private const int FewestFeatureTypes = 300;

    /// <summary>Folders that are no feature: the kit's settings stay process-wide.</summary>
    private static readonly string[] SharedFolders = ["Toolkit/"];

    /// <summary>The one way to the run that holds all else.</summary>
    private const string Context = "GameContext.Current";

    /// <summary>What every run may share: what is made from the package's masters and models, the same for any run.</summary>
    private static readonly string[] Caches =
    [
        "MiniatureStages.Drawn",
        "TownMeshes.Cut",
        "TownMeshes.Seasoned",
        "TownMeshes.Whole",
    ];

    [Check("statics")]
    public static void Run(CheckReport report)
    {
        var game = new TypeReferences(typeof(PlayerData).Assembly, SourceTree.GameFolder);
        var found = new HashSet<string>();
        var features = typeof(PlayerData)
            .Assembly.GetTypes()
            .Where(type => game.FilesOf(Outermost(type)).Any(IsFeatureFile))
            .ToList();
        report.Count("feature types", features.Count, FewestFeatureTypes);
        foreach (var type in features)
        {
            foreach (var field in type.GetFields(DeclaredStatics).Where(IsState))
                found.Add($"{Named(type)}.{Named(field)}");
        }
        foreach (var field in WrittenCollections.In(typeof(PlayerData).Assembly, features.ToHashSet()))
            found.Add($"{Named(field.DeclaringType!)}.{Named(field)}");
        found.Remove(Context);
        found.ExceptWith(Caches);
        foreach (var name in found.Order())
            report.Fail(name, "keeps state in a static; keep it in the run's context or in what owns it");
    }

    private static bool IsFeatureFile(string path) =>
        !SharedFolders.Any(folder => path.StartsWith(folder, StringComparison.Ordinal));

    /// <summary>
    /// A field that can be set after the type is ready; the compiler's caches of lambdas are none, but its fields
    /// behind auto-properties and events are, since an event's field holds who listens.
    /// </summary>
    private static bool IsState(FieldInfo field) =>
        !field.IsLiteral
        && !field.IsInitOnly
        && !field.DeclaringType!.Name.StartsWith('<')
        && (
            field.GetCustomAttribute<CompilerGeneratedAttribute>() is null
            || field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
            || field.DeclaringType.GetEvent(field.Name, DeclaredStatics) is not null
        );

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
            type = outer;
        return type.IsGenericType ? type.GetGenericTypeDefinition() : type;
    }

    private static string Named(Type type) =>
        type.DeclaringType is { } outer ? $"{Named(outer)}.{type.Name}" : type.Name.Split('`')[0];

    /// <summary>An auto-property by its own name.</summary>
    private static string Named(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)] : field.Name;
}
