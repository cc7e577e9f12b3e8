/*
 * Drives the restaurant's menu book with simulated touches in a room scene, both as its editor and
 * as a reader. Open builds the menu from stored blocks and waits until it is at rest; a test then
 * drags, taps or turns pages. Results are read from menu.Data(), which gives the blocks as they
 * would be stored, or from the live blocks. The room's own menu changes when the finish button is
 * accepted, not while blocks are moved or loaded.
 */
namespace Quillory.Tests;

public sealed class FoodMenuTests : RoomScreenTest
{
    /// <summary>
    /// Positions are offsets from the centre of a page. This one is off centre both ways, so a
    /// block that was reset or mirrored would show.
    /// </summary>
    private static readonly Vector2 Spot = new(30, -40);

    [Theory]
    [InlineData(100, true)]
    [InlineData(160, true)]
    [InlineData(168, false)]
    [InlineData(-168, false)]
    public void ABlockDroppedOnAPagesBorderIsThrownAway(float x, bool stays)
    {
        // The block starts on page 0 and is dropped on page 1. The edge lies between 160 and 168
        // from the centre, and past the inner edge, at -168, the block is thrown away too rather
        // than given to the left page.
        var menu = Open(editable: true, BlockOn(0));

        UiTest.Drag(menu.blocks[0].Card.OnScreen.Center, menu.pageR.Rect().OnScreen.Center + new Vector2(x, 50));

        Assert.Equal(
            stays ? [(1, new Vector2(x, 50))] : [],
            menu.Data().list.Select(block => (block.page, block.position))
        );
    }

    [Fact]
    public void ABlockMovedOnceAfterARestAndLetGoAtOnceIsCarriedTheWholeWay()
    {
        var menu = Open(editable: true, BlockOn(0));

        // One move covers the whole distance and the finger lifts straight after it, so nothing
        // later can make up for a move that was lost.
        Stroke(RestFrames, Moves(menu.blocks[0].Card.OnScreen.Center, menu.pageR.Rect().OnScreen.Center, moves: 1));

        Assert.Equal([(1, Vector2.Zero)], menu.Data().list.Select(block => (block.page, block.position)));
        Assert.Null(Stage.Find<FoodDetailWindow>());
    }

    /// <summary>A touch that went as far as a drag does is no tap, though it comes back or never reports a move.</summary>
    [Theory]
    [InlineData(RestFrames, true)]
    [InlineData(0, false)]
    public void ABlockPulledAwayIsNotTappedThoughItEndsWhereItBegan(int restFrames, bool comesBack)
    {
        var menu = Open(editable: true, BlockOn(0));
        var (from, away) = (menu.blocks[0].Card.OnScreen.Center, new Vector2(60, 0));

        // The second row ends 60 to the right without a rest first, and the block must still keep
        // its Spot.
        Stroke(restFrames, comesBack ? [from, from + away, from] : [from, from + away]);

        Assert.Null(Stage.Find<FoodDetailWindow>());
        Assert.Equal([(0, Spot)], menu.Data().list.Select(block => (block.page, block.position)));
    }

    [Fact]
    public void AnotherSizeKeepsThePlaceAndGoesLast()
    {
        var menu = Open(editable: true, BlockOn(1), BlockOn(0));
        var dish = menu.blocks[0].data;

        // The tap picks the block that the type button will then act on.
        UiTest.Tap(menu.blocks[0].Card.OnScreen.Center);
        menu.tapManager.TapBlockTypeButton((int)FoodMenuBlockType.C);

        // The changed block leaves index 0 and is stored last, and the count of two shows that it
        // replaced the old one.
        var changed = menu.Data().list[1];
        Assert.Equal(
            (dish, FoodMenuBlockType.C, 1, Spot),
            (changed.data, changed.type, changed.page, changed.position)
        );
        Assert.Equal(2, menu.blocks.Count);
    }

