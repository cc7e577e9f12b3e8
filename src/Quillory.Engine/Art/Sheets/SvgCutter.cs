/*
 * Turns one symbol of an SVG sheet into a small document of its own and draws that on a canvas.
 * The constructor parses the whole sheet and indexes its elements by id. Paint then has Cut gather
 * what the symbol needs, by way of CollectReferences, and hands the result as text to the SVG
 * reader. Cutting leaves the sheet as it was, because LINQ to XML copies a node that already has a
 * parent.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Quillory.Engine.Art;

/// <summary>Cuts one symbol out of a sheet, with the styles and only the definitions it refers to, and paints it.</summary>
internal sealed partial class SvgCutter
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly string[] SymbolOnlyAttributes = ["viewBox", "data-border", "data-soft", "overflow"];

    // The SVG reader keeps shared tables that it does not guard.
    private static readonly Lock Reader = new();

    private readonly XElement sheet;
    private readonly XElement[] styles;
    private readonly Dictionary<string, XElement> elementsById = [];

    public SvgCutter(string text)
    {
        sheet = XElement.Parse(text);
        styles = [.. sheet.Descendants(Svg + "style")];
        foreach (var id in sheet.Descendants().Attributes("id"))
            elementsById.TryAdd(id.Value, id.Parent!);
    }

    /// <summary>
    /// The id must match one in the sheet exactly, case included, or the lookup throws.
    /// </summary>
    public void Paint(string id, SKRect viewBox, SKCanvas canvas)
    {
        using var svg = new SKSvg();
        lock (Reader)
            svg.FromSvg(Cut(elementsById[id], viewBox).ToString(SaveOptions.DisableFormatting));
        using var restore = new SKAutoCanvasRestore(canvas);
        // The picture's origin is the view box's corner. With a box that starts at -50, -80, the
        // symbol's origin lies at 50, 80 in the picture, and this brings it back to the canvas
        // origin.
        canvas.Translate(viewBox.Left, viewBox.Top);
        canvas.DrawPicture(svg.Picture);
    }

    /// <summary>A symbol as a plain group, so that using it puts its pivot at the user's origin.</summary>
    private static XElement AsGroup(XElement symbol) =>
        new(
            Svg + "g",
            symbol.Attributes().Where(a => !SymbolOnlyAttributes.Contains(a.Name.LocalName)),
            symbol.Nodes()
        );

    /// <summary>
    /// Matching href with a double quote is enough, as XElement writes its attributes that way
    /// whatever the sheet used.
    /// </summary>
    [GeneratedRegex("""(?:href="|url\(['"]?)#([^"')]+)""")]
    private static partial Regex Reference();

    private XElement Cut(XElement symbol, SKRect box)
    {
        HashSet<XElement> needed = [];
        foreach (var user in styles.Append(symbol))
            CollectReferences(user, needed);
        // An element inside the symbol or inside another needed one comes along with it; listing
        // it again would put its id in the document twice.
        var outermost = needed.Where(element => !element.Ancestors().Any(a => a == symbol || needed.Contains(a)));
        var document = new XElement(
            Svg + "svg",
            sheet.Attributes(),
            styles,
            new XElement(Svg + "defs", outermost.Select(e => IsUsedAsGroup(e, needed.Append(symbol)) ? AsGroup(e) : e)),
            AsGroup(symbol)
        );
        // These replace the size copied from the sheet. Equal to the view box, they keep the scale
        // at 1.
        document.SetAttributeValue("width", box.Width);
        document.SetAttributeValue("height", box.Height);
        document.SetAttributeValue(
            "viewBox",
            FormattableString.Invariant($"{box.Left} {box.Top} {box.Width} {box.Height}")
        );
        return document;
    }

    /// <summary>A use that gives a width asks for the standard fitting of the view box instead.</summary>
    private static bool IsUsedAsGroup(XElement element, IEnumerable<XElement> users) =>
        element.Name == Svg + "symbol"
        && !users
            .Descendants(Svg + "use")
            .Where(use => use.Attribute("width") is not null)
            .Attributes()
            .Any(attribute => attribute.Value == $"#{element.Attribute("id")!.Value}");

    private void CollectReferences(XElement user, HashSet<XElement> needed)
    {
        foreach (Match reference in Reference().Matches(user.ToString(SaveOptions.DisableFormatting)))
        {
            var id = reference.Groups[1].Value;
            if (!elementsById.TryGetValue(id, out var element))
                throw new InvalidDataException($"Nothing in the sheet has the id \"{id}\".");
            // Add is false for an element already met, which also ends circular references.
            if (needed.Add(element))
                CollectReferences(element, needed);
        }
    }
}
