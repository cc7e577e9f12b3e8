/*
 * Checks the rules by which the player's belongings are counted, lent, limited and paid for, and
 * how rooms and visits are listed. Each test works on the fresh Player that GameTest opens, calls
 * its methods directly and compares counts and return values. No save is made, so nothing passes
 * from one test to another except Piece, which tests must leave unchanged.
 */
namespace Quillory.Tests;

public sealed class BelongingsTests : GameTest
{
    /// <summary>A piece that takes a colour, so that recolouring it means something.</summary>
    private static readonly FurnitureData Piece = new(
        Catalogue.Furniture(master => master is { roomObjectType: RoomObjectType.Furniture, colorCount: > 0 })
    );

    /// <summary>
    /// Both limits start at 300 and gain 30 an unlock; plush stop at 600 after ten, items at 450
    /// after five. Six unlocks therefore give 300 + 180 = 480 plush but still 450 items, and an
    /// eleventh changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 300)]
    [InlineData(1, 330, 330)]
    [InlineData(4, 420, 420)]
    [InlineData(5, 450, 450)]
    [InlineData(6, 480, 450)]
    [InlineData(9, 570, 450)]
    [InlineData(10, 600, 450)]
    [InlineData(11, 600, 450)]
    public void EachCloverUnlockRaisesTheLimitsByThirtyUpToTheirLastStep(int unlocks, int plush, int items)
    {
        for (var i = 0; i < unlocks; i++)
        {
            Player.UnlockBasketLimitByClover();
            Player.UnlockInteriorLimitByClover();
        }

        Assert.Equal((plush, items), (Player.BasketLimit(), Player.InteriorLimit()));
    }

    [Fact]
    public void FurnitureMovesWholeOrNotAtAll()
    {
        // Of two pieces, a move of three is refused without moving the two that exist. Both then
        // go to room 1, room 2 has none to give back, and one returns from room 1, which leaves 2
        // owned, 1 free and 1 in the room.
        Assert.False(Player.AddFurniture(Piece, -1));
        Player.AddFurniture(Piece, 2);
        Assert.False(Player.MoveFurnitureToRoom(Piece, 1, 3));
        Assert.True(Player.MoveFurnitureToRoom(Piece, 1, 2));
        Assert.False(Player.MoveFurnitureFromRoom(Piece, 2));
        Assert.True(Player.MoveFurnitureFromRoom(Piece, 1));

        var status = Player.ItemStatusOfFurniture(Piece);
        Assert.Equal((2, 1, 1), (status.count, status.freeCount, status.CountOfRoom(1)));

        var paper = new FurnitureData(Catalogue.Furniture(master => master.IsPaper));
        // A second copy of the same paper is refused, whereas ordinary furniture adds up.
        Assert.Equal((true, false), (Player.AddFurniture(paper), Player.AddFurniture(paper)));
    }

    [Fact]
    public void RecolouringKeepsTheCountAndThePlace()
    {
        Player.AddFurniture(Piece, 2);
        // The box stands behind the piece, so a recolouring that removed the piece and added it
        // again would leave the box at index 0.
        Player.AddFurniture(new FurnitureData("f_Box"));
        // The colour is set on a new object with the same code, because Piece is shared by the
        // tests.
        Player.FurnitureDataChange(new FurnitureData(Piece.code) { colorNo = 7 });

        var (item, status) = Player.furnitures.GetAt(0);
        Assert.Equal((Piece.code, 7, 2), (item.code, item.colorNo, status.count));
    }

    [Fact]
    public void ClothesAreLentOnceAndNeverLost()
    {
        var hat = new ClothesData("Hat0");
        NuigurumiData first = new(),
            second = new();
        Player.AddNuigurumi(first);
        Player.AddNuigurumi(second);
        first.WearClothes(hat);
        Player.AddClothes(hat, 1, first);

        // The hat is refused to the second plush, and taking it back from that plush must not
        // upset the count. Once the first is removed both hats are free, so nothing stays lent to
        // a plush that is gone.
        Assert.False(Player.MoveClothesToNuigurumi(hat, second));
        Player.MoveClothesFromNuigurumi(hat, second);
        Player.RemoveNuigurumi(first);

        var status = Player.ItemStatusOfClothes(hat);
        Assert.Equal((2, 2, 2), (second.id, status.count, status.freeCount));
    }

