using System.Globalization;

namespace Quillory.Pilot;

/// <summary>Points on the controls of a screen.</summary>
public static class ScreenPlaces
{
    /// <summary>How far apart the points are that <see cref="Aside"/> and <see cref="Edge"/> try.</summary>
    private const float Stride = 20;

    /// <summary>How far in from the side of the screen <see cref="Edge"/> starts, clear of the window's border.</summary>
    private const float EdgeMargin = 50;

    /// <summary>
    /// A point across a control, from its left edge at 0 to its right edge at 1, halfway up: <c>along:AmountSlider,0.5</c>
    /// is the middle of a slider's track.
    /// </summary>
    [Place("along")]
    public static Vector2? Along(string argument)
    {
        if (argument.Split(',') is not [var name, var share])
            throw new PilotException(
                $"\"along:{argument}\" wants a control and a share from 0 to 1, as along:Slider,0.5"
            );
        if (new Target(name).Find().FirstOrDefault()?.Node is not { } node)
            return null;
        var area = node.Rect().OnScreen;
        return new(area.X + area.Width * float.Parse(share, CultureInfo.InvariantCulture), area.Center.Y);
    }

    /// <summary>
    /// The middle of a node, whatever covers it or whether it is disabled: a tap there checks that what lies over it, or
    /// the node itself, turns the tap away.
    /// </summary>
    [Place("under")]
    public static Vector2? Under(string name) => new Target(name).Find().FirstOrDefault()?.Point;

    /// <summary>
    /// The first point down the middle of the screen, from the <c>top</c>, the <c>middle</c> or the <c>bottom</c>, that
    /// neither a control nor a thing of the room or the town takes: a tap there closes what closes on a tap beside it,
    /// and presses nothing.
    /// </summary>
    [Place("aside")]
    public static Vector2? Aside(string from)
    {
        var screen = Device.Screen;
        var start = from switch
        {
            "top" => screen.Height - Stride,
            "middle" => screen.Center.Y,
            "bottom" => Stride,
            _ => throw new PilotException($"\"aside:{from}\" is none of aside:top, aside:middle, aside:bottom"),
        };
        var step = from == "bottom" ? Stride : -Stride;
        for (var y = start; y > 0 && y < screen.Height; y += step)
        {
            var point = new Vector2(screen.Center.X, y);
            if (PointerInput.TargetAt(point) is null && !WorldTakes(point))
                return point;
        }
        return null;
    }

    /// <summary>
    /// A point near a side or a corner of the screen (<c>edge:left</c>, <c>edge:top-right</c>), moved in towards the
    /// middle until no control takes it: where a drag or a pan over the world starts and ends. A control that fills the
    /// whole screen, such as a help page over the town, is no control to step round.
    /// </summary>
    [Place("edge")]
    public static Vector2? Edge(string side)
    {
        var screen = Device.Screen;
        var reach = screen.Size / 2 - new Vector2(EdgeMargin);
        var start = screen.Center + reach * Towards(side);
        var steps = (int)(Vector2.Distance(start, screen.Center) / Stride);
        for (var step = 0; step <= steps; step++)
        {
            var point = Vector2.Lerp(start, screen.Center, step / (float)Math.Max(steps, 1));
            if (PointerInput.TargetAt(point) is not { } control || FillsScreen(control.Node))
                return point;
        }
        return null;
    }

    // A plush or a piece in the room, or a building or a marker in the town, answers a tap that no control takes.
    private static bool WorldTakes(Vector2 point) =>
        RoomObject.ParentRoomObjectOf(
            RoomSceneManager.instance?._roomMng.SceneObjectOnTap(point, null, null, RoomSceneManager.TapTargetLayers())
        )
            is not null
        || TownSceneManager.Instance?.singleTapMng.ObjectAt(point) is not null;

    private static Vector2 Towards(string side) =>
        side switch
        {
            "left" => new(-1, 0),
            "right" => new(1, 0),
            "top" => new(0, 1),
            "bottom" => new(0, -1),
            "top-left" => new(-1, 1),
            "top-right" => new(1, 1),
            "bottom-left" => new(-1, -1),
            "bottom-right" => new(1, -1),
            _ => throw new PilotException(
                $"\"edge:{side}\" is none of left, right, top, bottom, top-left, top-right, bottom-left, bottom-right"
            ),
        };

    private static bool FillsScreen(Node node) =>
        node.Get<UiRect>()?.OnScreen is { } area
        && area.Width >= Device.ScreenWidth
        && area.Height >= Device.ScreenHeight;
}
