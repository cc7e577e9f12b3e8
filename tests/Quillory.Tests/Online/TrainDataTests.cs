/*
 * Checks the train's saved file and the search that fills its islands with other players' rooms.
 * File tests save, damage or replace the file and load it again. Search tests first publish rooms
 * from other devices, then start a new game, run Renew and compare the outcome, the alert shown
 * and the rooms on the islands. Each outcome goes into the shared list heard, together with the
 * alerts open at that moment.
 */
using System.Text;

namespace Quillory.Tests;

/// <summary>The train's file and the ticket's search, against rooms that other players published on one service.</summary>
public sealed class TrainDataTests : GameTest
{
    private readonly List<string> heard = [];

    /// <summary>
    /// The limit itself counts as due: from 09:30, 1379 minutes are too few and 1380 are enough.
    /// </summary>
    [Theory]
    [InlineData(22 * 60 + 59, false)]
    [InlineData(23 * 60, true)]
    [InlineData(23 * 60 + 1, true)]
    public void ATicketFallsDueTwentyThreeHoursAfterItsRenewal(int minutesOn, bool isDue)
    {
        var renewal = new DateTime(2025, 6, 10, 9, 30, 0);

        Assert.Equal(isDue, TrainData.IsDue(renewal, renewal.AddMinutes(minutesOn)));
    }

    [Fact]
    public void AMissingFileStartsAnEmptyTrainWhoseTicketIsDueAndADamagedOneReadsAsNew()
    {
        var train = TrainData.Load(Player);
        // Loading alone has already written the file, as nothing was saved before this.
        Assert.True(SafeFile.Exists(TrainData.SaveFilePath));
        Assert.Equal(
            (0L, 0, 11, 11),
            (train.downloadDateBin, train.AvailableCount(), train.statuses.Length, train.rewarded.Length)
        );
        Assert.All(Enumerable.Range(0, 11), island => Assert.True(train.IsEmpty(island)));

        train.Place(2, Record("K7XD2RM9A", "Kept"), "text");
        train.downloadDateBin = 5;
        Assert.True(train.Save(Player));
        Assert.Equal(("Kept", 5L), (TrainData.Load(Player).statuses[2]!.rn, TrainData.Load(Player).downloadDateBin));

        File.WriteAllText(TrainData.SaveFilePath, "not a train");
        Assert.Equal((0L, ""), (TrainData.Load(Player).downloadDateBin, TrainData.Load(Player).RoomIdStringOf(2)));
        Assert.Contains("TrainDataLost", SaveNotices.Pending);
        // The damaged file is kept beside the new one under another ending, not thrown away.
        Assert.True(File.Exists(TrainData.SaveFilePath + SaveFile.Broken));
    }

    [Fact]
    public void AnOlderTrainPutBackOnceItsRewardIsTakenReadsAsLostAndIsTold()
    {
        StartNewGame();
        var train = TrainData.Load(Player);
        train.Place(0, Record("K7XD2RM9A", "Kept"), "text");
        train.Save(Player);
        var unrewarded = File.ReadAllBytes(TrainData.SaveFilePath);
        train.rewarded[0] = true;
        train.Save(Player);

        // These bytes are a whole, readable train, so only their being older than the last save
        // makes them read as lost.
        File.WriteAllBytes(TrainData.SaveFilePath, unrewarded);
        Restart();

        Assert.True(TrainData.Load(Player).IsEmpty(0));
        Assert.Contains("TrainDataLost", SaveNotices.Pending);
    }

    [Fact]
    public void AWriteThatFailsLeavesTheLastTrainWhole()
    {
        var train = TrainData.Load(Player);
        train.Place(0, Record("K7XD2RM9A", "Before"), "text");
        train.Save(Player);
        // Where a write on its own and one in a set put their drafts.
        foreach (var draft in new[] { ".tmp", ".set.tmp" })
            Directory.CreateDirectory(TrainData.SaveFilePath + draft);

        // Changed only in memory; the failed save must leave "Before" in the file.
        train.statuses[0]!.rn = "After";
        Assert.False(train.Save(Player));
        Assert.Equal("Before", TrainData.Load(Player).statuses[0]!.rn);
    }