    [Theory]
    [InlineData(6, null)]
    [InlineData(5, "Alert_NuigurumiCountLimitNear")]
    [InlineData(0, "Alert_NuigurumiCountLimit")]
    [InlineData(-2, "Alert_NuigurumiCountLimit")]
    public void AFullBasketIsToldOfOnTheHudAndStillTakesThePlush(int placesLeft, string? warning)
    {
        PlayerStatusSceneView.Build(Game);
        // Filling the list directly goes round AddNuigurumi, so only the one plush added below can
        // raise a warning. With a limit of 300 and 5 places left, 295 are put in and the 296th
        // warns.
        Player.nuigurumis.AddRange(
            Enumerable.Range(0, Player.BasketLimit() - placesLeft).Select(_ => new NuigurumiData())
        );

        Assert.True(Player.AddNuigurumi(new NuigurumiData()));

        // The limit warns but does not bar: at -2 there are 302 plush already, and the next makes
        // 303.
        Assert.Equal(Player.BasketLimit() - placesLeft + 1, Player.nuigurumis.Count);
        var told = Alert.Instances.Select(toast => (toast.mainText.Text, toast.Back.Color == Dialog.NgColor));
        Assert.Equal(warning is null ? [] : [(LocalizeText.StringOfCode(warning), placesLeft <= 0)], told);
    }

    /// <summary>
    /// A gain doubles unless it is plain: 299 + 10 = 309 against 299 + 5 = 304. A debt is never
    /// doubled, and it is taken whole or not at all: 300 is refused with 299 in hand, while 299
    /// leaves exactly 0.
    /// </summary>
    [Theory]
    [InlineData(5, false, 10, 309)]
    [InlineData(5, true, 5, 304)]
    [InlineData(-300, false, 0, 299)]
    [InlineData(-299, false, -299, 0)]
    public void CloverGainsDoubleAndDebtsAreRefused(int value, bool isPlain, int applied, int balance)
    {
        Player.clover = 299;
        Assert.Equal((applied, balance), (Player.AddClover(value, isPlain), Player.clover));
    }

    [Fact]
    public void RoomsAreToldApartByTheFirstLetterThatDiffers()
    {
        foreach (var room in Player.roomStatuses)
            (room.rn, room.bt) = ("Sun", 1);
        (Player.roomStatuses[0].rn, Player.roomStatuses[1].rn) = ("Sun Cafe", "Sun Deli");
        int[] rooms = [1, 2, 3, 7];
        // Room numbers start at 1 and the list at 0. The first two names part at "C" and "D"; room
        // 3 is plain "Sun", with no letter of its own to differ by, and falls back to "S"; 7 gives
        // an empty text.
        Assert.Equal(["C", "D", "S", ""], rooms.Select(Player.RoomInitialOf));
    }

    [Fact]
    public void ALoneRoomIsMarkedWithItsFirstLetterWhateverThePlotsNotBuiltOnAreCalled()
    {
        foreach (var room in Player.roomStatuses.Skip(1))
            (room.rn, room.bt) = ("", 0);
        Player.roomStatuses[0].rn = "First Nook";
        Player.roomStatuses[1].rn = "Fun";
        // If "Fun" counted as a rival, the first differing letter of "First Nook" would be "i",
        // not "F".
        Assert.Equal("F", Player.RoomInitialOf(1));
    }

    [Fact]
    public void TheVisitLogDropsItsOldestButNeverAFavourite()
    {
        foreach (var id in "abcdefghij")
            Player.AddVisitLog($"{id}", "");
        Player.SwitchVisitLogFavorite("a");
        Player.SwitchVisitLogFavorite("b");
        // The log is full at ten. "a" and "b" are older but favourites, so "c" is dropped for "k";
        // visiting "a" again moves it to the end without a second entry and keeps its mark.
        Player.AddVisitLog("k", "");
        Player.AddVisitLog("a", "");

        Assert.Equal("bdefghijka", string.Concat(Player.visitLogs.Select(log => log.roomID)));
        Assert.True(Player.visitLogs[^1].favorite);
    }
}
