using System.Xml.Linq;

namespace Quillory.Game.Plush;

/// <summary>
/// The sprites of body parts. Features of the face are plain symbols. Everything else is sewn on demand from a
/// pattern and a fabric, so that a new shape comes in every material and a new material in every shape.
/// </summary>
public sealed class PartSprites : ISpriteSource
{
    public const string PatternsFile = "art/plush/patterns.svg";

    private const string FabricsFile = "art/plush/fabrics.svg";
    private const string Prefix = "Parts_";
    private const string Front = "front";
    private const string Back = "back";

    /// <summary>The classes of a pattern's details. Fabrics place them by these names.</summary>
    private static readonly string[] Details = ["seam", "marks", "trim", "patch", "shine", "extra"];

    private readonly XElement fabrics = XElement.Parse(AssetIndex.ReadText(FabricsFile)!);
    private readonly XElement patterns = XElement.Parse(AssetIndex.ReadText(PatternsFile)!);
    private readonly Lock sewing = new();

    static PartSprites() => Sprites.AddSource(new PartSprites());

    /// <summary>The sprite that a part's master names.</summary>
    public static Sprite? Find(string name) => Sprites.Find(Prefix + name);

    /// <summary>The name of one layer of a pattern sewn in a fabric.</summary>
    public static string NameOf(string pattern, string fabric, bool backView, bool over) =>
        $"{pattern}.{fabric}{(over ? "Over" : "")}.{(backView ? Back : Front)}";

    public Sprite? Make(string name)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal))
            return null;
        if (name[Prefix.Length..].Split('.') is not [var patternId, var fabricId, var view])
            return null;
        if (Child(patterns, patternId) is not { } pattern || Child(fabrics, fabricId) is not { } fabric)
            return null;
        return SvgSheet.MakeOnDemand(PatternsFile, name, () => Sew(name, pattern, fabric, view));
    }

    private static XElement? Child(XElement sheet, string id) =>
        sheet.Elements().FirstOrDefault(element => element.Attribute("id")?.Value == id);

    private static bool HasClass(XElement element, string name) =>
        element.Attribute("class")?.Value.Split(' ').Contains(name) == true;

    /// <summary>Runs on the bakers' threads too, and the sheets are shared.</summary>
    private string Sew(string name, XElement pattern, XElement fabric, string view)
    {
        lock (sewing)
            return SewnSheet(name, pattern, fabric, view).ToString();
    }

    private XElement SewnSheet(string name, XElement pattern, XElement fabric, string view)
    {
        var svg = fabrics.Name.Namespace;
        var shown = pattern.Elements().Where(piece => !HasClass(piece, view == Front ? Back : Front)).ToList();
        return new XElement(
            fabrics.Name,
            fabrics.Attributes(),
            fabrics.Elements(svg + "style"),
            fabrics.Elements(svg + "defs"),
            patterns.Elements(svg + "defs"),
            new XElement(svg + "path", new XAttribute("id", "cut"), pattern.Elements().First().Attribute("d")),
            Details.Select(detail => new XElement(
                svg + "g",
                new XAttribute("id", detail),
                shown.Where(piece => HasClass(piece, detail))
            )),
            new XElement(
                svg + "symbol",
                new XAttribute("id", name),
                new XAttribute("viewBox", pattern.Attribute("data-box")!.Value),
                fabric.Elements()
            )
        );
    }
}
