/*
 * These tests tap their way through the furniture window and its detail pop-up, then read the
 * icons, the player's stock and the room to see what the taps did. The constructor builds the
 * scene and shows the window, and xUnit makes a new instance for each test, so no filter or stock
 * carries over. Tests that need a real room go through VisitRoom, which loads the room scene and
 * starts the makeover. Taps are followed by Step before the icons or the pop-up are read.
 */
namespace Quillory.Tests;

public sealed class FurnitureWindowTests : GameTest
{
    private readonly FurnitureWindow window;

    /// <summary>
    /// The window is fetched from GeneralSceneManager.instance, so the scene view has to be built
    /// first.
    /// </summary>
    public FurnitureWindowTests()
    {
        StartNewGame();
        Player.AddSeenTutorial(Tutorial.MakeOver);
        PlayerStatusSceneView.Build(Game);
        window = GeneralSceneManager.instance!.furnitureWindow;
        window.Appear();
        Step();
    }

    /// <summary>
    /// Searched for afresh on each use, so it turns null once the pop-up is gone; the closing test
    /// relies on that.
    /// </summary>
    private static FurnitureDetailWindow? PopUp => Utility.FindObject<FurnitureDetailWindow>();

    private List<RoomObjectIcon> Shown => window.IconLayoutArea.GetAllInChildren<RoomObjectIcon>();

    [Fact]
    public void EachCategoryRemembersItsFilterAndStoredItemsStayOut()
    {
        window.TapFurnitureButton();
        window.TapFurnitureSubButton(FurnitureType.Chair);
        // The wall category starts with no filter of its own, while Chair stays chosen under
        // furniture and narrows the icons when that category returns.
        window.TapWallButton();
        Assert.Equal(FurnitureType.None, window.selectedSubCategory);

        window.TapFurnitureButton();
        Step();
        Assert.Equal(["f_Chair"], Shown.Select(icon => icon.Node.Name));

        Player.storageInteriors.Add("f_Chair");
        // A second tap on the chosen filter takes it off, so f_Entrance shows again. The chair is
        // then missing only because it is in storage.
        window.TapFurnitureSubButton(FurnitureType.Chair);
        Step();
        Assert.Contains(Shown, icon => icon.Node.Name == "f_Entrance");
        Assert.DoesNotContain(Shown, icon => icon.Node.Name == "f_Chair");
    }

    [Fact]
    public void AClockInTheStockShowsItsHandsTurningAsOnTheWall()
    {
        var code = Catalogue.Furniture(master => master is { IsOnWall: true, prefabName: "WallClockPrefab" });
        Player.AddFurniture(FurnitureData.DataFromCode(code), 1);
        window.TapWallButton();
        Step();
        var clock = Shown.Single(icon => icon.Node.Name == code).Node.GetInChildren<ClockObject>()!;

        // At three o'clock, 180 minutes, the hour hand points right. A hand left at twelve or
        // turned the wrong way would not have its tip to the right of the axle.
        clock.Draw(totalMinutes: 3 * 60);

        var (axle, tip) = (clock.HourHand.Position, clock.HourHand.ToWorld(Vector3.UnitY));
        Assert.True(tip.X > axle.X);
    }

    [Fact]
    public void TheOrderLeftByTheLastSittingHoldsFromTheFirstShowing()
    {
        window.TapFurnitureButton();
        Step();
        var asGot = Shown.Select(SortNo).ToList();
        // Guards the test itself: if the stock were in sortNo order already, the last check would
        // pass without any sorting.
        Assert.NotEqual(asGot.Order(), asGot);

        window.Close();
        Step(30);
        // Set while the window is closed and with no sort button tapped, so the order can only
        // come from the saved flag.
        SaveSystem.SetBool("FurnitureWindowSortOn", true);
        window.Appear();
        window.TapFurnitureButton();
        Step();

        Assert.True(window.sortOn);
        Assert.Equal(Shown.Select(SortNo).Order(), Shown.Select(SortNo));

        static int SortNo(RoomObjectIcon icon) => icon._data.master.sortNo;
    }

    [Fact]
    public void TheBrushButtonAgreesWithEveryNewRoom()
    {
        // Each visit loads the scene again and yields a new dragger, so the mode has to be carried
        // over from the window's button.
        Assert.False(VisitRoom().RoomObjectDragger.brushMode);
        window.TapBrushModeButton();
        Assert.True(VisitRoom().RoomObjectDragger.brushMode);
        window.TapBrushModeButton();
        Assert.False(VisitRoom().RoomObjectDragger.brushMode);
    }

