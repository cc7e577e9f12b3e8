namespace Quillory.Tests;

public sealed class RoomTapTests : RoomSceneTest
{
    private const int QuickFrames = 6;
    private const int LongPressFrames = 60;

    /// <summary>
    /// A plush walks in front of the one pressed before the finger lifts: a quick, still tap still reaches the pressed
    /// one, while a long press, or a touch that slides, counts only where it ends.
    /// </summary>
    [Theory]
    [InlineData(QuickFrames, 0, "pressed")]
    [InlineData(LongPressFrames, 0, "none")]
    [InlineData(QuickFrames, 20, "none")]
    public void ATapGoesToThePlushUnderThePressWhenAnotherWalksInFront(int heldFrames, float slide, string opened)
    {
        StartGame();
        OpenRoom();
        var (pressed, walker) = (Plush(2, 2), Plush(5, 5));
        Settle();
        var point = Camera.Main!.WorldToScreen(pressed.Node.Position + Vector3.UnitY * 0.5f).XY();

        InputInbox.Finger(0, point, TouchPhase.Began);
        Step();
        walker.Node.Position = pressed.Node.Position - Camera.Main.ScreenPointToRay(point).Direction;
        // Drawn where it stands, as a walker is at each step.
        walker.SetOrderInLayer();
        var release = point + new Vector2(slide, 0);
        InputInbox.Finger(0, release, TouchPhase.Moved);
        Step(heldFrames);
        Assert.True(UnderFinger(release)!.IsWithin(walker.Node), "The walker does not stand in front.");
        InputInbox.Finger(0, release, TouchPhase.Ended);
        Step();

        var target = Stage.Find<NuigurumiRollWindow>()?.TargetNuigurumiData();
        Assert.Equal(
            opened,
            target == pressed.data ? "pressed"
                : target is null ? "none"
                : "walker"
        );
    }

    /// <summary>The box that keeps a walker's next cell for it is not drawn, so it takes no tap from the plush behind.</summary>
    [Fact]
    public void ACellKeptForAWalkerDoesNotTakeATapFromThePlushBehindIt()
    {
        StartGame();
        OpenRoom();
        var (pressed, walker) = (Plush(3, 3), Plush(5, 5));
        Settle();
        var point = Camera.Main!.WorldToScreen(pressed.Node.Position + Vector3.UnitY * 0.5f).XY();
        walker.PutDestination(new(2, 0, 2), canThrough: false);
        // Held at this moment of its walk, between one cell and the next.
        walker.Enabled = false;
        Step();
        Assert.Equal(walker.destination, UnderFinger(point));

        InputInbox.Finger(0, point, TouchPhase.Began);
        Step();
        InputInbox.Finger(0, point, TouchPhase.Ended);
        Step();

        Assert.Equal(pressed.data, Stage.Find<NuigurumiRollWindow>()?.TargetNuigurumiData());
    }

    /// <summary>
    /// A chair is drawn taller than its box. In each facing, every painted point of it that its box does not cover,
    /// some of them over the table that stands behind it, is the chair's; and a tap on the highest of them opens it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(180)]
    [InlineData(270)]
    public void ATapOnAChairsBackAboveItsBoxOpensTheChair(int facing)
    {
        const float Stride = 4;
        StartGame();
        OpenRoom();
        Room.PutObjectForcibly(Room.NewPiece(FurnitureData.DataFromCode("f_TableSq")), new Vector4(3, 0, 3, 0));
        Room.PutObjectForcibly(Room.NewPiece(FurnitureData.DataFromCode("f_Chair")), new Vector4(2, 0, 2, facing));
        var chair = Room.Pieces().Single(piece => piece.furnitureData.code == "f_Chair");
        Tap("MakeoverButton");
        Scene.FollowRoomHeight();
        Step();
        var foot = Cell(2, 2);
        var above = new List<Vector2>();
        for (var x = foot.X - 100; x < foot.X + 100; x += Stride)
        {
            for (var y = foot.Y - 40; y < foot.Y + 200; y += Stride)
            {
                var point = new Vector2(x, y);
                var boxed = RoomManager.RaycastHitsOnTap(point, RoomSceneManager.TapTargetLayers());
                if (
                    Camera.Main!.DrawnLastAt(point, chair.SpriteRenderers()) is not null
                    && !boxed.Exists(hit => hit.Node.IsWithin(chair.Node))
                )
                    above.Add(point);
            }
        }
        Assert.NotEmpty(above);
        Assert.All(
            above,
            point => Assert.True(Room.TappedObjectOn(point, RoomSceneManager.TapTargetLayers())?.IsWithin(chair.Node))
        );

        Drag(above.MaxBy(point => point.Y));

        Assert.Same(chair, Stage.Find<FurnitureDetailWindow>()?.senderRo);
    }

