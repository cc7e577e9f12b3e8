/*
 * Runs the copying of a kept portfolio into the open room, from the first checks to the rebuilt
 * and saved room. The constructor prepares room 1 and puts a five-piece design on the shelf. A
 * test then fills the stock with Own, starts the copy, mostly through Copy, and reads the outcome
 * from the heard list, the room, the files and the newest dialog. Own has to come before Copy,
 * because the pieces are taken out of the stock.
 */
namespace Quillory.Tests;

public sealed class PortfolioCopyTests : RoomSceneTest
{
    private const string Chair = "f_Chair";
    private const float Stars = 2.5f;
    private static readonly byte[] Photo = [7, 7, 7];

    /// <summary>
    /// The callbacks add their names here as they fire. Copy takes an empty list to mean that
    /// nothing has been refused yet, so a test that copies twice must clear it in between.
    /// </summary>
    private readonly List<string> heard = [];
    private readonly NuigurumiData staff;
    private readonly PortfolioData card;
    private readonly string paper;

    /// <summary>Room 1 is empty but for one of the staff; the portfolio has three chairs, a table and a floor paper.</summary>
    public PortfolioCopyTests()
    {
        StartGame();
        staff = NuigurumiData.RandomData(Player, 1);
        Player.AddNuigurumi(staff);
        Player.MoveNuigurumiToRoom(staff, 1);
        var own = RoomData.Load(1, "");
        // Staff and stars go into the room's file before OpenRoom, so that the scene starts out
        // with them.
        own.nuigurumiIds[staff.id] = new(3, 0, 3);
        own.status.star = Stars;
        own.Save(Player, "", setAppVersion: true, forced: true);
        Player.closingRooms.Add(1);
        OpenRoom();

        paper = FurnitureMaster.Table.All.First(master => master.furnitureType == FurnitureType.FloorPaper).code;
        var design = new RoomData(1);
        design.status.roomName = "Tearoom";
        // The design gets the room's own size, which just fits; one more is refused as too large.
        design.status.maxRoomSize = Room.roomStatus.maxRoomSize;
        design.AddFurniture(new(Chair), new(1, 0, 1), 90);
        design.AddFurniture(new(Chair), new(1, 0, 3), 270);
        design.AddFurniture(new(Chair), new(3, 0, 1), 90);
        design.AddFurniture(new("f_TableSq"), new(1, 0, 2), 0);
        design.AddFurniture(new(paper), new(0, 0, 0), 0);
        card = new PortfolioData
        {
            portfolioID = PortfolioIds.Of(Player.playerID, 0),
            ownerID = Player.playerID,
            size = Room.roomStatus.maxRoomSize,
            tags = ["Cute"],
        };
        // Three chairs, a table and the paper make the five pieces that the tests count after a
        // copy.
        Assert.True(PortfolioShelf.Keep(Player, card.Copy(), design, Photo));
    }

    [Fact]
    public void TheDesignComesOutOfTheStockAndTheRoomKeepsItsStarsAndStaff()
    {
        Own(chairs: 3);
        Copy(confirm: true);

        // Sorting the entries means that each callback must have run exactly once, whichever came
        // first.
        Assert.Equal(["adopted", "copied"], heard.Order());
        Assert.Equal(5, Room.Pieces().Count);
        // The name comes from the design, while the 2.5 stars are the room's own, since the design
        // sets none.
        Assert.Equal(("Tearoom", Stars), (Room.roomStatus.roomName, Room.roomStatus.star));
        Assert.Contains(Room.PlushToys, plush => plush.data.id == staff.id);
        Assert.Equal(0, Player.ItemStatusOfFurniture(new(Chair)).freeCount);
        Assert.DoesNotContain(1, Player.closingRooms);
        Assert.False(Room.shopMng.paused);
        var roomCard = PortfolioData.LoadCurrentRoomPortfolio(1);
        // The room's card takes over the tags but not the IDs, so it does not pass for the kept
        // portfolio it was copied from.
        Assert.Equal(("", ""), (roomCard.portfolioID, roomCard.ownerID));
        Assert.Equal(["Cute"], roomCard.tags);
        Assert.Equal(Photo, RoomPhotos.Read(PhotoManager.portfolioThumbnailPath(1)));
        Assert.NotNull(PortfolioShelf.ReadCachedRoom(card.portfolioID));
        Assert.Equal(5, RoomData.Load(1, "").furnitures.Count);
    }

    [Fact]
    public void AKillDuringACopyLeavesTheRoomItsCardAndItsPhotoAllOldOrAllNew()
    {
        Own(chairs: 3);
        Player.Save();

        var moments = KilledAtEachChange(
            () =>
            {
                // Without this, the entries of the round before would keep Copy from tapping the
                // confirmation, and nothing would be copied.
                heard.Clear();
                OpenRoom();
            },
            () => Copy(confirm: true),
            _ =>
            {
                // Room 1 starts with no furniture, so five pieces mean the new state. Card and
                // photo must then be new as well, and with any other count both must be old; a
                // photo that is missing counts as old.
                var isCopied = RoomData.Load(1, "").furnitures.Count == 5;
                var photo = PhotoManager.portfolioThumbnailPath(1);
                Assert.Equal(isCopied, PortfolioData.LoadCurrentRoomPortfolio(1).tags is ["Cute"]);
                Assert.Equal(isCopied, RoomPhotos.Read(photo)?.SequenceEqual(Photo) == true);
            }
        );
        // A single moment would not show that the three stay together between one change on disk
        // and the next.
        Assert.True(moments > 1);
    }

