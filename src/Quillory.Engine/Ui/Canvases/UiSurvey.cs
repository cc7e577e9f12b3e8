namespace Quillory.Engine.Ui;

/// <summary>What a player can see and tap, for tools that play the game. Everything is listed back to front.</summary>
public static class UiSurvey
{
    private const float FaintestAlpha = 0.05f;

    /// <summary>The labels that show some text, with the part of the screen that they show in.</summary>
    public static IEnumerable<(Label Label, Rect Area)> Labels() =>
        Visible()
            .Where(seen => seen.Graphic is Label { PlainText.Length: > 0, Color.A: > FaintestAlpha })
            .Select(seen => ((Label)seen.Graphic, seen.Area));

    /// <summary>The controls and other pointer targets that show, whether or not they are usable or covered.</summary>
    public static IEnumerable<(PointerTarget Target, Rect Area)> Targets()
    {
        var visible = Visible();
        var windows = FirstWindowWithin(visible);
        return visible
            .Where(seen => seen.Graphic.TakesTaps)
            .Select(seen => seen.Graphic.Node.GetInParents<PointerTarget>())
            .OfType<PointerTarget>()
            .Distinct()
            .Select(target => (target, AreaWithin(target.Node, windows.GetValueOrDefault(target.Node)) ?? default));
    }

    /// <summary>The part of a node's rectangle that shows, or null when nothing in it does.</summary>
    public static Rect? AreaOf(Node node)
    {
        var graphic = Visible().Select(seen => seen.Graphic).FirstOrDefault(graphic => graphic.Node.IsWithin(node));
        return AreaWithin(node, graphic?.Surroundings.Window ?? default);
    }

    /// <summary>The same for several nodes, in one look over the screen; those with nothing showing are left out.</summary>
    public static IEnumerable<(Node Node, Rect Area)> AreasOf(IEnumerable<Node> nodes)
    {
        var windows = FirstWindowWithin(Visible());
        foreach (var node in nodes)
        {
            if (AreaWithin(node, windows.GetValueOrDefault(node)) is { } area)
                yield return (node, area);
        }
    }

    private static Rect? AreaWithin(Node node, Rect window)
    {
        var area = node.Get<UiRect>()?.OnScreen.Intersect(window);
        return area is { IsEmpty: false } ? area : null;
    }

    /// <summary>
    /// For every node that holds a drawn graphic, the window of the first such graphic: found in one pass, since the
    /// game asks this of every button and name tag several times a second while a toast looks for room.
    /// </summary>
    private static Dictionary<Node, Rect> FirstWindowWithin(List<(Graphic Graphic, Rect Area)> visible)
    {
        var windows = new Dictionary<Node, Rect>(ReferenceEqualityComparer.Instance);
        foreach (var (graphic, _) in visible)
            for (var node = graphic.Node; node is not null; node = node.Parent)
                windows.TryAdd(node, graphic.Surroundings.Window);
        return windows;
    }

    /// <summary>Every graphic that is drawn, with the part of the screen that it shows in.</summary>
    public static List<(Graphic Graphic, Rect Area)> Visible() =>
        [
            .. Canvases
                .Graphics.Where(graphic => graphic.IsRunning && graphic.Surroundings.Alpha > FaintestAlpha)
                .Select(graphic => (graphic, Area: graphic.Rect.OnScreen.Intersect(graphic.Surroundings.Window)))
                .Where(seen => !seen.Area.IsEmpty),
        ];
}