    /// <summary>A slow mouse rests before each of its moves: the room pans as far as under a quick one, in play and in a makeover.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASlowDragOnTheBareFloorPansTheRoomAsFarAsAQuickOne(bool makeover)
    {
        StartGame();
        OpenRoom();
        if (makeover)
            Tap("MakeoverButton");
        var view = Scene.roomCamera.Node;
        var start = view.LocalPosition;
        var from = Cell(3, 3);
        Assert.Null(UnderFinger(from));
        Assert.Null(PointerInput.NodeAt(from));
        var moves = Moves(from, from + new Vector2(-90, 60), moves: 3);

        Stroke(0, moves);
        var quick = view.LocalPosition - start;
        view.LocalPosition = start;
        Stroke(RestFrames, moves);

        Assert.True(quick.Length() > 0.5f, $"The quick drag panned only {quick}.");
        Assert.InRange(Vector3.Distance(quick, view.LocalPosition - start), 0, 0.001f);
    }

    /// <summary>
    /// A touch on a piece that went as far as a pan does opens nothing: one that comes back to where it began, and one
    /// let go up the piece with no move reported on the way, in a makeover too.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void ATouchThatWentAsFarAsAPanOpensNoPiece(bool makeover, bool comesBack)
    {
        StartGame();
        OpenRoom();
        Room.PutObjectForcibly(Room.NewPiece(FurnitureData.DataFromCode("f_GrandClock")), new Vector4(3, 0, 3, 0));
        if (makeover)
            Tap("MakeoverButton");
        else
            RoomSceneManager.ChangeRoomTapMode(RoomTapMode.Interior);
        Scene.FollowRoomHeight();
        Step();
        var (foot, top) = (Cell(3, 3, 0.2f), Cell(3, 3, 1.5f));
        Assert.All([foot, top], point => Assert.Equal("f_GrandClock", Piece(point)));
        Assert.True(Vector2.Distance(foot, top) > RoomObjectTapManager.TapReach);

        Stroke(
            RestFrames,
            comesBack ? [foot, foot + new Vector2(RoomObjectTapManager.TapReach + 20, 0), foot] : [foot, top]
        );

        Assert.Null(Stage.Find<FurnitureDetailWindow>());
    }

    private static string? Piece(Vector2 point) =>
        RoomObject
            .ParentRoomObjectOf(Room.TappedObjectOn(point, RoomSceneManager.TapTargetLayers()))
            ?.furnitureData.code;

    /// <summary>
    /// The check's words come one after another, the next as soon as one is tapped away, and ask for the chair to be
    /// clicked: the click on the chair that closes the last of them opens the chair too. A chair with no table beside
    /// it is the only fault here, so its words are the last.
    /// </summary>
    [Fact]
    public void TheClickOnAChairThatClosesTheChecksLastWordsOpensTheChair()
    {
        StartGame(Tutorial.FirstRoom);
        OpenRoom();
        Stage.Find<StoryManager>()!.DestroySelf();
        (string Code, int X, int Z)[] layout =
        [
            ("f_Entrance", 5, 1),
            ("f_TableSq", 2, 2),
            ("f_Chair", 0, 0),
            ("f_KitchenFlat0", 5, 5),
            ("f_KitchenStove0", 5, 4),
            ("f_Register0", 2, 5),
        ];
        foreach (var (code, x, z) in layout)
            Room.PutObjectForcibly(Room.NewPiece(FurnitureData.DataFromCode(code)), new Vector4(x, 0, z, 0));
        Scene.StartMakeOver();
        Scene.FollowRoomHeight();
        Settle();
        Room.furnitureChanged = true;
        var chair = Room.Pieces().Single(piece => piece.furnitureData.code == "f_Chair");
        // The view slid so that the chair stands clear of the butler's words with their picture.
        Scene.roomCamera.Pan(new(0, -300));
        Tap("FinishButton");
        Tap("StoryTapArea");
        Assert.Contains("chair", Stage.Find<StoryManager>()!.BalloonText.Text, StringComparison.Ordinal);

        Drag(DrawnClearOfTheTalk(chair));

        Assert.Null(Stage.Find<StoryManager>());
        Assert.Same(chair, Stage.Find<FurnitureDetailWindow>()?.senderRo);
    }

    /// <summary>A point where the piece is drawn and nothing but the talk's tap area lies over it.</summary>
    private static Vector2 DrawnClearOfTheTalk(RoomObject piece)
    {
        const float Stride = 4;
        var foot = Camera.Main!.WorldToScreen(piece.Node.Position).XY();
        var points =
            from x in Enumerable.Range(-25, 50)
            from y in Enumerable.Range(-10, 60)
            select foot + new Vector2(x, y) * Stride;
        return points.First(point =>
            Camera.Main.DrawnLastAt(point, piece.SpriteRenderers()) is not null
            && PointerInput.Raycast(point) is [{ Name: "StoryTapArea" }]
        );
    }

    private static Node? UnderFinger(Vector2 point) =>
        Room.SceneObjectOnTap(point, null, null, RoomSceneManager.TapTargetLayers());

    private static Nuigurumi Plush(int x, int z)
    {
        var plush = Nuigurumi.InstanceFromData(NuigurumiData.RandomData(Player, 1), rotatable: true);
        plush.Node.SetParent(Room.NuigurumiLayer);
        plush.grid = new(x, 0, z);
        return plush;
    }
}
