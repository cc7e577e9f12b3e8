/*
 * Checks the built-in neighbours both as data and in play. The pack is handed to the base class
 * through Neighbours, so the test service holds the same owners that the tests read directly. From
 * there the tests go through the names, open each room the way a visitor would, fill a lone
 * player's train, and try to upload as a neighbour.
 */
using Quillory.Service;

namespace Quillory.Tests;

/// <summary>The island's own neighbours, whom every service keeps, so that a lone player's train comes full.</summary>
public sealed class NeighbourTests : GameTest
{
    private static readonly NeighbourPack Pack = NeighbourPack.BuiltIn;

    protected override NeighbourPack? Neighbours => Pack;

    public static TheoryData<string> Rooms =>
        [.. Pack.Owners.SelectMany(owner => owner.Rooms.Select(room => room.Name))];

    [Fact]
    public void TheyAreAtLeastTwelveRoomsOfSixOwnersNamedInBothLanguages()
    {
        Assert.True(Pack.Owners.Count >= 6);
        Assert.True(Pack.Owners.Sum(owner => owner.Rooms.Count) >= 12);
        foreach (var owner in Pack.Owners)
        {
            Assert.True(PlayerIds.IsValid(owner.CustomId));
            var record = RoomStatusForDB.FromDictionary(owner.Rooms[0].Data);
            // The codes end in _1, so the localised room name is checked for the first room of
            // each owner.
            var (ownerName, roomName) = (Names($"Neighbour_{owner.CustomId}"), Names($"Neighbour_{owner.CustomId}_1"));
            Assert.Equal((ownerName.english, roomName.english), (record.pn, record.rn));
            LocalizeText.settingLanguage = Language.Chinese;
            Assert.Equal(
                (ownerName.chinese, roomName.chinese),
                (record.publicOwnerName(), record.publicRoomName(useOwnerNameAsDefault: true))
            );
            LocalizeText.settingLanguage = Language.English;
        }
    }

    private static StringMaster Names(string code) => StringMaster.MasterOfCode(code)!;

    [Theory]
    [MemberData(nameof(Rooms))]
    public void EachRoomTravelsWithItsWholeStaffAndOpensAsARestaurant(string roomId)
    {
        var pack = Pack.Owners.Single(each => each.Rooms.Any(room => room.Name == roomId));
        var owner = pack.CustomId;
        var record = RoomStatusForDB.FromDictionary(pack.Rooms.Single(room => room.Name == roomId).Data);
        Assert.Equal((owner, roomId), (record.pID, record.rID));
        var slots = pack
            .Files.Single(file => file.Name == TrainData.AllRoomFileName(owner))
            .Text.Split(TrainData.RoomSeparator);
        Assert.Equal(6, slots.Length);

        // Room numbers count from 1 and slots from 0, so room 1 is read from slots[0].
        var room = TrainData.RoomDataOf(slots[RoomStatusForDB.RoomNoOf(roomId) - 1])!;
        Assert.True(room.nuigurumiDatas.Count >= 3);
        // The staff must be in the room as full data, with no bare IDs left that a visitor's game
        // would have to look up.
        Assert.Empty(room.nuigurumiIds);
        StartNewGame();
        var manager = new Node("Room").Add(new RoomManager { Game = Game });
        manager.LoadRoomData(room, animation: false, othersRoom: true, afterShopSetupAction: null);
        // Furniture is paired and staff are placed before CanOpen recalculates, and its errors
        // become the failure message.
        manager.shopMng.ShopObjectPairing();
        manager.shopMng.NuigurumiReposition(atOthersRoom: true);
        Assert.True(manager.shopMng.CanOpen(out var errors, recalculate: true), string.Join(", ", errors));
    }

    [Fact]
    public void ALonePlayersTrainIsFullEveryDayAndNobodyCanTakeANeighbourOver()
    {
        StartNewGame();
        for (var day = 0; day < 3; day++)
        {
            var train = TrainData.Load(Player);
            train.MakeDataFromDataBase(Game, null, null);
            Step(600);
            Assert.Equal(6, train.AvailableCount());
            Assert.All(Enumerable.Range(0, 6), island => Assert.NotNull(train.RoomDataOfIslandNo(island)));
            // Thirty hours is more than a day, so each round falls on a new date whatever the
            // starting hour.
            DeviceClock.UtcNow += TimeSpan.FromHours(30);
        }

        var neighbour = Pack.Owners[0].CustomId;
        // Stays null if no callback comes, and Assert.False rejects null, so silence does not pass
        // for a refusal.
        bool? uploaded = null;
        Game.Gateway.UploadFile(neighbour, TrainData.AllRoomFileName(neighbour), [1], isOk => uploaded = isOk);
        Step(60);
        Assert.False(uploaded);
    }
}