    [Fact]
    public void ARecordReadFromAFileKeepsItsNumbersInRangeAndItsArraysAtElevenIslands()
    {
        var train = new TrainData { statuses = [Record("K7XD2RM9A", "Odd")], rewarded = [true] };
        var odd = train.statuses[0]!;
        (odd.rs, odd.bt, odd.ic, odd.pb, odd.st, odd.dM) = (99, -4, -1, 111, float.MaxValue, -3);
        odd.pn = "Bea\u0000trice\n" + new string('x', 60);
        // Written without the train's own Save, so the odd values reach the file and the limits
        // are tested on loading.
        SaveFile.Write(TrainData.SaveFilePath, train);

        var read = TrainData.Load(Player);
        var bounded = read.statuses[0]!;
        Assert.Equal((11, 11, 11), (read.statuses.Length, read.roomDataJsons.Length, read.rewarded.Length));
        // Each value is brought to the nearest one allowed: 99 to 10, -4 to 1, -1 to 0, 111 to 11,
        // the largest float to 5 and -3 to 0.
        Assert.Equal((10, 1, 0, 11, 5f, 0f), (bounded.rs, bounded.bt, bounded.ic, bounded.pb, bounded.st, bounded.dM));
        Assert.Equal(RoomStatusForDB.LongestName, bounded.pn.Length);
        // The NUL and the line break are removed before the name is cut to length. The comparison
        // is ordinal because a cultural one can pass over a NUL unseen.
        Assert.StartsWith("Beatricex", bounded.pn, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("", "", 0)]
    [InlineData("A", "", 1)]
    [InlineData("A.B.C.D.E.F.G.H.I.J", "B.C.D.E.F.G.H.I.J.K", 10)]
    public void TheBlockedListKeepsTheTenNewestAndCountsTheEmptyEntryOfAnUnsetKey(
        string before,
        string after,
        int count
    )
    {
        if (before.Length > 0)
            TrainData.SaveNGPlayerList(before.Split('.'));
        TrainData.AddNGPlayerList(count == 10 ? "K" : "Z");
        // An unset key reads as one empty entry, so adding Z gives an empty entry and Z, joined as
        // ".Z". Adding K to the ten from A to J drops A, the oldest.
        var expected = count switch
        {
            0 => ".Z",
            1 => "A.Z",
            _ => after,
        };
        Assert.Equal(expected, string.Join('.', TrainData.NGPlayerList()));
    }

    [Fact]
    public void ARenewalBringsOtherPlayersRoomsButNotOwnBlockedOrClosedOnes()
    {
        var open = Publish("open", withFile: true, (1, "Open one", false), (2, "Open two", false));
        var blocked = Publish("blocked", withFile: true, (1, "Blocked", false));
        Publish("closed", (1, "Closed", true));
        Restart();
        StartNewGame();
        PublishOwn("Mine");
        TrainData.AddNGPlayerList(blocked);
        var train = TrainData.Load(Player);
        // A room placed by its id on island 7, and a visit count of 1, are there to show that a
        // renewal clears both.
        train.Place(7, Record("K7XD2RM9A", "By ID"), "text");
        train.cloudVisitCount = 1;

        Renew(train);

        Assert.Equal(["succeeded", Said("TrainData_DLSucceed")], heard);
        var names = Enumerable
            .Range(0, 6)
            .Where(island => !train.IsEmpty(island))
            .Select(island => train.statuses[island]!.rn);
        // Sorted because the search may put the two rooms on the islands in either order.
        Assert.Equal(["Open one", "Open two"], names.Order());
        Assert.All(train.statuses.Take(2), status => Assert.Equal(open, status!.pID));
        Assert.Equal((2, 0, Player.Now()), (train.AvailableCount(), train.cloudVisitCount, train.DownloadDate));
        Assert.True(train.IsEmpty(7));
        // Read from the file to show that the renewal was saved. A room id ending in B belongs to
        // room 2.
        Assert.Equal(
            "Open two",
            TrainData.Load(Player).statuses.First(status => status?.rID.EndsWith('B') == true)!.rn
        );
        // Both rooms came in one file, so this proves that the island got the slot of its own room
        // number.
        Assert.Equal(2, RoomOf(train, "Open two").status.roomNo);
    }

    [Fact]
    public void ASearchThatFindsOnlyOwnRoomsStillUsesUpTheTicketAndKeepsTheOldTrain()
    {
        StartNewGame();
        PublishOwn("Mine");
        var train = TrainData.Load(Player);
        train.Place(3, Record("K7XD2RM9A", "Old"), "text");

        Renew(train);

        Assert.Equal(["failed", Said("TrainData_CannotFind")], heard);
        Assert.Equal("Old", TrainData.Load(Player).statuses[3]!.rn);
        // The next renewal date is set although nothing was found, so the ticket counts as used.
        Assert.Equal(
            TrainData.NextRenewal(Player.Now()),
            BinaryDate.Parse(SaveSystem.GetString("StationRenewDateBin"))
        );
    }

    [Fact]
    public void ADownloadThatFailsCostsItsIslandWhichKeepsItsOldRoom()
    {
        Publish("whole", (1, "Whole", false));
        Publish("fileless", withFile: false, (1, "No file", false));
        Restart();
        StartNewGame();
        var train = TrainData.Load(Player);
        train.Place(0, Record("K7XD2RM9A", "Old"), "old");
        train.Place(1, Record("K7XD2RM9B", "Old"), "old");

        Renew(train);

        // One room arrived and one failed, which still counts as a success but shows the failure
        // alert. Either island may be the one that keeps "Old".
        Assert.Equal(["succeeded", Said("TrainData_DLFailed")], heard);
        Assert.Equal(["Old", "Whole"], train.statuses.Take(2).Select(status => status!.rn).Order());
    }

    [Fact]
    public void WhenEveryDownloadFailsNeitherTheTrainNorTheTicketIsRenewed()
    {
        Publish("fileless", withFile: false, (1, "No file", false), (2, "Nor here", false));
        Restart();
        StartNewGame();

        Renew(TrainData.Load(Player));

        Assert.Equal(["failed", Said("TrainData_DLFailedAll")], heard);
        Assert.Equal(0L, TrainData.Load(Player).downloadDateBin);
        // Without this key no renewal date was stored, so the player can try again at once.
        Assert.False(SaveSystem.HasKey("StationRenewDateBin"));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("huge")]
    [InlineData("far")]
    public void AStrangersRoomThatNoRoomCouldBeReadsAsNone(string fault)
    {
        var room = new RoomData(1);
        room.status.BackgroundName = "../../secret";
        // The path-like name comes back empty while the rest of the room is still read; the faults
        // below make the whole room unreadable.
        Assert.Equal("", TrainData.RoomDataOf(SaveFile.Pack(room))!.status.BackgroundName);
        var text = fault switch
        {
            "garbage" => Convert.ToBase64String(Encoding.UTF8.GetBytes("garbage garbage garbage")),
            "huge" => SaveFile.Pack(Sized(room, 1000)),
            _ => SaveFile.Pack(Placed(room, new Vector4(float.MaxValue, 0, 0, 0))),
        };
        Assert.Null(TrainData.RoomDataOf(text));
    }

    private static RoomData Sized(RoomData room, int size)
    {
        room.status.maxRoomSize = size;
        return room;
    }

    /// <summary>
    /// Changes and returns the same room, adding the first real piece of furniture at the given
    /// cell.
    /// </summary>
    private static RoomData Placed(RoomData room, Vector4 cell)
    {
        var item = FurnitureMaster.Table.All.First(master => !master.IsEmpty);
        room.furnitures.Add(new(new FurnitureData(item.code), cell));
        return room;
    }

    private static string Said(string code) => LocalizeText.StringOfCode(code);

    private static RoomStatusForDB Record(string roomId, string name) =>
        new()
        {
            rID = roomId,
            rn = name,
            bt = 1,
        };

    /// <summary>
    /// The name must be on the train; otherwise the index passed on is -1.
    /// </summary>
    private static RoomData RoomOf(TrainData train, string name) =>
        train.RoomDataOfIslandNo(Array.FindIndex(train.statuses, status => status?.rn == name))!;

    private void Renew(TrainData train)
    {
        // The callbacks come during the steps that follow, so heard is complete only when this
        // method returns.
        train.MakeDataFromDataBase(Game, () => Heard("succeeded"), () => Heard("failed"));
        Step(400);

        void Heard(string outcome) =>
            heard.AddRange([outcome, .. Alert.Instances.Select(alert => alert.mainText.Text)]);
    }

    /// <summary>A new player on another device who publishes rooms, each ranked an hour ago.</summary>
    private void Publish(string device, params (int RoomNo, string Name, bool Closed)[] rooms) =>
        Publish(device, withFile: true, rooms);

    /// <summary>
    /// Leaves the game running as the new player on that device, so a test must restart before it
    /// plays as someone else. Without the file, the rooms can be found by the search but their
    /// download fails. Login comes first because Rank writes the logged-in entity id into each
    /// record.
    /// </summary>
    private string Publish(string device, bool withFile, params (int RoomNo, string Name, bool Closed)[] rooms)
    {
        Restart(device);
        StartNewGame();
        Game.Gateway.LogInUser(Player.playerID, null, null);
        Step(20);
        if (withFile)
            Upload(rooms.Select(room => room.RoomNo));
        foreach (var (roomNo, name, closed) in rooms)
            Rank(roomNo, name, closed);
        return Player.playerID;
    }

    private static void PublishOwn(string name)
    {
        Upload([1]);
        Rank(1, name, closed: false);
    }

    private static void Upload(IEnumerable<int> roomNos)
    {
        // Six slots in room order: for rooms 1 and 2 the text holds two packed rooms and then four
        // empty slots.
        var slots = Enumerable.Range(1, 6).Select(n => roomNos.Contains(n) ? SaveFile.Pack(new RoomData(n)) : "");
        var text = string.Join(TrainData.RoomSeparator, slots);
        Game.Gateway.UploadFile(
            Player.playerID,
            TrainData.AllRoomFileName(Player.playerID),
            Encoding.UTF8.GetBytes(text),
            null
        );
        Step(40);
    }

    private static void Rank(int roomNo, string name, bool closed)
    {
        var record = new RoomStatusForDB
        {
            rID = Player.RoomID(roomNo),
            rn = name,
            bt = 1,
            pn = Player.playerName,
        };
        record.SetVisitProhibitted(closed);
        record.entityID = Game.Gateway.loggingEntityId ?? "";
        // The time an hour ago serves as the rank, and a closed room gets it negated, which keeps
        // it out of the search.
        var priority = Player.DateInt(-1 / 24f) * (closed ? -1 : 1);
        // The rank is sent from the callback of the status update, so the record is answered for
        // before the room is ranked.
        Game.Gateway.UpdateRoomStatus(
            roomNo,
            record,
            _ => Game.Gateway.UpdateCharacterStatistics(Player.roomCharacterIds[roomNo - 1], priority, null)
        );
        Step(40);
    }
}
