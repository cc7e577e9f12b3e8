/*
 * Plays the room makeover through touches on the screen and checks where pieces end up and what is
 * left in stock. Each test starts a game with a known stock and opens the makeover, then drags
 * from an icon or a cell to another cell or back to the stock. Results are read from the room's
 * pieces, the player's free counts and the windows that open. A restart has to be followed by
 * StartMakeover before anything can be dragged again.
 */
namespace Quillory.Tests;

public sealed class DraggingTests : RoomSceneTest
{
    /// <summary>
    /// A point on the screen over the stock, where a piece is let go to be put away.
    /// </summary>
    private static readonly Vector2 Stock = new(375, 120);
    private static readonly FurnitureData Box = FurnitureData.DataFromCode("f_Box");

    public DraggingTests()
    {
        StartGame();
        Player.AddFurniture(Box, 4);
        Player.AddFurniture(FurnitureData.DataFromCode("w_Window0"), 1);
        // Written now because the drag offset test restarts without saving again and still needs a
        // box.
        Player.Save();
        StartMakeover();
    }

    [Fact]
    public void AnIconWithNoneLeftDoesNotDragAndAShortTouchIsATap()
    {
        Drag(PointOf("f_Chair"), Cell(1, 1));
        // The only chair is already in the room, so this drag must bring out nothing.
        Drag(PointOf("f_Chair"), Cell(3, 3));
        var chair = Assert.Single(Room.Pieces());
        Assert.Empty(PopUps());

        // A move of 40 is short enough to count as a tap: the chair stays and its window opens.
        Drag(Cell(1, 1, 0.3f), Cell(1, 1, 0.3f) + new Vector2(40, 0));

        Assert.Equal(new Grid3(1, 0, 1), chair.grid);
        Assert.Same(chair, Assert.Single(PopUps()).senderRo);
    }

    [Fact]
    public void APieceThatTheStockRefusesGoesBackAndTheDragEnds()
    {
        Room.PutObject(Room.NewPiece(FurnitureData.DataFromCode("f_Jewel1")), new(2, 0, 2), 5);
        // As after any change of the layout, or the see-through height would leave the piece to taps beneath it.
        Room.TransparentByHeight(maxValueReset: true);
        var stranger = Room.Pieces()[0];

        Drag(Cell(2, 2, 0.2f), Cell(4, 4), Stock);
        // A second drag that works shows that the refused one has ended.
        Drag(PointOf("f_Box"), Cell(0, 4));

        Assert.Equal([new(2, 0, 2), new Grid3(0, 0, 4)], Room.Pieces().Select(piece => piece.grid));
        Assert.All(stranger.SpriteRenderers(), sprite => Assert.Equal(1, sprite.Color.A));
    }

    [Fact]
    public void AFullRoomTakesNoMore()
    {
        while (Room.InteriorCount() < Player.InteriorLimit())
            Room.PutObjectForcibly(Room.NewPiece(Box), new Vector4(5, 0, 5, 0));
        // Clears earlier alerts, so that the last one read below comes from the drag.
        Alert.AllClose();

        Drag(PointOf("f_Chair"), Cell(1, 1));

        Assert.Equal(Player.InteriorLimit(), Room.InteriorCount());
        Assert.Contains($"{Player.InteriorLimit()}", Alert.Instances[^1].mainText.PlainText);
    }

    [Fact]
    public void AWallObjectLetGoOffTheWallsStaysInStockAndLeavesNothingToRedo()
    {
        var window = FurnitureData.DataFromCode("w_Window0");
        Tap("WallButton");

        Drag(PointOf("w_Window0"), Cell(1, 1));
        Assert.Empty(Room.Pieces());
        Assert.Equal(1, Player.ItemStatusOfFurniture(window).freeCount);

        Assert.False(Room.CanRedoUndo(RoomManager.Redo));
    }

    [Fact]
    public void TheDragOffsetActsAboveTheFingerAndIsKept()
    {
        Scene.OpenDragSettingWindow();
        Settle();
        // A setting as low as 7.9 counts as no offset at all.
        Scene.DragSetting.offsetSlider.Value = 7.9f;
        Assert.Equal(0, Scene.RoomObjectDragger.tapOffset);
        Scene.DragSetting.offsetSlider.Value = 60;
        var close = Scene.DragSetting.Node.GetAllInChildren<UiRect>().Single(rect => rect.Node.Name == "CloseButton");
        Drag(close.OnScreen.Center);
        Restart();
        StartMakeover();

        // The finger stops 102 below the cell, and the kept offset lifts the piece onto it.
        Drag(PointOf("f_Box"), Cell(3, 3) - new Vector2(0, 102));

        Assert.Equal(new Grid3(3, 0, 3), Assert.Single(Room.Pieces()).grid);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void NoSequenceOfDragsUndosAndRestartsMakesOrLosesAnItem(int seed)
    {
        // A fixed seed repeats the same moves, so a failing run can be played again.
        var random = new Random(seed);
        var owned = Totals();
        // Gives cells from -1 to 2, few enough that pieces are often met and some points miss the
        // room. The stop at (4, 4) in the moves lies outside them, so those drags are too long to
        // be taps.
        Vector2 Somewhere() => Cell(random.Next(-1, 3), random.Next(-1, 3), 0.2f);
        string AnIcon() => Player.furnitures.Keys.ElementAt(random.Next(Player.furnitures.Count)).code;
        Action[] moves =
        [
            () => Drag(PointOf(AnIcon()), Somewhere()),
            () => Drag(PointOf("f_Box"), Somewhere(), Somewhere()),
            () => Drag(Somewhere(), Cell(4, 4), Somewhere()),
            () => Drag(Somewhere(), Cell(4, 4), Stock),
            () => Scene.TapUndoButton(),
            () => Scene.TapRedoButton(),
        ];

        for (var move = 1; move <= 120; move++)
        {
            moves[random.Next(moves.Length)]();
            if (move % 20 == 0 || Dialog.isOpen)
                StartAgain(saving: random.Next(2) == 0);
            Scene.roomCamera.Node.LocalPosition = Scene.roomCamera.defaultPosition;
            Assert.Equal(owned, Totals());
        }
    }

    private static void StartMakeover()
    {
        OpenRoom();
        Tap("MakeoverButton");
        Tap("FurnitureButton");
    }

    private static IEnumerable<FurnitureDetailWindow> PopUps() =>
        Stage.Roots.SelectMany(root => root.GetAllInChildren<FurnitureDetailWindow>());

    /// <summary>
    /// Free and placed are added for each kind: 3 boxes in stock and 1 in the room make 4. The
    /// lists are compared by position.
    /// </summary>
    private static List<int> Totals() =>
        [
            .. Player.furnitures.Select(item =>
                item.Value.freeCount + Room.Pieces().Count(piece => piece.furnitureData == item.Key)
            ),
        ];

    // The player's record may be written in the middle of a makeover that the room's file never sees.
    private void StartAgain(bool saving)
    {
        // Without this, a box put down since the last save is missing from the room's file, yet
        // the totals must still agree after the restart.
        if (saving)
            Scene.SaveRoomData();
        Player.Save();
        Restart();
        StartMakeover();
    }
}
