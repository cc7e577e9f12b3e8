/*
 * Checks how portfolios are kept on the shelf, as a card, a room and a photo on disk with a copy
 * in the cloud, and how slots for them are bought. SaveToCloud stores the three here and then
 * uploads them, so a failed upload still leaves them on disk. The three count only as a set: if
 * one does not match, the whole slot reads as missing. CardOf and RoomOf build small sets whose
 * title and mark tell one version from another.
 */
namespace Quillory.Tests;

public sealed class PortfolioShelfTests : RestaurantTest
{
    private static readonly byte[] Photo = [4, 2];

    private readonly List<string> heard = [];

    [Fact]
    public void ASaveKeepsTheCardTheRoomAndThePhotoHereAndInTheCloud()
    {
        FitOut();
        var shopper = Hire(4, 3);
        Room.reports.Add(new RestaurantReport());
        // The save takes the photo from the room's thumbnail path, so it must lie there
        // beforehand; without one the save fails.
        RoomPhotos.Write(PhotoManager.portfolioThumbnailPath(1), Photo);
        var id = PortfolioIds.Next(Player);
        var card = new PortfolioData { tags = ["Cozy"], size = 7 };

        PortfolioShelf.SaveToCloud(card, Room, id, () => heard.Add("saved"), () => heard.Add("failed"));
        Step(40);

        Assert.Equal(["saved"], heard);
        Assert.Equal([id], Player.portfolioIDs);
        var kept = PortfolioData.LoadCache(id)!;
        Assert.Equal(
            (id, Player.playerID, Room.roomStatus.RoomName()),
            (kept.portfolioID, kept.ownerID, kept.portfolioTitle)
        );
        Assert.Equal(["Cozy"], kept.tags);
        Assert.Equal(PlayerData.AppVersionInt(), kept.appVer);
        var room = PortfolioShelf.ReadCachedRoom(id)!;
        // The kept room holds its staff with their full data and not by ID, and goes without the
        // reports.
        Assert.Equal([shopper.nData.id], room.nuigurumiDatas.Keys.Select(plush => plush.id));
        Assert.Empty(room.nuigurumiIds);
        Assert.Empty(room.reports);
        // The live room keeps its reports and its staff by id.
        Assert.Single(Room.reports);
        Assert.Contains(shopper.nData.id, Room.GetRoomData().nuigurumiIds.Keys);

        // Once the local files are gone, what is read below can only have come from the cloud.
        PortfolioShelf.Forget(id);
        PortfolioNetwork.DownloadAllPortfolioDatas(Game, null, null);
        Step(20);
        Assert.Equal(Photo, File.ReadAllBytes(PortfolioData.CacheThumbnailPath(id)));
        Assert.Equal(["Cozy"], PortfolioData.LoadCache(id)!.tags);
    }

    [Fact]
    public void ASaveThatCannotReachTheCloudStaysHereAndSaysSo()
    {
        RoomPhotos.Write(PhotoManager.portfolioThumbnailPath(1), Photo);
        // Takes the cloud away, so the upload must fail after the local save has worked.
        Game.Connect(null);
        var id = PortfolioIds.Next(Player);
        PortfolioShelf.SaveToCloud(new PortfolioData(), Room, id, () => heard.Add("saved"), () => heard.Add("failed"));
        Step(40);
        Assert.Equal(["failed"], heard);
        Assert.True(PortfolioShelf.IsCached(id));
        Assert.Equal([id], Player.portfolioIDs);

        File.Delete(PhotoManager.portfolioThumbnailPath(1));
        PortfolioShelf.SaveToCloud(
            new PortfolioData(),
            Room,
            PortfolioIds.Next(Player),
            null,
            () => heard.Add("no photo")
        );
        Step();
        Assert.Equal(["failed", "no photo"], heard);
    }

    [Fact]
    public void AKillAsACardIsSavedOverASlotLeavesTheOldCardRoomAndPhotoOrTheNew()
    {
        var id = PortfolioIds.Next(Player);
        Player.Save();
        Assert.True(PortfolioShelf.Keep(Player, CardOf(id, "Old"), RoomOf("old"), [1]));

        KilledAtEachChange(
            () => { },
            () => PortfolioShelf.Keep(Player, CardOf(id, "New"), RoomOf("new"), [2]),
            _ =>
            {
                var kept = (
                    PortfolioData.LoadCache(id)!.portfolioTitle,
                    PortfolioShelf.ReadCachedRoom(id)!.LastSaveDate,
                    File.ReadAllBytes(PortfolioData.CacheThumbnailPath(id))[0]
                );
                // The three values come from three files, and only all old or all new is accepted.
                // A mix such as ("New", "old", 1) fails.
                Assert.Contains(kept, new[] { ("Old", "old", (byte)1), ("New", "new", (byte)2) });
            }
        );
    }

