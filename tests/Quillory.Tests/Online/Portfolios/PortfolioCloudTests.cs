/*
 * Exercises the cloud copy of a player's portfolio: cards, photos and rooms go up as one file and
 * come back into the cache and the player's list. Keep puts a card on the shelf, UploadAndSettle
 * and Download run a whole transfer, and UploadRaw plants any text under the portfolio's file
 * name. Between transfers the tests delete or alter parts of the local cache to see which side
 * wins. `heard` keeps the outcomes in order, and a missing entry there matters as much as a
 * present one.
 */
using System.Text;

namespace Quillory.Tests;

public sealed class PortfolioCloudTests : GameTest
{
    private static readonly DateTime Uploaded = new(2026, 5, 1, 9, 0, 0, DateTimeKind.Utc);

    private readonly List<string> heard = [];

    public PortfolioCloudTests() => StartNewGame();

    private Action Hear(string what) => () => heard.Add(what);

    [Fact]
    public void AWipedCacheComesBackFromTheCloudTagsAndAll()
    {
        var (first, second) = (Keep(0, "Tearoom", ["Cute", "SP_Meat"]), Keep(1, "Diner", []));
        UploadAndSettle();
        Assert.Equal(["up"], heard);

        // The two cards are lost in different ways: the first loses its cached files, the second
        // only its place in the player's list.
        PortfolioShelf.Forget(first);
        Player.portfolioIDs.Remove(second);
        PortfolioNetwork.GetPortfolioDataByOwnerID(
            Game,
            Player.playerID,
            cards => heard.Add($"down {cards.Count}"),
            Hear("failed")
        );
        Step(20);

        // For the player's own ID the cards go back to the cache and the list, and the callback is
        // handed an empty list.
        Assert.Equal(["up", "down 0"], heard);
        Assert.Equal([first, second], Player.portfolioIDs);
        var card = PortfolioData.LoadCache(first)!;
        // The tags return in another order than they were kept in, Cute before SP_Meat, so nothing
        // should rest on their order.
        Assert.Equal(["SP_Meat", "Cute"], card.tags);
        // The photo is written to its own file, and the cached card's text field for it stays
        // empty.
        Assert.Equal(("Tearoom", ""), (card.roomName, card.thumbnailData));
        Assert.Equal(Photo(0), File.ReadAllBytes(PortfolioData.CacheThumbnailPath(first)));
        Assert.Equal(1, PortfolioShelf.ReadCachedRoom(first)!.status.roomNo);
        Restart();
        Assert.Equal([first, second], Player.portfolioIDs);
    }

    [Fact]
    public void AnUploadThatMissesARoomDownloadsItAndThenLetsGoOfWhatIsStillMissing()
    {
        var (kept, lost) = (Keep(0, "Kept", []), Keep(1, "Lost", []));
        UploadAndSettle();
        // The upload needs this room, so it first fetches it from the cloud copy and puts it back
        // in the cache.
        File.Delete(PortfolioData.CacheRoomFilePath(kept));
        UploadAndSettle();
        Assert.Equal(["up", "up"], heard);
        Assert.True(File.Exists(PortfolioData.CacheRoomFilePath(kept)));

        // This card is neither in the cache nor in the cloud. The upload drops it from the
        // player's list and still succeeds, rather than failing for good.
        var never = Keep(2, "Never uploaded", []);
        PortfolioShelf.Forget(never);
        UploadAndSettle();
        Assert.Equal(["up", "up", "up"], heard);
        Assert.Equal([kept, lost], Player.portfolioIDs);
        Assert.Equal((false, false), (PortfolioNetwork.uploading(Game), PortfolioNetwork.downloading(Game)));
    }

    [Fact]
    public void ACardUploadedLaterHereOutranksTheCloudAndAnEqualOneKeepsItsTags()
    {
        var id = Keep(0, "Cloud", []);
        var card = PortfolioData.LoadCache(id)!;
        card.uploadDate = Uploaded;
        card.SaveCache();
        UploadAndSettle();

        // Only the tags change and the date stays equal to the cloud's, so the local tags must
        // survive the download.
        card.tags = ["Cozy"];
        card.SaveCache();
        Download();
        Assert.Equal(["Cozy"], PortfolioData.LoadCache(id)!.tags);

        (card.roomName, card.uploadDate) = ("Later", Uploaded.AddMonths(1));
        // The card is now a month newer than the cloud's. Its name and photo must stay, while the
        // deleted room file, which has no local version to prefer, is still filled in.
        File.WriteAllBytes(PortfolioData.CacheThumbnailPath(id), [9]);
        File.Delete(PortfolioData.CacheRoomFilePath(id));
        card.SaveCache();
        Download();
        Assert.Equal("Later", PortfolioData.LoadCache(id)!.roomName);
        Assert.Equal([9], File.ReadAllBytes(PortfolioData.CacheThumbnailPath(id)));
        Assert.True(File.Exists(PortfolioData.CacheRoomFilePath(id)));
    }

