namespace Quillory.Game.State;

public sealed partial class PlayerData
{
    public const string TransferDateKey = "lastTransferedDate";

    private const int MostVisitLogs = 10;

    public static string RoomIDFromPlayerID(string playerID, int roomNo, bool separator = false)
    {
        var id = RoomIds.Of(playerID, roomNo);
        return separator ? PlayerIds.Grouped(id) : id;
    }

    /// <exception cref="FormatException">The room ID is not one; check typed IDs with <see cref="RoomIds.IsValid"/>.</exception>
    public static string PlayerIDFromRoomID(string roomID) => RoomIds.OwnerOf(roomID);

    /// <summary>
    /// 0 unless a save was imported within so many hours. Otherwise the end of the lock as a date number whose minutes
    /// may run past midnight.
    /// </summary>
    public int TransferedCheck(int hour, bool reset = false)
    {
        var imported = SaveSystem.GetInt(TransferDateKey);
        if (imported <= 0)
            return 0;
        if (DateInt(-hour / 24f) < imported)
            return imported + 60 * hour;
        if (reset)
        {
            SaveSystem.SetInt(TransferDateKey, 0);
            SaveSystem.SaveToDisk();
        }
        return 0;
    }

    public string RoomID(int roomNo, bool separator = false) => RoomIDFromPlayerID(playerID, roomNo, separator);

    /// <summary>Logs a visit as the newest. The oldest makes way, but never a favourite.</summary>
    public void AddVisitLog(string roomID, string roomName)
    {
        var earlier = VisitLogOf(roomID);
        if (earlier is not null)
            visitLogs.Remove(earlier);
        if (visitLogs.Count >= MostVisitLogs && visitLogs.Find(log => !log.favorite) is { } oldest)
            visitLogs.Remove(oldest);
        if (visitLogs.Count < MostVisitLogs)
            visitLogs.Add(
                new VisitLog
                {
                    roomID = roomID,
                    roomName = roomName,
                    favorite = earlier is { favorite: true },
                }
            );
    }

    public void SwitchVisitLogFavorite(string roomID)
    {
        if (VisitLogOf(roomID) is { } log)
            log.favorite = !log.favorite;
    }

    private VisitLog? VisitLogOf(string roomID) => visitLogs.Find(log => log.roomID == roomID);
}
