namespace Quillory.Game.Toolkit;

/// <summary>
/// Finds where a strip across the screen would hide none of its buttons, nor what is kept in sight. Locked buttons
/// count too: their captions say what the screen offers, as while a tutorial holds all but one.
/// </summary>
public static class ClearBand
{
    private const float Step = 4;

    /// <summary>Larger targets are backdrops and views that catch taps anywhere, not buttons to keep in sight.</summary>
    private const float LargestButtonShare = 0.25f;

    /// <summary>
    /// The bottom edge nearest to <paramref name="bottom"/> at which a strip of that height covers no control,
    /// or <paramref name="bottom"/> itself where the screen has no such gap. Controls count where they come to rest, so a
    /// window sliding in pushes the strip aside before it has arrived.
    /// </summary>
    public static float Nearest(float bottom, float height, float left, float right)
    {
        var taken = RestingAreas().Where(area => area.X < right && area.Max.X > left).ToList();
        var highest = Device.Screen.Height - height;
        for (var reach = 0f; reach <= Device.Screen.Height; reach += Step)
        {
            foreach (var candidate in (float[])[bottom - reach, bottom + reach])
                if (candidate >= 0 && candidate <= highest && taken.All(area => !Overlaps(area, candidate, height)))
                    return candidate;
        }
        return bottom;
    }

    private static bool Overlaps(Rect area, float bottom, float height) =>
        area.Y < bottom + height && area.Max.Y > bottom;

    private static IEnumerable<Rect> RestingAreas()
    {
        var largest = Device.Screen.Width * Device.Screen.Height * LargestButtonShare;
        return UiSurvey
            .Targets()
            .Where(seen => seen.Target is Control { IsRunning: true } && seen.Area.Width * seen.Area.Height < largest)
            .Select(seen => Resting(seen.Target.Node, seen.Area))
            .Concat(UiSurvey.AreasOf(KeptInSight.Nodes).Select(shown => Resting(shown.Node, shown.Area)));
    }

    private static Rect Resting(Node node, Rect area)
    {
        var moving = Vector2.Zero;
        for (var at = node; at is not null; at = at.Parent)
            moving += at.Get<UiRect>()?.Shift ?? Vector2.Zero;
        return area with { X = area.X - moving.X, Y = area.Y - moving.Y };
    }
}
