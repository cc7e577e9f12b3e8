/*
 * Checks how a room's data is saved, read back and matched with the player's stock and staff. Some
 * tests go through the room's file, others hand packed text straight to LoadFromFile, which drops
 * bad entries but refuses a room of impossible size. ObtainConsistency and the two staff
 * conversions work on a room in memory. The tests share one room, number 1, and one chair, made
 * anew for each test.
 */
namespace Quillory.Tests;

public sealed class RoomDataTests : GameTest
{
    private readonly RoomData room = new(1);
    private readonly FurnitureData chair = FurnitureData.DataFromCode("Chair", 3, 4);

    [Fact]
    public void ARoomComesBackFromItsFile()
    {
        StartNewGame();
        DeviceClock.SetGameTime(new DateTime(2025, 3, 5, 9, 7, 0));
        room.AddFurniture(chair, new Grid3(1, 0.5f, 2), 270);
        // The butler belongs to the player and is kept by id. The random plush does not, so the
        // butler's id is the only one read back.
        room.AddNuigurumi(Player, Player.ButlerData(), new Vector3(3, 0, 3));
        room.AddNuigurumi(Player, NuigurumiData.RandomData(Player, 1), Vector3.Zero);
        room.reports.Add(new() { foodReports = [new() { foodData = SampleMasters.Dish() }] });
        room.status.maxRoomSize = 8;
        room.Save(Player);

        var read = RoomData.Load(1);

        Assert.Equal(RecordJson.ToJson(room), RecordJson.ToJson(read));
        Assert.Contains("""{"d":{"d":"f_Chair","c":[3,""", RoomData.GetJson(1));
        Assert.Equal(new Vector4(1, 0.5f, 2, 270), read.furnitures[0].position);
        Assert.Equal(Player.butlerId, Assert.Single(read.nuigurumiIds).Key);
        // The date is month, day, hour and minute, so 5 March, 9:07 gives 03050907.
        Assert.Equal(("03050907", 10_000_000), (read.LastSaveDate, read.status.ExpandPrice()));
    }

    [Fact]
    public void AnUntouchedRoomGetsNoFileButAnEmptiedOneIsWritten()
    {
        room.Save(Player);
        Assert.False(File.Exists(RoomData.GetSaveFilePath(1)));

        room.AddFurniture(chair, Grid3.zero);
        room.Save(Player);
        room.furnitures.Clear();
        // An empty room must be written here, as the file from the save before would bring the
        // chair back.
        room.Save(Player);

        Assert.Empty(RoomData.Load(1).furnitures);
    }

    /// <summary>
    /// The size in use is the bought size less the reduction, so 7 less 2 gives 5 and 10 less -1
    /// gives 11, both as impossible as when bought outright.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(11, 0)]
    [InlineData(7, 2)]
    [InlineData(10, -1)]
    public void ARoomOfAnImpossibleSizeIsRefused(int bought, int reduced)
    {
        (room.status.maxRoomSize, room.status.reduceSize) = (bought, reduced);

        Assert.Null(RoomData.LoadFromFile(SaveFile.Pack(room)));
    }

    [Fact]
    public void WhatCannotBeBuiltIsLeftOutOfAForeignRoom()
    {
        // Only the first chair is whole; the others lack coordinates, colours, a known code or
        // everything. Plush 1 is listed twice and keeps its first place, and staff entries without
        // a place or without data are dropped.
        const string json = """
            {"isSecure":true,"status":{"BGMName":"../x","BackgroundName":"RoomBack12"},
             "furnitures":[{"d":{"d":"f_Chair","c":[1,2]},"p":[1,0,1,0]},{"d":{"d":"f_Chair","c":[1,2]},"p":[1]},
                           {"d":{"d":"f_Chair","c":[]},"p":[1,0,1,0]},{"d":{"d":"f_Nothing","c":[1,2]},"p":[1,0,1,0]},{}],
             "nuigurumiIdList":[{"i":1,"p":[1,0,1]},{"i":1,"p":[2,0,2]},{"i":2,"p":[]}],
             "nuigurumiDataList":[{"p":[1,0,1]},{"d":{"id":4}}],"reports":[null]}
            """;

        var read = RoomData.LoadFromFile(PlayerData.EncryptedString(json))!;

        Assert.Single(read.furnitures);
        Assert.Equal(new Vector3(1, 0, 1), Assert.Single(read.nuigurumiIds).Value);
        Assert.Empty(read.nuigurumiDatas);
        Assert.DoesNotContain(null, read.reports);
        Assert.Equal(("", ""), (read.status.BGMName, read.status.BackgroundName));
    }

    [Fact]
    public void TheInventoryAndTheStaffAreBroughtIntoLineWithTheRoom()
    {
        var (table, window) = (FurnitureData.DataFromCode("TableSq"), FurnitureData.DataFromCode("Window0"));
        Player.AddFurniture(chair, 3);
        Player.AddFurniture(table);
        Player.MoveFurnitureToRoom(table, 1);
        foreach (var item in (FurnitureData[])[chair, FurnitureData.DataFromCode("Chair", 9), window])
            room.AddFurniture(item, Grid3.zero);
        foreach (var roomNo in (int[])[0, 2, 1])
            Player.AddNuigurumi(new NuigurumiData { roomNo = roomNo });
        room.nuigurumiIds = new()
        {
            [1] = default,
            [2] = default,
            [99] = default,
        };

        // Afterwards the room's contents decide the counts. Two of the three chairs move from
        // stock to room, whatever their colour. The table, booked here but absent, goes back to
        // stock, and the window, present but not owned, is added.
        room.ObtainConsistency(Player);

        var counts = new[] { chair, table, window }
            .Select(Player.ItemStatusOfFurniture)
            .Select(owned => (owned.freeCount, owned.CountOfRoom(1)));
        Assert.Equal([(1, 2), (1, 0), (0, 1)], counts);
        // Plush 1 is listed and free, so it joins the room. Plush 2 works in room 2 and loses its
        // listing, plush 3 claims this room without being listed and is released, and 99 does not
        // exist.
        Assert.Equal([1, 2, 0], Player.nuigurumis.Select(plush => plush.roomNo));
        Assert.Equal([1], room.nuigurumiIds.Keys);
    }

    [Fact]
    public void StaffTravelAsWholeRecordsAndComeBackByBirthday()
    {
        foreach (var birthday in (long[])[10, 20])
        {
            Player.AddNuigurumi(new NuigurumiData { birthday = birthday });
            room.AddNuigurumi(Player, Player.nuigurumis[^1], Vector3.One);
        }
        room.ConvertNuitugumiIdToData(Player);
        var travelled = RecordJson.Clone(room);
        // The second plush no longer has the birthday its travelled record carries, so only the
        // first finds its way back to an id.
        Player.nuigurumis[1].birthday++;

        Assert.Equal((0, 2), (travelled.nuigurumiIds.Count, travelled.nuigurumiDatas.Count));
        travelled.ConvertNuitugumiDataToId(Player);
        Assert.Equal([1], travelled.nuigurumiIds.Keys);
    }
}