    [Fact]
    public void AReaderLeafsThroughEverySpreadButMovesNothing()
    {
        // A spread is two pages, 0-1, 2-3 and 4-5, so a last block on page 5 makes three spreads.
        var menu = Open(editable: false, BlockOn(0), BlockOn(2), BlockOn(3), BlockOn(5));

        UiTest.Drag(menu.blocks[0].Card.OnScreen.Center, new(20, 20));
        Assert.Equal(("0", "1 / 3"), Turned(menu.TapPageDown));
        Assert.Equal(("2 3", "2 / 3"), Turned(menu.TapPageUp));
        Assert.Equal(("5", "3 / 3"), Turned(menu.TapPageUp));
        Assert.Equal(("2 3", "2 / 3"), Turned(menu.TapPageDown));
        Assert.Equal(("0", "1 / 3"), Turned(menu.TapPageDown));

        (string Pages, string Number) Turned(Action turn)
        {
            // The second tap comes while the leaf is still in the air.
            turn();
            turn();
            // The leaf must land before reading. Had the second tap counted, the turn up from the
            // first spread would show "5" instead of "2 3".
            Settle();
            var seen = menu.blocks.Where(block => block.Node.IsActiveInScene).Select(block => block.page);
            return (string.Join(' ', seen), menu.Pager.Number.Text);
        }
    }

    [Fact]
    public void ABlockPastTheFirstPageLiesOnTheSecond()
    {
        var stored = BlockOn(0);
        // An x beyond the page's width carries over: one width is taken off, the page goes up by
        // one and 12 is left.
        stored.position = new(FoodMenu.PageSize.X + 12, 0);

        var block = Open(editable: true, stored).blocks[0];

        Assert.Equal((1, new Vector2(12, 0)), (block.page, block.position));
    }

    [Fact]
    public void AnEmptyMenuIsQueriedButARoomWithNoEntranceTakesAnyDish()
    {
        var menu = Open(editable: true);
        menu.TapFinishButton();
        Assert.True(Dialog.isOpen);
        Assert.False(menu.IsClosing);

        menu.LoadFoodMenuData(new FoodMenuData { list = [BlockOn(0)] });
        // Loading fills the open book alone; the room has nothing until the finish button is
        // tapped.
        Assert.Empty(Room.roomStatus.menuData.list);
        menu.TapFinishButton();
        Settle();

        Assert.Single(Room.roomStatus.menuData.list);
        Assert.Null(FoodMenu.Instance);
    }

    [Theory]
    [InlineData(50, 0, 51)]
    [InlineData(51, 0, 51)]
    [InlineData(70, 1, 71)]
    [InlineData(71, 1, 71)]
    public void AFullMenuTakesNoMoreDishes(int blocks, int extraSpreads, int blocksAfter)
    {
        var menu = Open(editable: true, [.. Enumerable.Repeat(0, blocks).Select(BlockOn)]);
        var icon = RepertoryIcon.InstantiateFromData(menu.blocks[0].data).Node.Under(menu.Node).Bottom(100);
        // The limit grows with maxPage: 51 blocks at 0 and 71 at 1. One below the limit still
        // takes the dish, and at the limit an alert appears instead.
        menu.maxPage = extraSpreads;
        Settle();

        UiTest.Drag(icon.Rect().OnScreen.Center, menu.pageR.Rect().OnScreen.Center);

        Assert.Equal((blocksAfter, blocks == blocksAfter), (menu.blocks.Count, Alert.Instances.Count > 0));
    }

    private static FoodMenuBlockData BlockOn(int page) =>
        new()
        {
            data = FoodData.NewDataOfCode("Hamburg0"),
            page = page,
            position = Spot,
        };

    private static FoodMenu Open(bool editable, params FoodMenuBlockData[] blocks)
    {
        // The blocks go into a new list, and settling first makes the screen positions the tests
        // read final ones.
        var menu = FoodMenu.Open(Game, new FoodMenuData { list = [.. blocks] }, editable, Room);
        Settle();
        return menu;
    }
}
