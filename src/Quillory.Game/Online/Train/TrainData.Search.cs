using Quillory.Service;

namespace Quillory.Game.Online;

// The ticket's search: rooms ranked near a moment of the last day, less the player's own, blocked and closed ones.
public sealed partial class TrainData
{
    public const string RoomSeparator = "<jsonConnect>";

    private const float TicketHours = 23;
    private const float NewestSearchHours = 0.05f;
    private const float OldestSearchHours = 24;
    private const int MostExamined = 10;
    private const float SearchWaitSeconds = 30;

    private Action? succeedAction;
    private Action? failedAction;
    private readonly List<CharacterEntry> entries = [];
    private readonly List<RoomStatusForDB> downloadedStatuses = [];
    private int _currentDownloadingIndex;
    private int downloadCount;
    private int succeed;
    private int failed;

    /// <summary>When the ticket may be renewed again after a renewal at that moment.</summary>
    public static DateTime NextRenewal(DateTime renewal) => renewal.AddHours(TicketHours);

    /// <summary>Whether a ticket renewed at that moment may be renewed again now: from the very minute it falls due.</summary>
    public static bool IsDue(DateTime renewal, DateTime now) => NextRenewal(renewal) <= now;

    public static string AllRoomFileName(string playerID) => $"AllRoom_{playerID}.bytes";

    /// <summary>Renews the ticket with a new train of rooms. Exactly one of the actions runs at the end.</summary>
    public void MakeDataFromDataBase(GameContext game, Action? succeedAction, Action? failedAction)
    {
        (this.succeedAction, this.failedAction) = (succeedAction, failedAction);
        (downloadCount, succeed, failed) = (0, 0, 0);
        entries.Clear();
        downloadedStatuses.Clear();
        LoadingScreen.Open(null, SearchWaitSeconds);
        var hoursAgo = Chance.Range(NewestSearchHours, OldestSearchHours);
        game.Gateway.GetTicketAroundValue(game.Player.DateInt(-hoursAgo / 24), found => TakeEntries(game, found));
    }

    private void TakeEntries(GameContext game, CharacterEntry[]? found)
    {
        // The places are drawn as the old game drew them, which favours none but is no fair shuffle.
        foreach (var entry in found ?? [])
        {
            if (entry.Type == "Room")
                entries.Insert(Chance.Range(0, entries.Count), entry);
        }
        if (entries.Count == 0)
            Finish(game);
        else
            ExamineEntry(game, 0);
    }

    private void ExamineEntry(GameContext game, int index)
    {
        if (index >= entries.Count || index >= MostExamined)
        {
            StartDownloads(game);
            return;
        }
        var entry = entries[index];
        game.Gateway.GetCharacterData(
            entry,
            data =>
            {
                if (data is not null && Visitable(game.Player, data, entry) is { } status)
                    downloadedStatuses.Add(status);
                ExamineEntry(game, index + 1);
            }
        );
    }

    /// <summary>The room's record, unless it is the player's own, its owner is blocked or it takes no visitors.</summary>
    private static RoomStatusForDB? Visitable(PlayerData player, Dictionary<string, string> data, CharacterEntry entry)
    {
        if (!data.TryGetValue("roomID", out var roomID) || !RoomIds.IsValid(roomID))
            return null;
        var owner = RoomIds.OwnerOf(roomID);
        if (owner == player.playerID || NGPlayerList().Contains(owner))
            return null;
        var status = RoomStatusForDB.FromDictionary(data).Bounded();
        (status.pID, status.chrctID) = (owner, entry.CharacterId);
        return status.visitProhibitted() ? null : status;
    }

    private void StartDownloads(GameContext game)
    {
        WeightByInteriors(downloadedStatuses);
        _currentDownloadingIndex = 0;
        DownloadNext(game);
    }

    /// <summary>
    /// A shuffle that favours furnished rooms. The comparison draws anew each time, so it is no consistent order and a
    /// library's sort may throw on it; a plain insertion sort takes it as it comes.
    /// </summary>
    private static void WeightByInteriors(List<RoomStatusForDB> statuses)
    {
        for (var i = 1; i < statuses.Count; i++)
        {
            var moving = statuses[i];
            var j = i - 1;
            for (; j >= 0 && Draw(moving) > Draw(statuses[j]); j--)
                statuses[j + 1] = statuses[j];
            statuses[j + 1] = moving;
        }

        static int Draw(RoomStatusForDB status) => Chance.Range(1, Math.Max(status.ic, 1));
    }

    private void DownloadNext(GameContext game)
    {
        var island = _currentDownloadingIndex;
        if (island >= Math.Min(TrainIslands, downloadedStatuses.Count))
        {
            Finish(game);
            return;
        }
        var status = downloadedStatuses[island];
        var owner = status.pID.Length > 0 ? status.pID : RoomIds.OwnerOf(status.rID);
        downloadCount++;
        game.Gateway.LoadEntityFile(
            status.entityID,
            AllRoomFileName(owner),
            text =>
            {
                TakeRoom(island, status, text);
                _currentDownloadingIndex++;
                DownloadNext(game);
            }
        );
    }

    private void TakeRoom(int island, RoomStatusForDB status, string? allRooms)
    {
        var pieces = allRooms?.Split(RoomSeparator);
        var roomNo = RoomStatusForDB.RoomNoOf(status.rID);
        var piece = roomNo >= 1 ? roomNo - 1 : 0;
        if (pieces is null || piece >= pieces.Length)
        {
            failed++;
            return;
        }
        succeed++;
        Place(island, status, pieces[piece]);
    }

    private void Finish(GameContext game)
    {
        LoadingScreen.Close();
        var now = game.Player.Now();
        if (downloadCount == 0)
        {
            Alert.Open(LocalizeText.StringOfCode("TrainData_CannotFind"));
            downloadDateBin = BinaryDate.From(now);
            SaveSystem.SetString(ConstParameter.StationRenewDateBin, BinaryDate.ToText(NextRenewal(now)));
            SaveSystem.SaveToDisk();
            Renewed(game.Player);
            Utility.ActionWithMainThread(failedAction);
        }
        else if (failed == downloadCount)
        {
            Alert.Open(LocalizeText.StringOfCode("TrainData_DLFailedAll"));
            Utility.ActionWithMainThread(failedAction);
        }
        else
        {
            Alert.Open(LocalizeText.StringOfCode(failed == 0 ? "TrainData_DLSucceed" : "TrainData_DLFailed"));
            downloadDateBin = BinaryDate.From(now);
            Renewed(game.Player);
            Utility.ActionWithMainThread(succeedAction);
        }
    }

    private void Renewed(PlayerData player)
    {
        ResetCloudVisitDatas();
        Save(player);
    }
}
