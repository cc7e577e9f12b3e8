namespace Quillory.Game.Online;

/// <summary>
/// Other players' rooms that the train brings: islands 0 to 5 come from the ticket's search, 6 to 10 from rooms
/// fetched by their ID. Kept enciphered in one file of the data folder.
/// </summary>
public sealed partial class TrainData
{
    public const string FileName = "TrainData";
    public const int IslandCount = 11;
    public const int TrainIslands = 6;

    /// <summary>The last renewal of the ticket, in the binary date form; 0 for none.</summary>
    public long downloadDateBin;

    public RoomStatusForDB?[] statuses = new RoomStatusForDB?[IslandCount];

    /// <summary>Each island's room as the owner uploaded it, enciphered; empty for none.</summary>
    public string[] roomDataJsons = Blanks();

    /// <summary>The visit's reward was taken, or the room was reported.</summary>
    public bool[] rewarded = new bool[IslandCount];

    /// <summary>Rooms fetched by their ID since the last renewal.</summary>
    public int cloudVisitCount;

    public static string SaveFilePath => DataFolder.PathOf(FileName);

    public DateTime DownloadDate => BinaryDate.ToDate(downloadDateBin);

    /// <summary>
    /// Never fails: a missing file starts an empty set on disk, and a damaged one, or one that is not the player's
    /// latest, is put aside, with a word to the player, and reads as a new set, whose ticket is due at once.
    /// </summary>
    public static TrainData Load(PlayerData player)
    {
        if (!SafeFile.Exists(SaveFilePath))
            new TrainData().Save(player);
        if (VouchedFile.Read<TrainData>(player, SaveFilePath) is { } train)
            return train.Mended();
        if (SaveFile.KeepAside(SaveFilePath))
            SaveNotices.Add("TrainDataLost");
        return new TrainData();
    }

    /// <summary>
    /// Replaces the file whole, so that a failed write keeps the last one. The player's record vouches for it, so
    /// that an older train put back, whose rewards were taken since, reads as damaged.
    /// </summary>
    public bool Save(PlayerData player) => VouchedFile.Write(player, SaveFilePath, this);

    /// <summary>Islands of the train that hold a room and its file, of an owner who was not reported.</summary>
    public int AvailableCount() =>
        Enumerable
            .Range(0, TrainIslands)
            .Count(island => !IsEmpty(island) && !IsReported(island) && roomDataJsons[island].Length > 0);

    public bool IsEmpty(int islandNo) =>
        islandNo is < 0 or >= IslandCount || statuses[islandNo] is not { rID.Length: > 0 };

    /// <summary>The island's room, if its file can be read and passes the checks of a stranger's room.</summary>
    public RoomData? RoomDataOfIslandNo(int index) =>
        index is >= 0 and < IslandCount ? RoomDataOf(roomDataJsons[index]) : null;

    /// <summary>The island's room ID in three groups; empty when there is none to show.</summary>
    public string RoomIdStringOf(int islandNo) =>
        islandNo is >= 0 and < IslandCount && statuses[islandNo] is { rID.Length: >= PlayerIds.Length } status
            ? PlayerIds.Grouped(status.rID)
            : "";

    /// <summary>The rooms fetched by ID last only until the next renewal.</summary>
    public void ResetCloudVisitDatas()
    {
        cloudVisitCount = 0;
        for (var island = TrainIslands; island < IslandCount; island++)
            Place(island, new RoomStatusForDB(), "");
    }

    /// <summary>Puts a room on an island, with its reward still to take.</summary>
    public void Place(int islandNo, RoomStatusForDB status, string roomText)
    {
        statuses[islandNo] = status;
        roomDataJsons[islandNo] = roomText;
        rewarded[islandNo] = false;
    }

    private static string[] Blanks() => [.. Enumerable.Repeat("", IslandCount)];

    /// <summary>Arrays of another length, and records with numbers out of range, are put right as they are read.</summary>
    private TrainData Mended()
    {
        statuses = [.. Enumerable.Range(0, IslandCount).Select(i => statuses?.ElementAtOrDefault(i)?.Bounded())];
        roomDataJsons = [.. Enumerable.Range(0, IslandCount).Select(i => roomDataJsons?.ElementAtOrDefault(i) ?? "")];
        rewarded = [.. Enumerable.Range(0, IslandCount).Select(i => rewarded?.ElementAtOrDefault(i) ?? false)];
        cloudVisitCount = Math.Clamp(cloudVisitCount, 0, IslandCount - TrainIslands);
        return this;
    }
}