    [Fact]
    public void ADamagedEntryFailsAloneAndADamagedCopyChangesNothing()
    {
        var good = Keep(0, "Good", []);
        var copy = new PortfolioNetwork.AllPortfolioDatas();
        // Read before the card is forgotten below, which deletes this file.
        var room = File.ReadAllText(PortfolioData.CacheRoomFilePath(good));
        // One sound entry, then three that each fail for a reason of their own: an ID that is a
        // path, a photo that is not Base64 and an unreadable room. Hence a failed count of 3 and a
        // single room file.
        foreach (
            var (id, photo, roomText) in new[]
            {
                (good, "AQID", room),
                ("../../PlayerData", "AQID", room),
                (PortfolioIds.Of(Player.playerID, 1), "not base64!", room),
                (PortfolioIds.Of(Player.playerID, 2), "AQID", "damaged"),
            }
        )
        {
            copy.portfolioDataFiles.Add(new() { portfolioID = id, thumbnailData = photo });
            copy.roomDataFiles.Add(roomText);
        }
        PortfolioShelf.Forget(good);
        UploadRaw(PlayerData.EncryptedString(copy.ToJson()));

        Download();
        Assert.Equal(["down"], heard);
        Assert.Equal(3, PortfolioNetwork.lastFailedCount(Game));
        Assert.Equal([good], Player.portfolioIDs);
        Assert.Single(Directory.GetFiles(PortfolioData.CacheFolder, "*_room"));

        // Cut to 40 characters, the copy cannot be read at all. The download fails as a whole,
        // puts nothing in the cache and sets the failed count back to 0.
        UploadRaw(PlayerData.EncryptedString(copy.ToJson())[..40]);
        PortfolioShelf.Forget(good);
        Download();
        Assert.Equal(["down", "failed"], heard);
        Assert.Equal(0, PortfolioNetwork.lastFailedCount(Game));
        Assert.Empty(Directory.GetFiles(PortfolioData.CacheFolder));
    }

    [Fact]
    public void AFileOperationRefusedByTheLineFailsAndFreesTheNextOne()
    {
        UploadAndSettle();
        // Left unsettled, so it holds the gateway's file lock. Both downloads are refused, and
        // hearing the second refusal shows that the first did not leave the portfolio marked as
        // busy.
        Game.Gateway.UploadFile(Player.playerID, "other.bytes", [1], null);
        PortfolioNetwork.DownloadAllPortfolioDatas(Game, Hear("down"), Hear("refused"));
        PortfolioNetwork.DownloadAllPortfolioDatas(Game, Hear("down"), Hear("refused"));
        Step(20);
        Assert.Equal(["up", "refused", "refused"], heard);

        PortfolioNetwork.DownloadAllPortfolioDatas(Game, Hear("down"), Hear("refused"));
        // A download is already running, so this upload is dropped without a word: neither \"up\"
        // nor \"refused\" is heard.
        PortfolioNetwork.UploadAllPortfolioDatas(Game, Hear("up"), Hear("refused"));
        Step(20);
        Assert.Equal(["up", "refused", "refused", "down"], heard);
    }

    /// <summary>
    /// The slot is the last byte, so a photo that ends up on the wrong card is noticed.
    /// </summary>
    private static byte[] Photo(int slot) => [1, 2, (byte)slot];

    private static string Keep(int slot, string roomName, List<string> tags)
    {
        var id = PortfolioIds.Of(Player.playerID, slot);
        var card = new PortfolioData
        {
            portfolioID = id,
            roomName = roomName,
            tags = tags,
            ownerID = Player.playerID,
        };
        Assert.True(PortfolioShelf.Keep(Player, card, new RoomData(1), Photo(slot)));
        return id;
    }

    private void UploadAndSettle()
    {
        PortfolioNetwork.UploadAllPortfolioDatas(Game, Hear("up"), Hear("failed"));
        // Twice the steps of a download, as an upload may have to fetch missing rooms first.
        Step(40);
    }

    private void Download()
    {
        PortfolioNetwork.DownloadAllPortfolioDatas(Game, Hear("down"), Hear("failed"));
        Step(20);
    }

    private static void UploadRaw(string text)
    {
        Game.Gateway.UploadFile(
            Player.playerID,
            PortfolioNetwork.portfolioFileName,
            Encoding.UTF8.GetBytes(text),
            null
        );
        Step(20);
    }
}
