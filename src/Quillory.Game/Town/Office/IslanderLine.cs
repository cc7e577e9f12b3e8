namespace Quillory.Game.Town;

/// <summary>The queue at the office's counter. Those in it are still the player's, and are marked as chosen in the list.</summary>
public sealed class IslanderLine : Component
{
    public const float Spacing = 116;

    /// <summary>From the counter to the last spot that is still wholly on the screen.</summary>
    public const float Floor = 565;

    /// <summary>A newcomer starts just out of sight, behind the furthest spot.</summary>
    private const float EntryDistance = Floor + 2 * Spacing;
    private const float ExitDistance = -3 * Spacing;
    private const float GoodbyeSeconds = 1;

    private readonly List<QueuingPlush> queue = [];

    public int Count => queue.Count;

    private static List<NuigurumiData> Selection =>
        GeneralSceneManager.instance!.nuigurumiWindow.selectedNuigurumiDatas;

    /// <summary>A long queue closes up, so that nobody waits off the screen.</summary>
    public static float SpacingFor(int count) => count <= 1 ? Spacing : MathF.Min(Spacing, Floor / (count - 1));

    public void AddToLine(NuigurumiData data)
    {
        var plush = OfficeSceneView.BuildQueuer(Node, data, distance: EntryDistance);
        // Where a closed-up queue overlaps, those nearer the counter stand in front.
        plush.Node.SiblingIndex = 0;
        queue.Add(plush);
        Selection.Add(data);
        CloseUp();
    }

    public void RemoveFromLine(QueuingPlush plush)
    {
        queue.Remove(plush);
        Selection.Remove(plush.Actor.data);
        plush.Node.Destroy();
        CloseUp();
    }

    public void ClearLine()
    {
        queue.ForEach(plush => plush.Node.Destroy());
        queue.Clear();
        Selection.Clear();
    }

    /// <summary>Lets everyone say goodbye and walk off to the island, and gives their records.</summary>
    public List<NuigurumiData> SendOff()
    {
        List<NuigurumiData> records = [.. queue.Select(plush => plush.Actor.data)];
        foreach (var plush in queue)
        {
            plush.Node.IgnoresTaps();
            plush.Actor.Talk(GoodbyeSeconds);
            plush.After(GoodbyeSeconds, () => plush.WalkTo(ExitDistance, plush.Node.Destroy));
        }
        queue.Clear();
        Selection.Clear();
        return records;
    }

    private void CloseUp()
    {
        var spacing = SpacingFor(Count);
        foreach (var (place, plush) in queue.Index())
            plush.WalkTo(place * spacing);
    }
}
