/*
 * Checks how portfolio cards turn into JSON and back, which IDs are accepted, and how cards are
 * stored on disk. An ID becomes part of a file name, so building a path from a malformed one
 * throws, while loading by it just gives null. The tests that need a player start a new game, and
 * Restart shows what survives in the files.
 */
namespace Quillory.Tests;

public sealed class PortfolioRecordTests : GameTest
{
    private static readonly DateTime Uploaded = new(2026, 3, 5, 14, 20, 0, DateTimeKind.Utc);

    [Fact]
    public void TagsTravelAsAMapAndComeBackInTheOrderOfTheLists()
    {
        var all = PortfolioTagMaster.AllCodeList();
        var (early, late) = (all.IndexOf("SP_Meat"), all.IndexOf("Cozy"));
        // The master list has SP_Meat before Cozy and the card below has them the other way round,
        // so the order after reading can only come from the list.
        Assert.True(early >= 0 && early < late);
        var card = new PortfolioData
        {
            portfolioTitle = "Say \"tagDics\"",
            saveDate = 260305,
            uploadDate = Uploaded,
            tags = ["Cozy", "NoSuchTag", "SP_Meat"],
        };

        var json = card.ToJson();
        // Each tag is mapped to the upload time down to the hour: 2026-03-05 14:20 becomes
        // 26030514. A tag missing from the master list is still written, but reading drops it.
        Assert.EndsWith(",\"tagDics\":{\"Cozy\":26030514,\"NoSuchTag\":26030514,\"SP_Meat\":26030514}}", json);
        var read = PortfolioData.FromJson(json)!;
        Assert.Equal(["SP_Meat", "Cozy"], read.tags);
        Assert.Equal(
            (Uploaded, DateTimeKind.Utc, "Say \"tagDics\""),
            (read.uploadDate, read.uploadDate.Kind, read.portfolioTitle)
        );
        // A copy treats the tags as a round trip through JSON does: the unknown one goes and the
        // rest take the order of the list.
        Assert.Equal(read.tags, card.Copy().tags);
        Assert.Equal(Uploaded, card.Copy().uploadDate);

        Assert.EndsWith(",\"tagDics\":{}}", new PortfolioData().ToJson());
        // The search text begins with a comma, so it passes over the quoted tagDics in the title
        // and cuts at the map itself. The added brace closes the object again.
        var untagged = json[..json.IndexOf(",\"tagDics\"", StringComparison.Ordinal)] + "}";
        Assert.Empty(PortfolioData.FromJson(untagged)!.tags);
        Assert.Equal("Say \"tagDics\"", PortfolioData.FromJson(untagged)!.portfolioTitle);
        Assert.Equal(0, new PortfolioData().Copy().uploadDateBin);
        Assert.Null(PortfolioData.FromJson("decryptError"));
    }

    /// <summary>
    /// The form is eight characters, PF and two digits, twelve in all. "../../PFPF03" has the right
    /// length and ending, so it fails only by its first eight characters.
    /// </summary>
    [Theory]
    [InlineData("K7XDWLAZPF03", true)]
    [InlineData("K7XDWLAZPF3", false)]
    [InlineData("K7XDWLAZPF003", false)]
    [InlineData("k7XDWLAZPF03", false)]
    [InlineData("K7XDWLAZPX03", false)]
    [InlineData("../../PFPF03", false)]
    [InlineData("K7XDWLAZPFA3", false)]
    [InlineData("", false)]
    public void OnlyIdsOfTheOneFormNameFiles(string id, bool isValid)
    {
        Assert.Equal(isValid, PortfolioIds.IsValid(id));
        var path = () => PortfolioData.CacheRoomFilePath(id);
        if (isValid)
            Assert.Equal(PortfolioData.CacheFolder, Path.GetDirectoryName(path()));
        else
            Assert.Throws<ArgumentException>(path);
        // Null in all rows: a malformed ID is turned down without an exception, and for the valid
        // one no card has been kept.
        Assert.Null(PortfolioData.LoadCache(id));
    }