    [Fact]
    public void MissingPiecesAreNamedAndNothingChanges()
    {
        Own(chairs: 2, paperToo: false);
        Copy(confirm: true);

        Assert.Equal(["failed"], heard);
        var said = Said();
        // Three chairs are needed and two are owned, so one is missing. The table is in stock and
        // the paper is not.
        Assert.Contains(Plain($"{FurnitureMaster.Table.Find(Chair)!.localizedName} ×1"), said);
        Assert.Contains(Plain(FurnitureMaster.Table.Find(paper)!.localizedName), said);
        Assert.Empty(Room.Pieces());
        Assert.Equal(2, Player.ItemStatusOfFurniture(new(Chair)).freeCount);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(6, 4)]
    public void TheListOfShortagesStopsAfterFourUnlessOnlyOneMoreIsLeft(int lines, int shown)
    {
        var text = PortfolioCopy.ShortageList([.. Enumerable.Range(1, lines).Select(line => $"line {line}")]);
        // A line break at the end would leave an empty last entry, and the check of the closing
        // line below looks at the last one.
        var said = text.TrimEnd('\n').Split('\n');
        Assert.Equal(shown, said.Count(line => line.StartsWith("line", StringComparison.Ordinal)));
        Assert.Equal(
            lines > 5,
            said[^1] == LocalizeText.StringOfCode("PortfolioScene_LoadError_FurnitureShortage_etc")
        );
    }

    [Theory]
    [InlineData("PortfolioScene_LoadError_OldVersion")]
    [InlineData("PortfolioScene_LoadError_NotCleaned")]
    [InlineData("PortfolioScene_LoadError_SizeSmall")]
    public void ARoomThatCannotTakeTheDesignIsRefusedBeforeAnythingIsAsked(string refusal)
    {
        Own(chairs: 3);
        var design = card.Copy();
        if (refusal.EndsWith("OldVersion", StringComparison.Ordinal))
            design.appVer = (PlayerData.AppVersionInt() / 100 + 1) * 100;
        else if (refusal.EndsWith("NotCleaned", StringComparison.Ordinal))
            Assert.True(Room.PutObject(Room.NewPiece(new(Chair)), new(4, 0, 4), 5));
        else
            design.size = Room.roomStatus.maxRoomSize + 1;

        // Called directly and not through Copy, because no question is to be answered: the refusal
        // itself must be the dialog on top.
        PortfolioCopy.ConfirmCopyPortfolio(Room, design, () => heard.Add("copied"), () => heard.Add("failed"));
        Settle();
        Assert.Equal(["failed"], heard);
        Assert.Equal(Plain(LocalizeText.StringOfCode(refusal)), Said());
    }

    [Fact]
    public void ADamagedRoomIsLetGoButAFaultInTheRebuildKeepsItAndFreesTheRoom()
    {
        Own(chairs: 3);
        // The good text is held back so that the second half can start from a readable room again,
        // after the first attempt has deleted the damaged file.
        var room = File.ReadAllText(PortfolioData.CacheRoomFilePath(card.portfolioID));
        File.WriteAllText(PortfolioData.CacheRoomFilePath(card.portfolioID), "damaged");
        Copy(confirm: true);
        Assert.Equal(["failed"], heard);
        Assert.False(File.Exists(PortfolioData.CacheRoomFilePath(card.portfolioID)));

        heard.Clear();
        File.WriteAllText(PortfolioData.CacheRoomFilePath(card.portfolioID), room);
        // The throwing callback is the fault in the rebuild. The copy must still report the
        // failure, start the shop again and take down the loading screen, and the kept room stays
        // because it was not to blame.
        Copy(confirm: true, adopted: _ => throw new InvalidOperationException("The card could not be drawn."));
        Assert.Equal(["failed"], heard);
        Assert.NotNull(PortfolioShelf.ReadCachedRoom(card.portfolioID));
        Assert.False(Room.shopMng.paused);
        Assert.Null(LoadingScreen.instance);
    }

    [Fact]
    public void ARoomNotKeptHereIsFetchedFromTheCloudFirst()
    {
        Own(chairs: 3);
        PortfolioNetwork.UploadAllPortfolioDatas(Game, null, null);
        Step(40);
        // Only the room's file goes, after the upload had its frames to finish, so the copy can
        // get the room from nowhere but the cloud.
        File.Delete(PortfolioData.CacheRoomFilePath(card.portfolioID));

        Copy(confirm: true);
        Assert.Contains("copied", heard);
        Assert.Equal(5, Room.Pieces().Count);
    }

    private static string Said() => Plain(Dialog.Instances[^1].MainText.PlainText);

    /// <summary>English texts are shown with spaces that do not break.</summary>
    private static string Plain(string text) => text.Replace(LocalizeText.NoBreakSpace, ' ');

    private void Own(int chairs, bool paperToo = true)
    {
        // Adds just the difference, so the free count ends at the wanted number whatever the game
        // starts with: with one chair owned and three wanted, two are added.
        Player.AddFurniture(new(Chair), chairs - Player.ItemStatusOfFurniture(new(Chair)).freeCount);
        Player.AddFurniture(new("f_TableSq"), 1);
        if (paperToo)
            Player.AddFurniture(new(paper), 1);
    }

    private void Copy(bool confirm, Action<PortfolioData>? adopted = null)
    {
        // The card as the scene holds it, read before its room went.
        PortfolioCopy.ConfirmCopyPortfolio(
            Room,
            card.Copy(),
            () => heard.Add("copied"),
            () => heard.Add("failed"),
            adopted ?? (_ => heard.Add("adopted"))
        );
        Settle();
        // A refusal has already added "failed" by now, and its dialog has no question to confirm.
        if (confirm && heard.Count == 0)
            Tap("Choice0");
        Settle();
    }
}
