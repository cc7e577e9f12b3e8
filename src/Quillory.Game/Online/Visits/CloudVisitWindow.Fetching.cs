namespace Quillory.Game.Online;

// A fetch reads the owner's rooms file and the room's public record in a visitor's session of the owner's account. A
// fetch that fails stores nothing and uses up nothing.
public sealed partial class CloudVisitWindow
{
    /// <summary>Fetches the room onto a free island and visits it; a room that the train holds already is visited as it is.</summary>
    public void StartDownloadRoomStatus(string roomID)
    {
        if (HeldIsland(roomID) is { } held)
        {
            VisitIslandNo(held);
            return;
        }
        downloadIslandNo = FreeIsland() ?? FirstFetchedIsland;
        if (Data.cloudVisitCount >= MostCloudVisits)
        {
            Say("Train_CloudVisitFailure_CountOver");
            return;
        }
        LoadingScreen.Open();
        var owner = PlayerData.PlayerIDFromRoomID(roomID);
        if (owner == Player.playerID)
        {
            Fail("Train_CloudVisitFailure_CannotFindDB");
            return;
        }
        Game.Gateway.LogInUser(
            owner,
            () => ReadRoomsFile(owner, roomID),
            () => Fail("Train_CloudVisitFailure_CannotConnectDB")
        );
    }

    /// <param name="succeed">Not read: what was fetched tells whether the fetch worked.</param>
    public void DownloadEnd(bool succeed, string roomDataBin, Dictionary<string, string>? status)
    {
        LoadingScreen.Close();
        if (status is null)
        {
            Dialog.Error("TrainScene_CloudVisitFailure_cannotDownload");
            return;
        }
        if (TrainData.RoomDataOf(roomDataBin) is null)
        {
            Say("Train_CloudVisitFailure_CannotConnectDB");
            return;
        }
        var island = downloadIslandNo;
        Data.Place(island, RoomStatusForDB.FromDictionary(status).Bounded(), roomDataBin);
        Data.cloudVisitCount++;
        Data.Save(Player);
        DrawVisitingCount();
        VisitIslandNo(island);
        downloadIslandNo++;
    }

    private void ReadRoomsFile(string owner, string roomID)
    {
        var account = Game.Gateway.loggingEntityId;
        Game.Gateway.LoadEntityFile(account, TrainData.AllRoomFileName(owner), text => TakeRoom(text, roomID));
    }

    private void TakeRoom(string? allRooms, string roomID)
    {
        var pieces = allRooms?.Split(TrainData.RoomSeparator);
        var index = RoomStatusForDB.RoomNoOf(roomID) - 1;
        if (pieces is null || index < 0 || index >= pieces.Length)
        {
            Dialog.Error("TrainScene_CloudVisitFailure_cannotDownload");
            LoadingScreen.Close();
        }
        else
            Game.Gateway.GetCharacterDataOnCurrentLoginPlayer(
                roomID,
                status => DownloadEnd(status is not null, pieces[index], status)
            );
        LoadingScreen.Open();
        Game.Gateway.SignBackIn(() => LoadingScreen.Close());
    }

    private static void Fail(string code)
    {
        Say(code);
        LoadingScreen.Close();
    }

    private static void Say(string code) => Dialog.Open(LocalizeText.StringOfCode(code));

    /// <summary>Looks at every island, so that a room held already is never fetched, nor counted, again.</summary>
    private int? HeldIsland(string roomID) => FirstIsland(i => Data.statuses[i]?.rID == roomID);

    /// <summary>The first empty island, also among the train's own, where a fetched room shows with the others.</summary>
    private int? FreeIsland() => FirstIsland(Data.IsEmpty);

    private static int? FirstIsland(Func<int, bool> holds)
    {
        for (var island = 0; island < TrainData.IslandCount; island++)
        {
            if (holds(island))
                return island;
        }
        return null;
    }
}
