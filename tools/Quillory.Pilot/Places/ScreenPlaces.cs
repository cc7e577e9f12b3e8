using System.Globalization;

namespace Quillory.Pilot;

/// <summary>Points on the controls of a screen.</summary>
public static class ScreenPlaces
{
    /// <summary>How far apart the points are that <see cref="Aside"/> tries.</summary>
    private const float Stride = 20;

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
    /// The first point down the middle of the screen, from the <c>top</c>, the <c>middle</c> or the <c>bottom</c>, that no
    /// control takes: a tap there closes what closes on a tap beside it, and presses nothing.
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
            if (PointerInput.TargetAt(point) is null)
                return point;
        }
        return null;
    }
}