    [Fact]
    public void DyeingAnIconDyesTheStockAndAPressOutsideClosesThePopUp()
    {
        window.TapFurnitureButton();
        Step();
        var icon = Shown.First(icon => icon.Node.Name == "f_Chair");
        // Colours count from 1, and this picks the next one with wrap-around: with a Count of 10,
        // colour 3 gives 4 and 10 gives 1. ColorObjects counts from 0, hence the minus one below.
        var color = icon._data.colorNo % ROColor.Count + 1;
        FurnitureDetailWindow.Open(Game, icon.Node);
        Step(30);

        Press(PopUp!.Colors.ColorObjects[color - 1].Rect.OnScreen.Center);
        Assert.Equal(color, Player.furnitures.Keys.First(item => item.code == "f_Chair").colorNo);
        Assert.False(PopUp.RemoveButton.Node.Active);

        Press(new(5, 1000));
        Assert.Null(PopUp);
    }

    [Fact]
    public void ArrowsOfferOnlyStepsThatFitAndPuttingAwayReturnsThePiece()
    {
        var (room, item) = (VisitRoom()._roomMng, FurnitureData.DataFromCode("f_Chair"));
        // Books the chair into room 1, so that putting it away has a count to bring back to 0.
        Player.MoveFurnitureToRoom(item, 1);
        var chair = room.NewPiece(item);
        room.PutObject(chair, new(0, 0, 0), 5);
        FurnitureDetailWindow.Open(Game, chair.Node, inRoom: true, makeOver: true);
        // In the corner cell two of the four steps would leave the room. After arrow 0 has moved
        // the chair to x = 1 there is space behind it, and arrow 3 appears.
        Assert.Equal([true, true, false, false], PopUp!.MoveButtons.Select(arrow => arrow.Node.Active));

        PopUp.TapMoveButton(0);
        Step();
        Assert.Equal(new(1, 0, 0), chair.grid);
        Assert.True(PopUp.MoveButtons[3].Node.Active);

        PopUp.TapRemove();
        Step();
        Assert.Empty(room.Pieces());
        Assert.Equal(0, Player.ItemStatusOfFurniture(item).CountOfRoom(1));
    }

    [Fact]
    public void APopUpRightOnItsPinHasAThreadOfNoLength()
    {
        var piece = VisitRoom()._roomMng.NewPiece(FurnitureData.DataFromCode("f_Chair"));
        piece.grid = new(2, 0, 2);
        Step(60);
        // The pin is the screen point of the middle of the piece's top. Opened exactly there, the
        // pop-up needs no thread to reach it.
        var pin = Camera.Main!.WorldToScreen(piece.position with { Y = piece.Top }).XY();
        FurnitureDetailWindow.Open(Game, piece.Node, position: pin);
        Step(60);

        Assert.Equal(0, PopUp!.Frame.PinObject.Children[0].Rect().Height, precision: 1);
    }

    /// <summary>
    /// With a rarity of 3, three clovers buy one copy and leave 0, while two buy nothing and stay
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, 0)]
    public void TracingCostsTheRarityOrNothingHappens(int spareClovers, int copies)
    {
        // A rarity above 1 leaves at least one clover in the row that is one short, so an unwanted
        // deduction would show.
        var master = FurnitureMaster.Table.All.First(master => master is { price: > 0, rarity: > 1, code: ['f', ..] });
        var piece = FurnitureData.DataFromCode(master.code).Instantiate();
        Player.clover = master.rarity + spareClovers;
        FurnitureDetailWindow.Open(Game, piece.Node, inRoom: true, tracable: true);

        PopUp!.TapTrace();
        Dialog.Instances[^1].TapButton(0);

        Assert.Equal(copies, Player.ItemStatusOfFurniture(piece.furnitureData).count);
        Assert.Equal(copies == 1 ? 0 : master.rarity - 1, Player.clover);
    }

    private static void Press(Vector2 point)
    {
        // Both touches are queued before any step runs; the steps afterwards let the press take
        // effect.
        InputInbox.Finger(0, point, TouchPhase.Began);
        InputInbox.Finger(0, point, TouchPhase.Ended);
        Step(3);
    }

    /// <summary>
    /// Scenes must be registered before one can be loaded by name, and the manager is read only
    /// after the steps that follow the load. Marking the tutorials as seen comes first, so none is
    /// still pending when the room opens.
    /// </summary>
    private static RoomSceneManager VisitRoom()
    {
        foreach (var tutorial in Enum.GetValues<Tutorial>())
            Player.AddSeenTutorial(tutorial);
        SceneCatalog.RegisterAll();
        Stage.Load(RoomSceneManager.SceneName);
        Step(20);
        RoomSceneManager.instance!.StartMakeOver();
        return RoomSceneManager.instance;
    }
}
