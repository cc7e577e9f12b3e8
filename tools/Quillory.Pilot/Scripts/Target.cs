using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillory.Pilot;

/// <summary>
/// Something that a script points at: <c>x,y</c> from the top left, a "visible text", <c>text:CODE</c>, a
/// <c>kind:argument</c> place, or a node as <c>Name</c>, <c>Ancestor/Name</c> or <c>Name#2</c> (counted from 0).
/// </summary>
public sealed partial record Target(string Word)
{
    /// <summary>
    /// Whether this is a bare <c>x,y</c>, which hits whatever lies there once a layout moves: fine for trying a screen
    /// by hand, never in a journey.
    /// </summary>
    public bool IsScreenPoint => Coordinates().IsMatch(Word);

    /// <summary>The matches that show now, the likeliest first.</summary>
    public IEnumerable<Sighting> Find()
    {
        if (Word.StartsWith('"'))
            return FindText(ScriptLine.Unquote(Word));
        if (Coordinates().Match(Word) is { Success: true, Groups: var xy })
        {
            var (x, y) = (
                float.Parse(xy[1].Value, CultureInfo.InvariantCulture),
                float.Parse(xy[2].Value, CultureInfo.InvariantCulture)
            );
            return [new(new(x, Device.ScreenHeight - y))];
        }
        return Word.Split(':', 2) switch
        {
            ["text", var code] => FindText(LocalizeText.StringOfCode(code).Replace(LocalizeText.NoBreakSpace, ' ')),
            [var kind, var argument] => FindPlace(kind, argument),
            _ => Word.Split('#') is [var path, var index]
                ? FindNodes(path).Skip(int.Parse(index, CultureInfo.InvariantCulture)).Take(1)
                : FindNodes(Word).Reverse(),
        };
    }

    private static IEnumerable<Sighting> FindPlace(string kind, string argument) =>
        Registry.Named<PlaceAttribute, Func<string, Vector2?>>(kind)(argument) is { } point ? [new(point)] : [];

    private static IEnumerable<Sighting> FindText(string text) =>
        UiSurvey
            .Labels()
            .Reverse()
            .Where(seen => text != "" && seen.Label.PlainText.Contains(text))
            .OrderBy(seen => seen.Label.PlainText.Trim() != text)
            .Select(seen => new Sighting(seen.Area.Center, seen.Label.Node));

    private static IEnumerable<Sighting> FindNodes(string path)
    {
        var names = path.Split('/');
        return Stage
            .Roots.SelectMany(ActiveAtAndBelow)
            .Where(node => node.Name == names[^1] && HasAncestors(node, names.AsSpan(..^1)))
            .Select(Sighting.Of)
            .OfType<Sighting>();
    }

    private static IEnumerable<Node> ActiveAtAndBelow(Node node) =>
        node.Active ? node.Children.SelectMany(ActiveAtAndBelow).Prepend(node) : [];

    private static bool HasAncestors(Node node, ReadOnlySpan<string> names) =>
        names.IsEmpty
        || (node.Parent is { } parent && HasAncestors(parent, parent.Name == names[^1] ? names[..^1] : names));

    [GeneratedRegex(@"^(-?[\d.]+),(-?[\d.]+)$")]
    private static partial Regex Coordinates();
}
