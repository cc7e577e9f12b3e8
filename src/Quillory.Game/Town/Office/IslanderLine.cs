namespace Quillory.Game.Town;

/// <summary>The queue at the office's counter. Those in it are still the player's, and are marked as chosen in the list.</summary>
public sealed class IslanderLine : Component
{
    /// <summary>How many places back a newcomer starts, which is out of sight.</summary>
    private const int EntryDistance = 7;
    private const int ExitPlace = -3;
    private const float GoodbyeSeconds = 1;

    private readonly List<QueuingPlush> queue = [];

    public int Count => queue.Count;

    private static List<NuigurumiData> Selection =>
        GeneralSceneManager.instance!.nuigurumiWindow.selectedNuigurumiDatas;

    public void AddToLine(NuigurumiData data)
    {
        var plush = OfficeSceneView.BuildQueuer(Node, data, place: Count + EntryDistance);
        plush.WalkTo(Count);
        queue.Add(plush);
        Selection.Add(data);
    }

    public void RemoveFromLine(QueuingPlush plush)
    {
        queue.Remove(plush);
        Selection.Remove(plush.Actor.data);
        plush.Node.Destroy();
        foreach (var (place, other) in queue.Index())
            other.WalkTo(place);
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
            plush.After(GoodbyeSeconds, () => plush.WalkTo(ExitPlace, plush.Node.Destroy));
        }
        queue.Clear();
        Selection.Clear();
        return records;
    }
}
