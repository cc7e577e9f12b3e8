using System.Globalization;

namespace Quillory.Pilot;

/// <summary>Points on the controls of a screen.</summary>
public static class ScreenPlaces
{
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
}
