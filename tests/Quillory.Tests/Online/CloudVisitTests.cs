/*
 * Plays a visitor who types a room ID into the cloud house window, and checks what lands on the
 * visitor's train. OwnerSavedToTheCloud first acts as the owner, uploading a room file and perhaps
 * a status record, then restarts as a new player; `owner` carries the first player's ID across
 * that restart, and RoomId is built from it. Open must come after it, since it loads the visitor's
 * train and gives the window that same instance. The tests can therefore read results straight
 * from `train`, while `visited` collects the island numbers the window reports.
 */
using System.Text;

namespace Quillory.Tests;

/// <summary>Fetching a room by its ID in the train's cloud house, through the service, as another player.</summary>
public sealed class CloudVisitTests : RoomSceneTest
{
    private readonly List<int> visited = [];
    private string owner = "";
    private TrainData train = null!;
    private CloudVisitWindow cloud = null!;

    private string RoomId => RoomIds.Of(owner, 1);

    [Theory]
    [InlineData("abc-def-ghi", "ABCDEFGH1")]
    [InlineData("vo1", "U01")]
    [InlineData(" k7x+d2r_m9a ", "K7XD2RM9A")]
    public void TypedIdsAreReadInUpperCaseWithoutSeparatorsAndLookAlikes(string typed, string read) =>
        Assert.Equal(read, CloudVisitWindow.Normalised(typed));

    [Fact]
    public void ARoomTypedInLowerCaseWithDashesIsFetchedOntoTheFirstFreeIslandAndVisited()
    {
        OwnerSavedToTheCloud(withCharacter: true);
        Open();
        // Island 0 is occupied beforehand, so the first free island is 1.
        train.Place(0, new RoomStatusForDB { rID = "K7XD2RM9GA" }, "");

        Type(PlayerIds.Grouped(RoomId).ToLowerInvariant());

        Assert.Equal([1], visited);
        // The count is read from a freshly loaded train, which shows that the visit was saved and
        // not merely counted in memory.
        Assert.Equal((RoomId, 1), (train.statuses[1]!.rID, TrainData.Load(Player).cloudVisitCount));
        Assert.NotNull(train.RoomDataOfIslandNo(1));
        Assert.Contains("4", cloud.CloudVisitCountText.Text);
        Assert.Equal((Player.playerID, true), (Game.Gateway.loggingCustomId, Game.Online.Account!.IsOwner));

        // The room is already on island 1, so typing its ID again visits that island once more and
        // leaves the count at 1.
        Type(RoomId);
        Assert.Equal([1, 1], visited);
        Assert.Equal(1, train.cloudVisitCount);
    }

    [Theory]
    [InlineData("missing character", "TrainScene_CloudVisitFailure_cannotDownload")]
    [InlineData("no file", "TrainScene_CloudVisitFailure_cannotDownload")]
    [InlineData("garbled room", "Train_CloudVisitFailure_CannotConnectDB")]
    [InlineData("own room", "Train_CloudVisitFailure_CannotFindDB")]
    [InlineData("five fetched", "Train_CloudVisitFailure_CountOver")]
    [InlineData("player ID", "Train_CloudVisitFailure_PlayerId")]
    public void AFailedFetchSaysWhyStoresNothingAndUsesNothingUp(string failure, string code)
    {
        OwnerSavedToTheCloud(
            withCharacter: failure != "missing character",
            file: failure != "no file",
            garbled: failure == "garbled room"
        );
        Open();
        train.cloudVisitCount = failure == "five fetched" ? CloudVisitWindow.MostCloudVisits : 0;
        // Taken after the count is set, so that a difference can only come from the fetch itself.
        var before = RecordJson.ToJson(train);

        // Most cases type the valid room ID and fail through what was or was not uploaded; only
        // two fail through the ID itself.
        Type(
            failure switch
            {
                "own room" => Player.RoomID(1),
                "player ID" => "P" + RoomId[1..],
                _ => RoomId,
            }
        );

        Assert.StartsWith(LocalizeText.StringOfCode(code), Assert.Single(Dialog.Instances).MainText.Text);
        Assert.Empty(visited);
        Assert.Equal(before, RecordJson.ToJson(train));
        Assert.Equal(Player.playerID, Game.Gateway.loggingCustomId);
        Assert.Null(LoadingScreen.instance);
    }

    /// <summary>A player who saved their first room to the cloud; the test goes on as a new player on another device.</summary>
    private void OwnerSavedToTheCloud(bool withCharacter, bool file = true, bool garbled = false)
    {
        StartNewGame();
        owner = Player.playerID;
        var room = new RoomData(1);
        room.status.maxRoomSize = RoomStatus.SmallestSize;
        var slot = garbled ? "not a room" : SaveFile.Pack(room);
        // Five separators make six slots: the room in the first, the other five empty.
        if (file)
            Game.Gateway.UploadFile(
                owner,
                TrainData.AllRoomFileName(owner),
                Encoding.UTF8.GetBytes(slot + string.Concat(Enumerable.Repeat(TrainData.RoomSeparator, 5))),
                null
            );
        Settle();
        // Without this record the room file may exist, yet the fetch must still fail.
        if (withCharacter)
            Game.Gateway.UpdateRoomStatus(
                1,
                new RoomStatusForDB
                {
                    rID = RoomId,
                    rn = "Momo's",
                    pn = "Momo",
                },
                null
            );
        Settle();
        Restart("visitor");
        StartGame();
        Game.Gateway.LogInUser(null, null, null);
        Settle();
    }

    private void Open()
    {
        PlayerStatusSceneView.Build(Game);
        train = TrainData.Load(Player);
        cloud = CloudVisitWindowView.Build(Game, () => train, visited.Add, Kit.Box("CloudHouse"));
        Settle();
        cloud.TapCloudHouse();
        Settle();
    }

    private void Type(string roomId)
    {
        cloud.VisitIdInputField.Text = roomId;
        Tap("CloudVisitButton");
        Settle();
    }
}
