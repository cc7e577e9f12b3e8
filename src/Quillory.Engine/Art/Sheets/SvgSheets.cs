/*
 * Finds the sheet that holds a symbol and lets it make the sprite. The first Make has Index read
 * all the sheets; later calls only look the name up, ignoring case, and get null for an unknown
 * one.
 */
namespace Quillory.Engine.Art;

/// <summary>The symbols of all the sheets below the art folder, as sprites.</summary>
public sealed class SvgSheets : ISpriteSource
{
    private readonly Lazy<Dictionary<string, SvgSheet>> sheetsBySymbol;

    private SvgSheets() => sheetsBySymbol = new(Index);

    public static SvgSheets Shared { get; } = new();

    /// <summary>Reads every sheet afresh.</summary>
    public static IEnumerable<SvgSheet> ReadAll() =>
        AssetIndex.FilesIn("art", ".svg").Select(file => new SvgSheet(file, AssetIndex.ReadText(file)!));

    public Sprite? Make(string name) => sheetsBySymbol.Value.GetValueOrDefault(name)?.Make(name);

    private static Dictionary<string, SvgSheet> Index()
    {
        var index = new Dictionary<string, SvgSheet>(StringComparer.OrdinalIgnoreCase);
        foreach (var sheet in ReadAll())
        {
            // When two sheets share a name, the one that ReadAll gives first keeps it.
            foreach (var name in sheet.Names)
                index.TryAdd(name, sheet);
        }
        return index;
    }
}
