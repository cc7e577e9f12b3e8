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
        var taken = Taken(left, right);
        var highest = Device.Screen.Height - height;
        for (var reach = 0f; reach <= Device.Screen.Height; reach += Step)
        {
            foreach (var candidate in (float[])[bottom - reach, bottom + reach])
                if (candidate >= 0 && candidate <= highest && taken.All(area => !Overlaps(area, candidate, height)))
                    return candidate;
        }
        return bottom;
    }

    /// <summary>Whether a strip covers no control, nor what is kept in sight, where they come to rest.</summary>
    public static bool IsClear(float bottom, float height, float left, float right) =>
        Taken(left, right).All(area => !Overlaps(area, bottom, height));

    private static List<Rect> Taken(float left, float right) =>
        [.. RestingAreas().Where(area => area.X < right && area.Max.X > left)];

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

    /// <summary>
    /// Undoes each motion on the way up, innermost first: a slide's shift, and a pop's growth about its pivot together
    /// with the shift that keeps its middle in place, so a window that is still popping up counts at its full size.
    /// </summary>
    private static Rect Resting(Node node, Rect area)
    {
        var (min, max) = (area.Min, area.Max);
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Get<UiRect>() is not { } rect)
                continue;
            var pivot = at.Position.XY();
            var (grown, settled) = (
                at.LocalScale.X is > 0 and var scale ? scale : 1,
                pivot - rect.Shift * OuterScale(at)
            );
            (min, max) = (settled + (min - pivot) / grown, settled + (max - pivot) / grown);
        }
        return Rect.Between(min, max);
    }

    private static float OuterScale(Node node) => node.Parent?.Scale.X ?? 1;
}
