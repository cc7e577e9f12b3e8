/*
 * Plays the whole room scene through its modes and checks what the player ends up with: dialogs,
 * toasts, stories, staff and the saved room. Each test begins with StartGame, which marks the
 * tutorials it is not given as seen, and then opens room 1; what the room must find on opening,
 * such as money or a saved record, is set between those two calls. Input goes mostly through Tap
 * and Drag, which let 60 frames pass so that windows have come or gone.
 */
namespace Quillory.Tests;

public sealed class RoomModeTests : RoomSceneTest
{
    private static readonly Vector2 Stock = new(375, 120);

    /// <summary>
    /// Searched afresh at each use, so a story destroyed since the last look is no longer counted.
    /// </summary>
    private static IEnumerable<StoryManager> Stories =>
        Stage.Roots.SelectMany(root => root.GetAllInChildren<StoryManager>());

    /// <summary>The plush toys that work in the room speak on the curtain only on the ways to its back rooms and back.</summary>
    [Theory]
    [InlineData("town", false)]
    [InlineData("closet", true)]
    [InlineData("kitchen", true)]
    [InlineData("back from the kitchen", true)]
    public void ThoseWhoWorkInTheRoomSpeakOnTheCurtainOnlyOnTheWaysToItsBackRooms(string way, bool mayWorkHere)
    {
        StartGame();
        OpenRoom();
        // With all of the player's plushes at work here, being one of them and working in this
        // room come to the same thing in the last check.
        foreach (var plush in Player.nuigurumis)
            plush.roomNo = Room.roomNo;

        // Only picks the way out; nothing happens until leave() runs. The last arm is the way
        // back, so it builds the kitchen and gives it one step before tapping its exit.
        Action leave = way switch
        {
            "town" => Scene.TapExitButton,
            "closet" => Scene.TapClosetButton,
            "kitchen" => Scene.TapCookingButton,
            _ => () =>
            {
                CookingSceneView.Build(Game);
                Step();
                CookingSceneManager.instance!.TapExitButton();
            },
        };
        leave();

        var speaker = Stage.Find<Transition>()!.Node.GetInChildren<Nuigurumi>(includeInactive: true)!.data;
        Assert.Equal(mayWorkHere, Player.nuigurumis.Contains(speaker));
    }

    /// <summary>The butler's first makeover words end with a hand on the furniture flap, unless it was opened meanwhile.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheFurnitureFlapIsPointedAtOnlyIfItWasNotOpenedWhileTheButlerLeft(bool openedMeanwhile, bool pointed)
    {
        StartGame(Tutorial.Stuff, Tutorial.MakeOver);
        OpenRoom();
        Scene.StartMakeOver();
        Settle();
        Assert.Single(Stories).Tap();
        // Six frames, not a full Settle, so that the flap can be opened while the butler is still
        // leaving.
        Step(6);
        if (openedMeanwhile)
            GeneralSceneManager.instance!.furnitureWindow.TapFurnitureButton();
        Settle();

        Assert.Equal(pointed, TutorialButton.Instance is { IsDestroyed: false });
    }

    [Fact]
    public void TheReportStoryIsToldOnceHoweverOftenItIsAskedFor()
    {
        StartGame(Tutorial.FirstRoom, Tutorial.Report);
        var record = RoomData.Load(1, "");
        record.status.star = 0.2f;
        record.Save(Player, "", setAppVersion: true, forced: true);
        OpenRoom();

        Scene.ReportTutorial();
        Scene.ReturnToMainMode(shopOpen: true);
        // The first call must have raised exactly one story. It is destroyed rather than tapped
        // through, so the second call comes after a story that was cut short.
        Assert.Single(Stories).DestroySelf();
        Step();
        Scene.ReportTutorial();

        Assert.Empty(Stories);
        Restart();
        Assert.Equal(10, Player.ItemStatusOfFurniture(new("f_Box")).freeCount);
        Assert.True(Player.HaveSeenTutorial(Tutorial.FirstRoom));
    }

    [Fact]
    public void AButtonThatWasPutAwayWhileLockedIsFreedWithTheRest()
    {
        StartGame();
        OpenRoom();
        Scene.AllButtonsInteractable(false);
        // The order is the test: the buttons are locked in one mode and freed in another, and the
        // undo button is looked at only once the makeover brings it out.
        Scene.StartNuigurumiPositioning();
        Scene.AllButtonsInteractable(true);
        Scene.StartMakeOver();

        Assert.True(Shown("UndoSwitchButton").Require<Button>().Interactable);
    }

