using System.Text.RegularExpressions;

namespace Quillory.Pilot;

/// <summary>Chooses what to press next: the less a kind of thing has been tried in a place, the likelier it is.</summary>
public sealed partial class Curiosity(Random random)
{
    /// <summary>Items and things do something else wherever they are put, so they stay new for longer.</summary>
    private const double PlaythingWear = 0.08;

    private const double WayOutWhileExploring = 0.15;
    private const double WayOutWhileLeaving = 40;

    private readonly Dictionary<string, double> tries = [];

    public int KindsTried => tries.Count;

    /// <summary>Null when nothing on the screen can be pressed.</summary>
    public Lure? Choose(bool isLeaving)
    {
        var place = Whereabouts.Place;
        var lures = Lure.OnCanvases().Concat(!isLeaving && random.Next(2) == 0 ? Lure.InTheWorld() : []);
        var chosen = lures
            .GroupBy(lure => lure.Kind)
            .OrderBy(kind => -Math.Log(random.NextDouble()) / Appeal(kind.First(), place, isLeaving))
            .SelectMany(kind => kind.Shuffle(random))
            .FirstOrDefault(lure => lure.IsFree);
        if (chosen is not null)
        {
            var (key, wear) = (
                KeyOf(chosen, place),
                chosen.Type is LureType.Item or LureType.Thing ? PlaythingWear : 1
            );
            tries[key] = tries.GetValueOrDefault(key) + wear;
        }
        return chosen;
    }

    // The HUD and the settings are the same everywhere, and would otherwise be new in every scene.
    private static string KeyOf(Lure lure, string place) =>
        lure.Node.Scene == Stage.Kept && lure.Node.GetInParents<RoomBottomWindow>() is null
            ? lure.Kind
            : $"{place} {lure.Kind}";

    [GeneratedRegex(
        "Exit|Return|Finish|Close(?!t)|Back(Button|drop)|Ok|Agree|Start|End|^Choice|TapArea|Tutorial|HelpPage"
    )]
    private static partial Regex WayOut();

    /// <summary>Whether a control of that name is likely to close what is open or to lead on.</summary>
    public static bool IsWayOut(string name) => WayOut().IsMatch(name);

    private double Appeal(Lure lure, string place, bool isLeaving)
    {
        if (isLeaving)
            return IsWayOut(lure.Node.Name) ? WayOutWhileLeaving : 1;
        var novelty = 1 / Math.Pow(1 + tries.GetValueOrDefault(KeyOf(lure, place)), 1.5);
        return lure.Node.Name is "ExitButton" or "FinishButton" ? novelty * WayOutWhileExploring : novelty;
    }
}
