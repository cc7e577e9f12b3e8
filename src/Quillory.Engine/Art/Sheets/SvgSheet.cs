using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Quillory.Engine.Art;

/// <summary>
/// One SVG file with a symbol for each sprite. Only the symbols' opening tags are read up front, so a start with a
/// warm cache parses no XML at all.
/// </summary>
public sealed partial class SvgSheet : ISpriteSource
{
    /// <summary>Skies and washes have no lines to keep sharp, and are the largest sprites of all.</summary>
    private const float SoftDensity = 1;

    private readonly List<(string Name, string Tag)> symbols;
    private readonly Lazy<SvgCutter> cutter;
    private readonly Lazy<string> hash;

    public SvgSheet(string file, string text)
    {
        File = file;
        symbols = [.. SymbolTag().Matches(text).Select(tag => (tag.Groups["id"].Value, tag.Value))];
        cutter = new(() => new SvgCutter(text));
        hash = new(() => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text))));
    }

    public string File { get; }

    /// <summary>The symbols that have a view box; one without is only a piece for others to use.</summary>
    public IEnumerable<string> Names => symbols.Select(symbol => symbol.Name);

    public Sprite? Make(string name) => Make(name, (id, viewBox, canvas) => cutter.Value.Paint(id, viewBox, canvas));

    /// <summary>
    /// The one sprite of a sheet that is written on demand. Its painter writes the sheet again, so that once the
    /// sprite is baked nothing of the sheet stays in memory: there may be thousands of them.
    /// </summary>
    public static Sprite? MakeOnDemand(string file, string name, Func<string> write) =>
        new SvgSheet(file, write()).Make(
            name,
            (id, viewBox, canvas) => new SvgCutter(write()).Paint(id, viewBox, canvas)
        );

    private Sprite? Make(string name, Action<string, SKRect, SKCanvas> paint)
    {
        var (id, tag) = symbols.Find(symbol => symbol.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
        if (id is null)
            return null;
        var box = FourNumbers(ViewBoxAttribute().Match(tag), id);
        var rim = BorderAttribute().Match(tag) is { Success: true } border ? FourNumbers(border, id) : default;
        var isSoft = tag.Contains(" data-soft=", StringComparison.Ordinal);
        var viewBox = SKRect.Create(box.X, box.Y, box.Z, box.W);
        return new Sprite(id, viewBox, $"{hash.Value}#{id}", canvas => paint(id, viewBox, canvas))
        {
            Border = new SpriteBorder(rim.X, rim.Y, rim.Z, rim.W),
            IsScalable = !isSoft,
            Density = isSoft ? SoftDensity : null,
        };
    }

    [GeneratedRegex("""<symbol(?=[^>]*\sviewBox=)[^>]*?\sid=["'](?<id>[^"']+)[^>]*>""")]
    private static partial Regex SymbolTag();

    [GeneratedRegex("""viewBox=["']([^"']*)""")]
    private static partial Regex ViewBoxAttribute();

    [GeneratedRegex("""data-border=["']([^"']*)""")]
    private static partial Regex BorderAttribute();

    private Vector4 FourNumbers(Match attribute, string id)
    {
        var words = attribute.Groups[1].Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var numbers = Array.ConvertAll(
            words,
            word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN
        );
        return numbers.Length == 4 && numbers.All(float.IsFinite)
            ? new Vector4(numbers)
            : throw new InvalidDataException($"{File}: \"{attribute.Groups[1]}\" in {id} should be four numbers.");
    }
}