    [Theory]
    [InlineData("another slot's card")]
    [InlineData("an older room")]
    [InlineData("another slot's photo")]
    [InlineData("a photo cut short")]
    public void ACardRoomOrPhotoFromElsewhereLeavesTheSlotMissingAndTheOthersWhole(string damage)
    {
        var slot = PortfolioIds.Next(Player);
        PortfolioShelf.Keep(Player, CardOf(slot, "Mine"), RoomOf("older"), [1, 1]);
        // These bytes are a sound room of the same slot, but they no longer belong to the card and
        // photo written next.
        var olderRoom = File.ReadAllBytes(PortfolioData.CacheRoomFilePath(slot));
        PortfolioShelf.Keep(Player, CardOf(slot, "Mine"), RoomOf("newer"), [1, 1]);
        // Asked for only after Keep has put the first slot on the player's list; otherwise both
        // would get the same ID.
        var other = PortfolioIds.Next(Player);
        PortfolioShelf.Keep(Player, CardOf(other, "Other"), RoomOf("other"), [2, 2]);

        switch (damage)
        {
            case "another slot's card":
                File.Copy(PortfolioData.CacheFilePath(other), PortfolioData.CacheFilePath(slot), overwrite: true);
                break;
            case "an older room":
                File.WriteAllBytes(PortfolioData.CacheRoomFilePath(slot), olderRoom);
                break;
            case "another slot's photo":
                File.Copy(
                    PortfolioData.CacheThumbnailPath(other),
                    PortfolioData.CacheThumbnailPath(slot),
                    overwrite: true
                );
                break;
            default:
                File.WriteAllBytes(PortfolioData.CacheThumbnailPath(slot), [1]);
                break;
        }

        // One wrong piece makes the card and the room unavailable, even where their own files are
        // whole, while the other slot still reads normally.
        Assert.Null(PortfolioData.LoadCache(slot));
        Assert.Null(PortfolioShelf.ReadCachedRoom(slot));
        Assert.False(PortfolioShelf.IsCached(slot));
        Assert.Equal("Other", PortfolioData.LoadCache(other)!.portfolioTitle);
        Assert.Equal("other", PortfolioShelf.ReadCachedRoom(other)!.LastSaveDate);
    }

    private static PortfolioData CardOf(string id, string title) => new() { portfolioID = id, portfolioTitle = title };

    /// <summary>
    /// The save date serves as a plain label here, so that a test can tell which room it has read.
    /// </summary>
    private static RoomData RoomOf(string mark) => new(1) { LastSaveDate = mark };

    /// <summary>
    /// The price is 60 times one more than the number bought, and at most 300. Three bought give
    /// 240, and nine give 300 instead of 600.
    /// </summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(1, 120)]
    [InlineData(3, 240)]
    [InlineData(4, 300)]
    [InlineData(9, 300)]
    public void ASlotCostsMoreForEachBoughtUpToAPrice(int bought, int price)
    {
        for (var i = 0; i < bought; i++)
            Player.AddPortfolioSlotCount(save: false);
        Assert.Equal(price, Player.PriceForAddPortfolioSlot());
    }

    [Fact]
    public void SlotsAreBoughtWithCloversUpToFourForEachBuilding()
    {
        var buildings = Player.OwnBuildingCount();
        Player.AddClover(10_000, ignoreSponsor: true);
        var clovers = Player.clover;
        while (PortfolioShelf.CanAddSlot(Player))
            Assert.True(PortfolioShelf.BuySlot(Player));
        // Each building brings one slot for nothing and allows three bought ones, four in all.
        Assert.Equal(4 * buildings, Player.PortfolioSlotCount());
        Assert.False(PortfolioShelf.BuySlot(Player));
        // For one building this is 60 + 120 + 180 = 360. The refused purchase above lies before
        // this count, so it must have cost nothing.
        Assert.Equal(
            Enumerable.Range(0, 3 * buildings).Sum(bought => Math.Min(60 * (bought + 1), 300)),
            clovers - Player.clover
        );

        Restart();
        Assert.Equal(4 * buildings, Player.PortfolioSlotCount());
        // Bought slots do not hang on the balance: with no clovers left in the save, they are
        // still there after a restart.
        Player.clover = 0;
        Player.Save();
        Restart();
        Assert.Equal(3 * buildings, Player.AddedPortfolioSlotCount());
    }
}