    [Fact]
    public void ASlotsIdIsTheOwnersAndANewOneNeverTakesAKeptOne()
    {
        StartNewGame();
        var ids = Enumerable.Range(0, 4).Select(index => PortfolioIds.Of(Player.playerID, index)).ToList();
        Assert.All(ids, id => Assert.True(PortfolioIds.IsValid(id)));
        Assert.Single(ids.Select(id => id[..8]).Distinct());
        Assert.EndsWith("PF03", ids[3]);
        Assert.NotEqual(Player.RoomID(0)[..8], ids[0][..8]);

        // Slot 1 was let go, so the list is shorter than its last index.
        Player.portfolioIDs = [ids[0], ids[2]];
        // Slots 0 and 2 are taken, so the next is 3, one past the highest. Counting the entries
        // would give 2 and overwrite a kept card. Below, with only slot 1 kept, slot 0 is not
        // filled up either.
        Assert.Equal(ids[3], PortfolioIds.Next(Player));
        Player.portfolioIDs = [ids[1]];
        Assert.Equal(ids[2], PortfolioIds.Next(Player));
    }

    [Fact]
    public void AnUnreadableIdInASaveIsLetGoAlone()
    {
        StartNewGame();
        var kept = PortfolioIds.Of(Player.playerID, 0);
        // The last entry holds a good ID behind a file prefix, and it is dropped like the others.
        Player.portfolioIDs = ["../PlayerData", kept, "", "Portfolio_" + kept];
        Player.Save();
        Restart();
        Assert.Equal([kept], Player.portfolioIDs);
    }

    [Fact]
    public void CardsAreKeptWholeInTheSaveAndInTheirOwnLastingFolder()
    {
        StartNewGame();
        var id = PortfolioIds.Of(Player.playerID, 1);
        // A card without an ID has no file name of its own, so the save reports false and leaves
        // no file behind.
        Assert.False(new PortfolioData().SaveLocal());
        Assert.Empty(Directory.GetFiles(DataFolder.Root, PortfolioData.FilePrefix + "*"));

        var card = new PortfolioData
        {
            portfolioID = id,
            tags = ["Cute"],
            color = { mColor = 3 },
        };
        // The name already has the prefix, which must not be put on twice: the folder ends up with
        // one file, the prefix and the ID.
        Assert.True(card.SaveCache("Portfolio_" + id));
        Assert.True(card.SaveLocal(PortfolioData.CurrentRoomFileName(3)));
        Assert.Equal(
            [PortfolioData.FilePrefix + id],
            Directory.GetFiles(PortfolioData.CacheFolder).Select(Path.GetFileName)
        );
        Assert.True(File.Exists(Path.Combine(DataFolder.Root, "Portfolio_Current3")));
        Assert.StartsWith(DataFolder.Root, PortfolioData.CacheFolder);

        Restart();
        var kept = PortfolioData.LoadCache(id)!;
        Assert.Equal(["Cute"], kept.tags);
        Assert.Equal(3, kept.color.mColor);
        Assert.Equal(3, PortfolioData.LoadCurrentRoomPortfolio(3).color.mColor);
        // A room with no card of its own gets a blank one with these default colours, and so does
        // room 3 once its file is damaged.
        var blank = PortfolioData.LoadCurrentRoomPortfolio(2).color;
        Assert.Equal((10, 85, 6, 15), (blank.mColor, blank.mRate, blank.sColor, blank.sRate));

        File.WriteAllText(PortfolioData.CacheFilePath(id), "damaged");
        // This text decrypts well but its JSON breaks off, so the fault shows only in parsing. The
        // cached card above is not even encrypted text.
        File.WriteAllText(PortfolioData.SaveFilePath("Current3"), PlayerData.EncryptedString("{\"size\":"));
        Assert.Null(PortfolioData.LoadCache(id));
        Assert.Equal(10, PortfolioData.LoadCurrentRoomPortfolio(3).color.mColor);
    }

    [Fact]
    public void ACardIsWrittenBesideTheOldOneSoThatAFailedWriteLeavesItWhole()
    {
        StartNewGame();
        var id = PortfolioIds.Of(Player.playerID, 0);
        Assert.True(new PortfolioData { portfolioID = id, roomName = "Old" }.SaveCache());
        // A folder where the draft would go stops the write, as a full disk would.
        Directory.CreateDirectory(PortfolioData.CacheFilePath(id) + ".tmp");

        Assert.False(new PortfolioData { portfolioID = id, roomName = "New" }.SaveCache());
        Assert.Equal("Old", PortfolioData.LoadCache(id)!.roomName);
    }
}
