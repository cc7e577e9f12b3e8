namespace Quillory.Game.Online;

// Players whom this player reported: their rooms never come on the train.
public sealed partial class TrainData
{
    private const int MostBlocked = 10;
    private const char BlockedSeparator = '.';

    /// <summary>Oldest first. An unset key reads as one empty entry, which takes a place until it is pushed out.</summary>
    public static List<string> NGPlayerList() =>
        [.. SaveSystem.GetString(ConstParameter.NGPlayerList).Split(BlockedSeparator)];

    /// <summary>Reaches the disk with the settings' next write.</summary>
    public static void SaveNGPlayerList(IEnumerable<string> list) =>
        SaveSystem.SetString(ConstParameter.NGPlayerList, string.Join(BlockedSeparator, list));

    /// <summary>
    /// Whether the island's owner was reported after it came. The room stays in the file until the next ticket, but
    /// off the train from the moment of the report.
    /// </summary>
    public bool IsReported(int islandNo) =>
        islandNo is >= 0 and < IslandCount
        && statuses[islandNo] is { pID.Length: > 0 } status
        && NGPlayerList().Contains(status.pID);

    public static void AddNGPlayerList(string playerID)
    {
        var list = NGPlayerList();
        list.Add(playerID);
        if (list.Count > MostBlocked)
            list.RemoveAt(0);
        SaveNGPlayerList(list);
    }
}
