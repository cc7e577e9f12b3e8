/*
 * Lists what could be pressed at this moment, for Curiosity to weigh and Errands to pick garments
 * from. OnCanvases starts from the visible graphics that take taps, InTheWorld from colliders that
 * can be sighted. Both give a kind, which groups lures that count as the same, and a point to aim
 * at; IsFree is worked out when asked, against the screen as it is then.
 */
using System.Text.RegularExpressions;

namespace Quillory.Pilot;

/// <summary>Something on the screen that may answer a press. Lures of one kind, such as a list's icons, do the same.</summary>
public sealed partial record Lure(string Kind, LureType Type, Node Node, Vector2 Point)
{
    /// <summary>Whether a press would get through to it.</summary>
    public bool IsFree =>
        Type == LureType.Thing
            ? PointerInput.TargetAt(Point) is null
            : PointerInput.NodeAt(Point)?.IsWithin(Node) == true
                && Node.Get<PointerTarget>() is not { IsUsable: false };

    public static IEnumerable<Lure> OnCanvases() =>
        UiSurvey
            .Visible()
            .Where(seen => seen.Graphic.TakesTaps)
            .Select(seen => Of(seen.Graphic.Node, seen.Area.Center))
            .OfType<Lure>();

    public static IEnumerable<Lure> InTheWorld() =>
        Stage
            .FindAll<Collider>()
            .Select(collider => Sighting.Of(collider.Node))
            .OfType<Sighting>()
            .Select(seen => new Lure(KindOfThing(seen.Node!), LureType.Thing, seen.Node!, seen.Point));

    /// <summary>
    /// Climbs from the graphic hit to the nearest control or item around it, so a label inside a
    /// button counts as the button. On one node, a control wins over an item.
    /// </summary>
    private static Lure? Of(Node hit, Vector2 point)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (node.Get<Control>() is not null)
                return new(Unnumbered($"{node.Parent?.Name}/{node.Name}"), LureType.Control, node, point);
            if (node.Components.FirstOrDefault(IsCarried) is { } item)
                return new(Unnumbered($"{node.Parent?.Name}/{item.GetType().Name}"), LureType.Item, node, point);
        }
        return new(Unnumbered(hit.GetInParents<PointerTarget>()?.Node.Name ?? "Panel"), LureType.Panel, hit, point);
    }

    private static bool IsCarried(Component part) =>
        part is FoodMenuBlock or CookingPuzzleBlock || part.GetType().Name.EndsWith("Icon", StringComparison.Ordinal);

    /// <summary>
    /// A plush is checked for first, and furniture goes by its class, so pieces of one class share
    /// a kind.
    /// </summary>
    private static string KindOfThing(Node node) =>
        node.GetInParents<Nuigurumi>() is not null ? "Plush"
        : node.GetInParents<RoomObject>() is { } piece ? piece.GetType().Name
        : Unnumbered(node.Name);

    /// <summary>
    /// "Island3" and "Island12" both become "Island", so trying one wears out the other.
    /// </summary>
    private static string Unnumbered(string name) => Digits().Replace(name, "");

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();
}
