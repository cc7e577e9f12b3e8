/*
 * Puts another player's room on the visitor's train, opens it as a scene and checks what reviews,
 * reports and simply watching may change. Visit does the staging: it saves the train with the room
 * on an island, then builds the views. Simple cases use a made-up owner, while report tests need
 * OwnerWithRoomCharacter, because the count is kept with the owner's character on the service.
 * Sending a report changes the signed-in account for a time, so these tests also check that the
 * visitor ends up in their own.
 */
namespace Quillory.Tests;

/// <summary>Another player's restaurant as a visitor sees it: built from the owner's file, and touched only by reviews and reports.</summary>
public sealed class OthersRoomTests : RoomSceneTest
{
    private const string Owner = "C12345678";
    private const string ThirdPlayer = "C87654321";

    public OthersRoomTests() => StartGame();

    /// <summary>
    /// The cast throws unless the scene now running is a visited room.
    /// </summary>
    private static OthersRoomSceneManager Visited => (OthersRoomSceneManager)RoomSceneManager.instance!;

    /// <summary>
    /// Islands 0 to 5 are the train's own and pay; from 6 on they hold fetched rooms. So 5 is the
    /// last that pays and 6 the first that does not.
    /// </summary>
    [Theory]
    [InlineData("LikeButton", 0, 2)]
    [InlineData("Feeling_Cool", 3, 2)]
    [InlineData("LikeButton", 5, 2)]
    [InlineData("LikeButton", 6, 0)]
    [InlineData("LikeButton", 7, 0)]
    [InlineData("Feeling_Lovely", 10, 0)]
    public void TheFirstReviewOfATrainsIslandPaysTwoCloversAndAFetchedRoomNone(string choice, int island, int paid)
    {
        Visit(island, new RoomStatusForDB { pID = Owner, rID = RoomIds.Of(Owner, 1) });
        var (clovers, visits) = (Player.clover, Player.islandData.visitCount);

        Tap("ReviewOpenButton");
        Tap(choice);
        // The second tap must change nothing: clovers rise by `paid` once and the visit count by
        // one.
        Tap(choice);

        Assert.Equal(clovers + paid, Player.clover);
        Assert.Equal(visits + 1, Player.islandData.visitCount);
        Assert.True(TrainData.Load(Player).rewarded[island]);
        Assert.False(Visited.ReviewButton.Interactable || Visited.NgReportButton.Interactable);
        Assert.False(Visited.CloverMark.Active);
    }

