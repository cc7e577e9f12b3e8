/*
 * Checks the public record of a room and the rules around it: how room ids are made from player
 * ids and read back, how the record becomes a map of texts and returns, when names are hidden, and
 * how long an import locks. The map tests make the round trip in memory with ToDictionary and
 * FromDictionary, without a service. The file and clock tests use the running game's Player, which
 * must be read afresh after a restart.
 */
namespace Quillory.Tests;

public sealed class PublicRecordTests : GameTest
{
    [Fact]
    public void RoomIdsAreFixedAndLeadBackToTheirOwner()
    {
        Assert.Equal("K7X-DWL-AZC", PlayerData.RoomIDFromPlayerID("C0123AZBD", 3, separator: true));
        foreach (var id in Enumerable.Range(0, 200).Select(_ => NewGameSceneManager.NewPlayerID()))
        {
            // Both halves must come back out of the id alone: the player's id and the room number
            // 6.
            var room = PlayerData.RoomIDFromPlayerID(id, 6);
            Assert.Equal((id, 6), (PlayerData.PlayerIDFromRoomID(room), RoomStatusForDB.RoomNoOf(room)));
            Assert.DoesNotContain('P', room);
        }
    }

    [Fact]
    public void TheServicesMapIsReadAsFarAsItGoes()
    {
        var map = new RoomStatusForDB
        {
            rID = "K7XDWLAZC",
            rn = "Rude",
            st = 3.456f,
            dG = 12.4f,
            dM = 1234.56f,
        }.ToDictionary();
        // The three values are rounded differently before they are joined: 3.456 to two places,
        // 12.4 to a whole number and 1234.56 to one place.
        Assert.Equal("3.46:12:1234.6", map["floatDatas"]);
        Assert.False(map.ContainsKey("entityID"));

        (map["intDatas"], map["ngReports"]) = ("7:40:x:2", "3:1");
        // The "x" is no number, yet the read goes on and bt is 0. The map was given no player id,
        // so pID is worked out from the room id.
        var read = RoomStatusForDB.FromDictionary(map);
        Assert.Equal(("C0123AZBD", 7, 40, 0, 3.46f), (read.pID, read.rs, read.ic, read.bt, read.st));
        Assert.Equal(LocalizeText.StringOfCode("ForbiddenName"), read.publicRoomName(true));
    }

    /// <summary>Names are kept as typed, spaces and all, through the record's file and the room's trip to the service.</summary>
    [Fact]
    public void AnOwnersNameEndingInASpaceComesBackFromTheFileAndTheServiceAsTyped()
    {
        StartNewGame();
        Player.SetPlayerName("Momo ");
        Player.roomStatuses[0].rn = " Momo's ";
        Player.Save();
        // Restarting makes the names below come from the saved file and not from memory.
        Restart();

        var travelled = RoomStatusForDB.FromDictionary(Player.roomStatuses[0].ToDictionary()).Bounded();

        Assert.Equal(("Momo ", "Momo ", " Momo's "), (Player.playerName, Player.roomStatuses[0].pn, travelled.rn));
        Assert.Equal("Momo ", travelled.pn);
    }

    /// <summary>
    /// The first row has nine other reports beside two rude ones and still shows both names, so the
    /// two counts are not added together.
    /// </summary>
    [Theory]
    [InlineData(2, 9, false)]
    [InlineData(3, 0, true)]
    [InlineData(4, 0, true)]
    public void TheThirdReportOfRudeWordsHidesBothNamesAndOtherReportsNever(int rude, int other, bool hidden)
    {
        var record = new RoomStatusForDB
        {
            pn = "Momo",
            rn = "Acorn Corner",
            ngStr = rude,
            ngOth = other,
        };
        var forbidden = LocalizeText.StringOfCode("ForbiddenName");

        Assert.Equal(
            hidden ? (forbidden, forbidden) : ("Momo", "Acorn Corner"),
            (record.publicOwnerName(), record.publicRoomName(useOwnerNameAsDefault: true))
        );
    }

    [Fact]
    public void AnImportLocksForItsHoursEvenPastMidnight()
    {
        DeviceClock.SetGameTime(new DateTime(2025, 6, 10, 22, 30, 0));
        SaveSystem.SetInt(PlayerData.TransferDateKey, Player.DateInt());
        DeviceClock.UtcNow += TimeSpan.FromMinutes(359);
        // 22:30 is minute 1350 of the day, and six hours add 360. The end is therefore minute 1710
        // of the same day, running past 1440 instead of starting again at midnight. After 359
        // minutes the lock still holds; at 360 the result is 0.
        Assert.Equal(1710, Player.TransferedCheck(6) % 10_000);
        DeviceClock.UtcNow += TimeSpan.FromMinutes(1);
        Assert.Equal(0, Player.TransferedCheck(6));
    }
}
