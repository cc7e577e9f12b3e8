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
    public static IEnumerable<(PointerTarget Target, Rect Area)> Targets() =>
        Visible()
            .Where(seen => seen.Graphic.TakesTaps)
            .Select(seen => seen.Graphic.Node.GetInParents<PointerTarget>())
            .OfType<PointerTarget>()
            .Distinct()
            .Select(target => (target, AreaOf(target.Node) ?? default));

    /// <summary>The part of a node's rectangle that shows, or null when nothing in it does.</summary>
    public static Rect? AreaOf(Node node)
    {
        var graphic = Visible().Select(seen => seen.Graphic).FirstOrDefault(graphic => graphic.Node.IsWithin(node));
        var area = node.Get<UiRect>()?.OnScreen.Intersect(graphic?.Surroundings.Window ?? default);
        return area is { IsEmpty: false } ? area : null;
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