    [Fact]
    public void AKillDuringAReviewLeavesItUnpaidAndOpenOrPaidAndShut()
    {
        // Saved first, so that a kill before any change reloads the same number of clovers that is
        // noted here.
        Player.Save();
        var clovers = Player.clover;

        // After each kill the reloaded flag and clovers must agree: rewarded with two more, or not
        // rewarded with none.
        KilledAtEachChange(
            () => Visit(0, new RoomStatusForDB { pID = Owner, rID = RoomIds.Of(Owner, 1) }),
            () =>
            {
                Tap("ReviewOpenButton");
                Tap("LikeButton");
            },
            _ => Assert.Equal(TrainData.Load(Player).rewarded[0] ? clovers + 2 : clovers, Player.clover)
        );
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheStaffBelongToTheOwnerUnlessTheyCameFromAThirdPlayer(int scoutForbidden, bool isMarked)
    {
        var room = Cafe();
        // Read while the cook is the only key; once the scouted one is added, Single would throw.
        var ownersStaffId = isMarked ? ConstParameter.ProhibitScoutID : room.nuigurumiDatas.Keys.Single().id;
        var scouted = NuigurumiData.RandomData(Player, 1);
        scouted.ownerID = ThirdPlayer;
        room.nuigurumiDatas[scouted] = new(4, 0, 4);

        Visit(
            0,
            new RoomStatusForDB
            {
                pID = Owner,
                rID = RoomIds.Of(Owner, 1),
                pb = scoutForbidden,
            },
            room
        );

        var staff = Room.Staff.Select(shopper => (shopper.nData.ownerID, shopper.nData.id)).ToList();
        // The owner's cook takes the prohibiting ID only when `pb` is 1, while the third player's
        // toy is marked as already scouted in both cases and keeps its own owner.
        Assert.Equal([(Owner, ownersStaffId), (ThirdPlayer, ConstParameter.AlreadyScoutedID)], staff);
    }

    [Fact]
    public void TheRestaurantRunsWithTheVisitorsOwnPlushToysAsGuestsAndSavesNothing()
    {
        var ownRecord = RecordJson.ToJson(Player.roomStatuses[0]);
        Visit(0, new RoomStatusForDB { pID = Owner, rID = RoomIds.Of(Owner, 1) });

        Assert.Equal(ShopState.Open, Room.shopMng.state);
        // Guests come in their own time, so the game is stepped for up to 120 seconds of play
        // before the test gives up.
        for (var seconds = 0f; Room.Guests.Length == 0; seconds += FrameSeconds)
        {
            Assert.True(seconds < 120, "No guest came.");
            Step();
        }
        Assert.Contains(Room.Guests[0].nData, Player.nuigurumis);
        // The scene is torn down before the check, so a save made on leaving would show too. The
        // visited room is number 1, like the visitor's own first room, whose file and record a
        // stray save would overwrite.
        Stage.Clear();
        Assert.False(File.Exists(RoomData.GetSaveFilePath(1)));
        Assert.Equal(ownRecord, RecordJson.ToJson(Player.roomStatuses[0]));
    }

    [Fact]
    public void ARoomWhoseNameWasReportedAsRudeThreeTimesHidesItOnlyWhileVisited()
    {
        Visit(
            0,
            new RoomStatusForDB
            {
                pID = Owner,
                rID = RoomIds.Of(Owner, 1),
                ngStr = 3,
            }
        );
        var hidden = LocalizeText.StringOfCode("ForbiddenName");

        Assert.Equal(hidden, Room.roomStatus.RoomName());
        Assert.Equal(hidden, RestaurantStatusWindow.Instance!.NameText.Text);
        // The static check must be false again once the scene is gone, or the player's own rooms
        // would lose their names.
        Stage.Clear();
        Assert.False(OthersRoomSceneManager.StringNG());
    }

    [Fact]
    public void ARudeWordReportCountsOnTheOwnersRoomBlocksTheOwnerAndSignsThePlayerBackIn()
    {
        var (owner, character) = OwnerWithRoomCharacter();
        StartGame();
        Game.Gateway.LogInUser(null, null, null);
        Settle();

        Visit(
            2,
            new RoomStatusForDB
            {
                pID = owner,
                rID = RoomIds.Of(owner, 1),
                chrctID = character,
            }
        );
        Tap("NgReportButton");
        Tap("Report_NG_RudeWord");
        Settle();

        Assert.Contains(owner, TrainData.NGPlayerList());
        Assert.True(TrainData.Load(Player).rewarded[2]);
        Assert.Equal((Player.playerID, true), (Game.Gateway.loggingCustomId, Game.Online.Account!.IsOwner));
        Assert.Equal("1:0", Reports(owner));
        // Starting again from the same visitor's data shows that the block was saved.
        Restart("visitor");
        Assert.Contains(owner, TrainData.NGPlayerList());
    }

    /// <summary>The counts of reports on the owner's first room, as the owner reads them.</summary>
    private static string? Reports(string owner)
    {
        Dictionary<string, string>? data = null;
        // Only the owner's login can read these counts, so the method signs in as the owner and
        // then back. If that login fails, nothing is fetched and the result is null.
        Game.Gateway.LogInUser(
            owner,
            () => Game.Gateway.GetCharacterDataOnCurrentLoginPlayer(RoomIds.Of(owner, 1), got => data = got),
            null
        );
        Settle();
        Game.Gateway.SignBackIn(() => { });
        Settle();
        return data?.GetValueOrDefault("ngReports");
    }

    /// <summary>
    /// Killed at each request of a report, before or after the service carried it out, the game sends the report on
    /// its next visit: counted once, never lost and never twice.
    /// </summary>
    [Fact]
    public void AReportCutOffByAKillIsSentOnTheNextVisitAndCountedOnce()
    {
        // The loop needs no upper bound: each round lets one more request through, until the whole
        // report fits and the line is not cut. With `answered` at 0 the first request is lost,
        // once before and once after the service carried it out.
        for (var answered = 0; ; answered++)
        {
            foreach (var lastCarriedOut in new[] { false, true })
            {
                // Each pass has a visitor name of its own, so no pending report or block carries
                // over from an earlier one.
                var (owner, character) = OwnerWithRoomCharacter($"visitor{answered}{lastCarriedOut}");
                StartGame();
                Game.Gateway.LogInUser(null, null, null);
                Settle();
                var record = new RoomStatusForDB
                {
                    pID = owner,
                    rID = RoomIds.Of(owner, 1),
                    chrctID = character,
                };
                Visit(2, record);
                // Put in place only after the visit has settled, so that the requests counted are
                // those of the report.
                var line = new CutOffService(Game.Online.Service!, answered, lastCarriedOut);
                Game.Online.Service = line;
                Tap("NgReportButton");
                Tap("Report_NG_RudeWord");
                Settle();
                // The same name brings back the same visitor, now with an uncut line to the
                // service.
                Restart($"visitor{answered}{lastCarriedOut}");
                Game.Gateway.LogInUser(null, null, null);
                Settle();

                // No report is tapped here, so a count that was still missing can only come from
                // the one left pending.
                Visit(3, record);
                Settle();

                Assert.Equal("1:0", Reports(owner));
                Assert.Equal(Player.playerID, Game.Gateway.loggingCustomId);
                if (!line.IsCut)
                    return;
            }
        }
    }

    [Fact]
    public void AVisitorWhoCannotSignBackInIsNotLeftInTheOtherPlayersAccount()
    {
        var (owner, _) = OwnerWithRoomCharacter();
        StartGame();
        Game.Gateway.LogInUser(null, null, null);
        Settle();
        Game.Gateway.LogInUser(owner, null, null);
        Settle();
        Assert.Equal(owner, Game.Gateway.loggingCustomId);

        // The service goes away while the visitor is in the owner's account. SignBackIn must still
        // call back, and must name the visitor's own ID even though no login can succeed.
        Game.Online.Service = null;
        var done = false;
        Game.Gateway.SignBackIn(() => done = true);
        Settle();

        Assert.True(done);
        Assert.Equal(Player.playerID, Game.Gateway.loggingCustomId);
    }

    /// <summary>A player whose first room has its character on the service; the test goes on as a new player on another device.</summary>
    private (string Owner, string Character) OwnerWithRoomCharacter(string visitor = "visitor")
    {
        Restart();
        StartNewGame();
        Game.Gateway.UpdateRoomStatus(1, new RoomStatusForDB { rID = Player.RoomID(1), rn = "Momo's" }, null);
        Settle();
        // Read after the update has settled and before the restart, since Player is the visitor
        // from then on.
        var owner = (Player.playerID, Player.roomCharacterIds[0]);
        Restart(visitor);
        return owner;
    }

    /// <summary>A door, a till, a kitchen for the one dish on the menu, a table for two and a cook.</summary>
    private static RoomData Cafe()
    {
        var room = new RoomData(1);
        room.status.maxRoomSize = 7;
        foreach (var (code, x, z, rotation) in RestaurantTest.Cafe)
            room.AddFurniture(FurnitureData.DataFromCode(code), new Grid3(x, 0, z), rotation);
        room.status.menuData.list.Add(new FoodMenuBlockData { data = FoodData.NewDataOfCode(RestaurantTest.CafeDish) });
        room.nuigurumiDatas[NuigurumiData.RandomData(Player, 1)] = new(4, 0, 2);
        return room;
    }

    /// <summary>
    /// Places the room as encrypted text, so the scene builds its own copy and later changes to
    /// `room` do not reach it. The static train and island number must be set before the views are
    /// built, because the scene starts from them.
    /// </summary>
    private static void Visit(int island, RoomStatusForDB record, RoomData? room = null)
    {
        var train = TrainData.Load(Player);
        train.Place(island, record, PlayerData.EncryptedString(RecordJson.ToJson(room ?? Cafe())));
        train.Save(Player);
        OthersRoomSceneManager.trainData = train;
        OthersRoomSceneManager.islandNo = island;
        PlayerStatusSceneView.Build(Game);
        OthersRoomSceneView.Build(Game);
        Settle();
    }
}