    /// <summary>
    /// At size 6 the hint needs more than 100,000: that exact sum leaves it untold and unseen, and
    /// one more tells it. At size 7 it is marked as seen without being told, even with no money.
    /// </summary>
    [Theory]
    [InlineData(6, 100_000, false, false)]
    [InlineData(6, 100_001, true, true)]
    [InlineData(7, 0, false, true)]
    public void TheHintAtExpandingWaitsForTheMoney(int size, int money, bool isTold, bool isSeen)
    {
        StartGame(Tutorial.RoomExpand);
        Player.lastMoney = money;
        var record = RoomData.Load(1, "");
        record.status.maxRoomSize = size;
        record.Save(Player, "", setAppVersion: true, forced: true);

        OpenRoom();

        Assert.Equal((isTold, isSeen), (Stories.Any(), Player.HaveSeenTutorial(Tutorial.RoomExpand)));
    }

    [Fact]
    public void ARoomThatCannotOpenSaysWhyAndIsSavedOnlyIfThePlayerAgrees()
    {
        Decorate();
        Drag(PointOf("f_Entrance"), Cell(5, 2));

        Tap("FinishButton");
        Assert.Contains("till", Dialog.Instances[0].MainText.PlainText);
        Answer(1);
        Assert.Equal(RoomSceneState.MakeOver, Scene.state);
        // The entrance was already dragged into the scene; it is the saved record that must stay
        // empty after the refusal.
        Assert.Empty(RoomData.Load(1, "").furnitures);

        Tap("FinishButton");
        Answer(0);
        Assert.Equal((RoomSceneState.None, ShopState.Close), (Scene.state, Scene._shopMng.state));
        Assert.Single(RoomData.Load(1, "").furnitures);
    }

    [Fact]
    public void TakingTheEntranceAwayAsksFirstAndMakesTheRoomPrivate()
    {
        // The first makeover leaves a saved room with its entrance, so the empty record at the end
        // has to come from the second one.
        Decorate();
        Drag(PointOf("f_Entrance"), Cell(5, 2));
        Tap("FinishButton");
        Answer(0);

        Tap("MakeoverButton");
        Drag(Cell(5, 2), Cell(3, 3), Stock);
        Tap("FinishButton");
        Assert.Contains("private", Dialog.Instances[0].MainText.PlainText);
        Answer(0);

        Assert.Equal(ShopState.Private, Scene._shopMng.state);
        Assert.Empty(RoomData.Load(1, "").furnitures);
    }

    [Fact]
    public void APlushIsHiredByDraggingItInAndLetGoByDraggingItBack()
    {
        StartGame();
        OpenRoom();
        var butler = Player.ButlerData();
        Tap("NuigurumiButton");

        Drag(PointOf("NuigurumiIcon"), new(700, 620));
        Assert.Equal((0, 0), (butler.roomNo, Room.Staff.Length));

        Drag(PointOf("NuigurumiIcon"), Cell(2, 2));
        // A second drag from the card's place must neither hire again nor move her: one plush
        // stays at (2, 2), not (4, 4).
        Drag(PointOf("NuigurumiIcon"), Cell(4, 4));
        Assert.Equal(1, butler.roomNo);
        Assert.Equal(new Grid3(2, 0, 2), Assert.Single(Room.Staff).nuigurumi.grid);

        Drag(Cell(2, 2, 0.4f), Cell(4, 4), Stock);
        Assert.Equal((0, 0), (butler.roomNo, Room.Staff.Length));
    }

    /// <summary>A plush at work takes a change of its roles at once, and one sent back to the stock no longer hears it.</summary>
    [Fact]
    public void APlushAtWorkFollowsTheRolesThePlayerGivesIt()
    {
        StartGame();
        OpenRoom();
        var butler = Player.ButlerData();
        Tap("NuigurumiButton");
        Drag(PointOf("NuigurumiIcon"), Cell(2, 2));
        var shopper = Assert.Single(Room.Staff);
        var before = shopper.OwnRoles;

        butler.ToggleRole(Player, StaffRole.Cashier, keepsOne: true);
        // The exclusive or flips the cashier's role alone, whichever way it stood before.
        Assert.Equal(before ^ StaffRoles.Cashier, shopper.OwnRoles);

        Drag(Cell(2, 2, 0.4f), Cell(4, 4), Stock);
        // This second toggle would bring the roles back to their first value if the shopper still
        // listened, so the flipped value has to stay.
        butler.ToggleRole(Player, StaffRole.Cashier, keepsOne: true);
        Assert.Equal(before ^ StaffRoles.Cashier, shopper.OwnRoles);
    }

    /// <summary>The butler's words ask for her card to be dragged in while they are up; only a hire moves them on.</summary>
    [Theory]
    [InlineData(true, 1, "I'll greet")]
    [InlineData(false, 0, "Drag me")]
    public void TheWordsThatAskForAHireLetTheDragThroughAndMoveOnOnceItHires(
        bool toAFreeSquare,
        int roomNo,
        string said
    )
    {
        StartGame(Tutorial.Stuff);
        OpenRoom();
        Tap("NuigurumiButton");
        var story = Assert.Single(Stories);

        Drag(PointOf("NuigurumiIcon"), toAFreeSquare ? Cell(2, 2) : new(700, 620));

        Assert.Equal(roomNo, Player.ButlerData().roomNo);
        Assert.StartsWith(said, story.BalloonText.PlainText);
    }

    [Fact]
    public void AQuickMouseDragHiresAPlushWithNoHoldFirst()
    {
        StartGame();
        OpenRoom();
        Tap("NuigurumiButton");

        // The inherited Drag rests 60 frames at each point after the press, so the quick drag
        // comes from UiTest.
        UiTest.Drag(PointOf("NuigurumiIcon"), Cell(2, 2));
        Settle();

        Assert.Equal(1, Player.ButlerData().roomNo);
    }

    [Theory]
    [InlineData(2, "works at Second Helping")]
    [InlineData(-1, "away at a job")]
    public void APlushBusyElsewhereIsNotHiredAndTheToastSaysWhere(int roomNo, string reason)
    {
        StartGame();
        Player.UnlockNewRoom(2, exteriorNo: 8);
        var butler = Player.ButlerData();
        butler.roomNo = roomNo;
        OpenRoom();
        Tap("NuigurumiButton");
        // Clears earlier toasts, so that the last one read below is the answer to the drag.
        Alert.AllClose();

        Drag(PointOf("NuigurumiIcon"), Cell(2, 2));

        Assert.Equal((roomNo, 0), (butler.roomNo, Room.Staff.Length));
        // Non-breaking spaces in the toast become plain ones, or the expected words would not
        // match.
        Assert.Contains(reason, Alert.Instances[^1].mainText.PlainText.Replace('\u00A0', ' '));
    }

    [Fact]
    public void ABusyPlushsNameShowsInTheToastAsItWasTyped()
    {
        StartGame();
        Player.UnlockNewRoom(2, exteriorNo: 8);
        // An opening tag with no end: were the name read as markup, the tag would be missing from
        // the plain text.
        var butler = Player.ButlerData();
        (butler.roomNo, butler.nuigurumiName) = (2, "<color=#FF0000>Bun");
        OpenRoom();
        Tap("NuigurumiButton");
        Alert.AllClose();

        Drag(PointOf("NuigurumiIcon"), Cell(2, 2));

        Assert.StartsWith("<color=#FF0000>Bun", Alert.Instances[^1].mainText.PlainText);
    }

    [Fact]
    public void TheSeeThroughSliderFadesTallPiecesUntilTheMakeoverEnds()
    {
        Decorate();
        Drag(PointOf("f_Register0"), Cell(4, 4));
        Drag(PointOf("f_TableSq"), Cell(1, 1));
        // Computed anew at each call. Only an alpha of exactly 1 counts as solid, so the slightest
        // fading gives false.
        IEnumerable<bool> Solid() => Room.Pieces().Select(piece => piece.SpriteRenderers()[0].Color.A == 1);
        Assert.Equal([true, true], Solid());

        Scene.SetTransparentSliderValue(0.8f);
        Assert.Equal([false, true], Solid());

        Tap("FinishButton");
        Assert.Equal([true, true], Solid());
    }

    [Fact]
    public void ToastsWhileEditingLeaveTheHistoryAndSeeThroughInView()
    {
        StartGame();
        OpenRoom();
        // A toast already up before the makeover has to keep clear of the tools too. It also gives
        // the check something to look at, since Assert.All passes on an empty list.
        Alert.Open("A word from before", time: 30);
        Tap("MakeoverButton");
        Tap("UndoSwitchButton");
        var tools = new[] { "UndoButton", "RedoButton", "UndoSwitchButton", "TransparentSlider" };

        Assert.All(
            tools,
            tool =>
                Assert.All(Alert.Instances, toast => Assert.True(AreaOf(toast).Intersect(AreaOf(Shown(tool))).IsEmpty))
        );
        Tap("FinishButton");
        Tap("TapModeButton");
        Assert.True(AreaOf(Alert.Instances[^1]).Intersect(AreaOf(Shown("Hud"))).IsEmpty);
    }

    private static Rect AreaOf(Component thing) => AreaOf(thing.Node);

    private static Rect AreaOf(Node node) => node.Rect().OnScreen;

    /// <summary>
    /// Leaves the makeover on with the furniture cards out, so that PointOf can find a card by its
    /// furniture code.
    /// </summary>
    private static void Decorate()
    {
        StartGame();
        OpenRoom();
        Tap("MakeoverButton");
        Tap("FurnitureButton");
    }

    /// <summary>
    /// Taps the newest dialog; in these tests 0 agrees and 1 declines.
    /// </summary>
    private static void Answer(int choice)
    {
        Dialog.Instances[^1].TapButton(choice);
        Settle();
    }
}
