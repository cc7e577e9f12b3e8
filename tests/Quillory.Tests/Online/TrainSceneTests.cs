/*
 * Checks the train scene by building it for real, tapping it and reading back its labels, animator
 * values and dialogs. Ride starts a new game, places six valid records in the player's train, lets
 * the test spoil some of them, saves the train and then builds the scene, so a test sees what the
 * scene makes of a saved train. Taps go either straight to the scene manager or, where it matters
 * what lies under the finger, through Click and the input inbox. Some state is static and outlives
 * a scene, such as the loop's time and the graphics setting, so the tests that depend on those two
 * set them first.
 */
namespace Quillory.Tests;

/// <summary>The ride: islands drawn from the train's file, their taps, the visit's checks and the loop's place.</summary>
public sealed class TrainSceneTests : GameTest
{
    /// <summary>
    /// The one player ID that Ride gives to all six records; the room IDs are made from it together
    /// with the room numbers 1 to 6.
    /// </summary>
    private const string Owner = "C2B4D6F8H";

    [Fact]
    public void EachIslandShowsItsRoomAndAStrangersBadRoomIsOneEmptyIslandThatSaysSo()
    {
        var scene = Ride(train =>
        {
            // Four islands are spoiled in different ways: 1 gets a room ID other than the one Ride
            // made for it, 2 is already rewarded, 3 has text that cannot be read as a room, and 4
            // has markup in its name.
            train.statuses[1]!.rID = "K7XD2RM9";
            train.rewarded[2] = true;
            train.roomDataJsons[3] = "not a room";
            train.statuses[4]!.rn = "<b>Bold</b>";
        });

        // Islands 1 and 3 are both hidden, but they differ in their signs below: 1 has an empty
        // name, while 3 says that its room data does not exist.
        Assert.Equal([true, false, true, false, true, true], Islands(scene.IsShown));
        // Island 2 is shown without a gift box because it was rewarded; 1 and 3 have none because
        // they are not shown.
        Assert.Equal([true, false, false, false, true, true], Islands(i => scene.GiftBoxes[i].Active));
        Assert.Equal(Islands(scene.IsShown), Islands(i => scene.IslandButtonImages[i].IsUsable));
        Assert.Equal("", scene.RoomNameTexts[1].Text);
        Assert.Equal(Text("OtherRoom_RoomDataNotExist"), Plain(scene.RoomNameTexts[3]));
        // PlainText still holds the tags, so a name typed by a player is shown literally and not
        // taken as formatting.
        Assert.Equal("<b>Bold</b>", scene.RoomNameTexts[4].PlainText);
        // Ride gave island 3 a record with three stars, so zero shows that the record's own figure
        // is not drawn beside an unreadable room.
        Assert.Equal(0, scene.StarImages[3].Value);
    }

    [Fact]
    public void AReportedOwnersIslandsLeaveTheTrainAtOnceThoughTheTicketKeepsThem()
    {
        // The ID goes on the list before Ride, and has to outlast the new game that Ride starts,
        // because the scene consults the list when it draws.
        TrainData.AddNGPlayerList("X9Y8Z7W6V");
        var scene = Ride(train => train.statuses[2]!.pID = train.statuses[4]!.pID = "X9Y8Z7W6V");

        Assert.Equal([true, true, false, true, false, true], Islands(scene.IsShown));
        Assert.Equal(Islands(scene.IsShown), Islands(i => scene.IslandButtonImages[i].IsUsable));
        Assert.Equal("", scene.RoomNameTexts[2].Text);
        // The train is loaded afresh from the player: the count drops from six to four, yet record
        // 4 still carries the reported ID. Reported owners are thus left out when islands are
        // counted and drawn, and not erased from the save.
        Assert.Equal(
            (4, "X9Y8Z7W6V"),
            (TrainData.Load(Player).AvailableCount(), TrainData.Load(Player).statuses[4]!.pID)
        );
    }

    /// <summary>
    /// Numbers 0 and 39 are kept as they are, while -3 and 45 both fall back to 1, so zero is a
    /// valid type and not a missing one.
    /// </summary>
    [Theory]
    [InlineData(45, 1)]
    [InlineData(-3, 1)]
    [InlineData(39, 39)]
    [InlineData(0, 0)]
    public void ABuildingTypeThatNoTownHasShowsTheFirstRestaurantAndIsKeptSo(int type, int shown)
    {
        var scene = Ride();
        // The type is changed on the scene's own train after the build, so the buildings must be
        // drawn again for it to take effect.
        scene.trainData!.statuses[0]!.bt = type;

        scene.DrawBuildings();
        Step();

        var building = scene.BuildPoints[0].GetInChildren<MeshRenderer>()!;
        Assert.Same(TownSceneBuilding.BuildingOfNo(shown), building.Mesh);
        // The correction is written back to the record: a type of 45 reads as 1 after drawing, so
        // later readers of the record meet a number that has a mesh.
        Assert.Equal(shown, scene.trainData.statuses[0]!.bt);
    }

    [Fact]
    public void ChoosingAnIslandSlowsTheSeaAndHoldingTheBackgroundSpeedsItUp()
    {
        var scene = Ride();
        float Speed() => scene.animator.GetFloat(TrainSceneManager.Speed);

        // The speed has three levels: 1 at rest, 0.2 with an island chosen and 3 while the
        // background is held.
        scene.TapBuilding(2);
        Assert.Equal((0.2f, 2), (Speed(), scene.selectedIslandNo));
        Assert.Equal([false, false, true, false, false, false], Islands(Balloon(scene)));
        Assert.True(scene.animator.GetBool(TrainSceneManager.InfoAppear));

        // A second tap on the chosen island lets it go, which returns the speed to 1 and closes
        // its balloon.
        scene.TapBuilding(2);
        Assert.Equal((1f, TrainSceneManager.NoIsland), (Speed(), scene.selectedIslandNo));
        Assert.DoesNotContain(true, Islands(Balloon(scene)));

        scene.TapDownBackground();
        // Holding the background is kept in the same field as the chosen island, under a number of
        // its own, so the two states exclude each other.
        Assert.Equal((3f, TrainSceneManager.BackgroundHeld), (Speed(), scene.selectedIslandNo));
        scene.TapUpBackground();
        Assert.Equal((1f, TrainSceneManager.NoIsland), (Speed(), scene.selectedIslandNo));
    }

    /// <summary>The card writes a room's figures as the room's own board does: +8,723/h under three and a half stars.</summary>
    [Fact]
    public void TheInfoWindowShowsTheRoomsFiguresAsTheRoomDoesAndNamesAsTheyWereTyped()
    {
        var scene = Ride(train =>
        {
            // The figures are picked so that cutting off and rounding give different answers:
            // 8,723.6 must show as 8,723 and not 8,724, and 3.8 stars must show as 3.5 and not 4.
            var record = train.statuses[0]!;
            (record.pn, record.dM, record.dG, record.rs, record.st) = ("((Bea))", 8_723.6f, 7.4f, 8, 3.8f);
        });

        scene.TapBuilding(0);

        // The mask takes the stars twice: Halves is cut down to the half star below, 3.5, while
        // Exact is the uncut 3.8 as a share of the most stars a room can have.
        Assert.Equal(
            ("((Bea))", "8,723", "7", "8×8", 3.5f, 3.8f / RoomStatus.MostStars),
            (
                scene.Info_OwnerText.PlainText,
                scene.Info_SalesText.Text,
                scene.Info_GuestText.Text,
                scene.Info_SizeText.Text,
                scene.Info_StarMask.Halves.Value,
                scene.Info_StarMask.Exact.Value
            )
        );
        Assert.Equal(3.5f, scene.StarImages[0].Value);
        Assert.False(scene.Info_Alert.Active);
    }

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 11, false)]
    [InlineData(1, 0, true)]
    [InlineData(100, 0, true)]
    public void ARoomFromANewerMinorVersionCannotBeVisited(int minorsAhead, int patchesAhead, bool isRefused)
    {
        // A minor version weighs 100 in the number and a patch weighs 1. Eleven patches add 11 and
        // are let through, while one minor version adds 100 and is refused.
        var scene = Ride(train =>
            train.statuses[0]!.av = PlayerData.AppVersionInt() + minorsAhead * 100 + patchesAhead
        );

        // The island must be chosen before the visit button is tapped, since a visit with nothing
        // chosen ends in an error dialog instead.
        scene.TapBuilding(0);
        scene.TapVisitButton();

        // A refusal shows twice: as the alert on the card and as a dialog once the visit is tried.
        Assert.Equal(isRefused, scene.Info_Alert.Active);
        Assert.Equal(
            isRefused,
            Dialog.Instances.Any(dialog => Plain(dialog.Title) == Text("Train_SmallVersionAlertDialogTitle"))
        );
    }

    [Fact]
    public void AVisitHandsTheIslandToTheRoomSceneAndWritesItInTheLog()
    {
        var scene = Ride();

        scene.TapBuilding(4);
        scene.TapVisitButton();

        // The room scene receives the island through static fields, and gets the very train that
        // this scene holds, so they must be set by the time it starts.
        Assert.Equal((4, scene.trainData), (OthersRoomSceneManager.islandNo, OthersRoomSceneManager.trainData));
        Assert.Equal(
            (scene.trainData!.statuses[4]!.rID, "Room 4"),
            (Player.visitLogs[^1].roomID, Player.visitLogs[^1].roomName)
        );
    }

    [Fact]
    public void ACrowdedRoomOffersTheLighterGraphicsOnceBeforeTheVisit()
    {
        // A count of 101 is enough to bring up the offer; the other tests leave the count unset
        // and meet none.
        var scene = Ride(train => train.statuses[0]!.ic = 101);
        // Both settings are static, so they are put back here in case an earlier test has already
        // accepted the offer.
        QualitySetting.gpuReductionModeConfirmed = false;
        QualitySetting.SetGpuReductionMode(false);

        scene.TapBuilding(0);
        scene.TapVisitButton();
        var offer = Dialog.Instances.Single();
        Assert.Equal(Text("GpuReductionMode_AutoSetting"), Plain(offer.MainText));
        // Closing the offer is what switches the lighter graphics on and marks the question as
        // asked; the assertions below depend on it.
        offer.Close();

        Assert.True(QualitySetting.gpuReductionMode && QualitySetting.gpuReductionModeConfirmed);
        // The same crowded room is entered again with the check on. The list still holds a single
        // dialog, so the confirmed flag has kept a second offer away.
        scene.LoadRoomScene(scene.trainData!.statuses[0]!, interiorCountCheck: true);
        Assert.Single(Dialog.Instances);
    }

    [Fact]
    public void AVisitWithNoIslandChosenIsAnError()
    {
        var scene = Ride();

        scene.TapVisitButton();

        Assert.Equal(Text("ErrorDialog"), Plain(Dialog.Instances.Single().MainText));
    }

    [Fact]
    public void TheIslandsGoOnFromWhereThePlayerLeftThem()
    {
        // The time is static and counts as a share of one round, so it starts from zero here and
        // not from where another test stopped.
        TrainSceneManager.currentTrainTime = 0;
        var scene = Ride();
        Play(40);

        scene.SaveCurrentTrainTime();
        var left = TrainSceneManager.currentTrainTime;
        // The scenes must be registered before the stage can load one by its name.
        SceneCatalog.RegisterAll();
        Stage.Load(TrainSceneManager.SceneName);
        Play(1);

        Assert.InRange(left, 0.2f, 0.35f);
        // The new scene starts 0.05 of a round before the saved place, then one second of play is
        // added. From 0.25 it would start at 0.20. The comparison is to two decimals.
        Assert.Equal(
            left - 0.05f + 1 / TrainSceneView.RoundSeconds,
            TrainSceneManager.Instance!.Islands.NormalizedTime,
            2
        );
    }

    /// <summary>
    /// Round the loop, a tap reaches only an island whose drawing's outline on the screen takes the point in, and
    /// most points that only one island's outline covers reach that island. The names stay clear of each other, and a
    /// tap on a name chooses its own island, whatever island it lies over.
    /// </summary>
    [Fact]
    public void ATapReachesTheIslandDrawnUnderItAndANameItsOwn()
    {
        // Twelve stops of a twelfth of a round each cover the whole loop, and at each stop the
        // screen is probed on a grid of 24 pixels.
        const int Moments = 12;
        const float Stride = 24;
        var scene = Ride();
        var camera = Camera.Main!;
        // For each island, alone counts the probed points that its outline covers by itself, and
        // reached counts those of them where the tap really picks it.
        var (alone, reached) = (new int[TrainData.TrainIslands], new int[TrainData.TrainIslands]);
        for (var moment = 0; moment < Moments; moment++)
        {
            Play(TrainSceneView.RoundSeconds / Moments);
            // The array of trues serves just to number the islands from 0. An island's meshes are
            // gathered two levels above its building point, so the outline takes in the land as
            // well as the house.
            var outlines = Islands(i => true)
                .Select(
                    (_, i) =>
                        ScreenOutline.Of(camera, scene.BuildPoints[i].Parent!.Parent!.GetAllInChildren<MeshRenderer>())
                )
                .ToList();
            for (var x = Stride / 2; x < Device.Screen.Width; x += Stride)
            {
                for (var y = Stride / 2; y < Device.Screen.Height; y += Stride)
                {
                    var point = new Vector2(x, y);
                    // Names are left out here because they may lie over a neighbour's island and
                    // still choose their own; they are tested by clicks further down.
                    if (PointerInput.TargetAt(point) is not { } target || IsName(target.Node))
                        continue;
                    // The value -1 stands for a target that is not an island's button, such as the
                    // background; IndexOf gives the same for a button that is not in the list.
                    var picked = target is Button button ? scene.IslandButtonImages.ToList().IndexOf(button) : -1;
                    var under = Enumerable
                        .Range(0, outlines.Count)
                        .Where(i => ScreenOutline.Contains(outlines[i], point));
                    // A missed island is allowed at a single point, since the totals at the end
                    // judge that, but picking an island whose outline does not hold the point
                    // fails at once.
                    Assert.True(picked == -1 || under.Contains(picked), $"island {picked} at {point}, moment {moment}");
                    if (under.SingleOrDefault(-1) is var only and >= 0 && under.Count() == 1)
                        (alone[only], reached[only]) = (alone[only] + 1, reached[only] + (picked == only ? 1 : 0));
                }
            }
            var names = Islands(i => true)
                .Select((_, i) => scene.RoomNameTexts[i].Node.Parent!.Rect().OnScreen)
                .ToList();
            foreach (var (i, name) in names.Index())
            {
                // Comparing a name with the later ones alone is enough to cover each pair once.
                Assert.DoesNotContain(names.Skip(i + 1), other => !name.Intersect(other).IsEmpty);
                Click(name.Center);
                Assert.Equal(i, scene.selectedIslandNo);
                // The second click lets the island go again, so the speed is back at 1 before the
                // next stretch is played.
                Click(name.Center);
            }
        }
        // More than half is needed: 40 points alone call for at least 21 reached. As the
        // comparison is strict, an island that was never seen alone fails too.
        Assert.All(alone.Zip(reached), seen => Assert.True(seen.Second * 2 > seen.First, $"{seen}"));

        static bool IsName(Node node) =>
            node.Name.StartsWith("IslandSign", StringComparison.Ordinal) || node.Name == "Plate";
    }

    [Fact]
    public void TheNamesStandStillOverTheirIslandsWhileTheIslandsDriftTooLittleToShow()
    {
        // A name that followed where its island is, and not where it is drawn, would be drawn again at every frame.
        const int Frames = 60;
        var scene = Ride();
        Play(3);
        // The foam mesh stands for its whole island as a mark of where it is drawn; Single fails
        // the test if an island has none or several.
        var foams = scene
            .BuildPoints.Select(point =>
                point.Parent!.Parent!.GetAllInChildren<MeshRenderer>().Single(model => model.Node.Name == "Train_Foam")
            )
            .ToList();
        Rect[] Names() => [.. scene.RoomNameTexts.Select(name => name.Node.Parent!.Rect().OnScreen)];
        // The drawn place is the node's position plus the drawn offset, and it can stand still
        // while the node itself drifts.
        Vector3[] Drawn() => [.. foams.Select(foam => foam.Node.Position + foam.DrawnOffset)];
        var (names, drawn, moves) = (Names(), Drawn(), 0);

        for (var frame = 0; frame < Frames; frame++)
        {
            Step();
            var (namesNow, drawnNow) = (Names(), Drawn());
            var namesMoved = !namesNow.SequenceEqual(names);
            // This works both ways: a name may not move while its islands are drawn in place, nor
            // stay behind when they are drawn elsewhere.
            Assert.Equal(!drawnNow.SequenceEqual(drawn), namesMoved);
            moves += namesMoved ? 1 : 0;
            (names, drawn) = (namesNow, drawnNow);
        }

        // At least one move proves that the loop saw the islands shift, and the upper bound of 30
        // in 60 frames proves that they mostly stood still.
        Assert.InRange(moves, 1, Frames / 2);
    }

    /// <summary>
    /// The Visit by ID button still shows under the dimmed screen of its window: a tap there keeps the window and what
    /// was typed, as after a room that was not found, while a tap elsewhere beside the window closes it.
    /// </summary>
    [Fact]
    public void ATapOnVisitByIdUnderItsOpenWindowKeepsItAndATapBesideItClosesIt()
    {
        const string Typed = "C0R03938J";
        Ride();
        var house = Stage.Roots.Select(root => root.Find("CloudHouse")).OfType<Node>().First();
        var cloud = Stage.Roots.Single(root => root.Name == "CloudWindow").Get<CloudVisitWindow>()!;
        bool IsOpen() => cloud.CloudWindow.GetBool(Motion.Appear);

        Click(house.Rect().OnScreen.Center);
        // A second of play gives the window time to open before the next tap is judged.
        Play(1);
        cloud.VisitIdInputField.Text = Typed;
        // The same spot is tapped again while the window is open, so this click must neither close
        // it nor clear the typed ID.
        Click(house.Rect().OnScreen.Center);
        Play(1);
        Assert.Equal((true, Typed), (IsOpen(), cloud.VisitIdInputField.Text));

        Click(new Vector2(Device.Screen.Width / 2, Device.Screen.Height / 5));
        Play(1);
        Assert.False(IsOpen());
        // Opening it once more shows that the button works normally after the window was closed
        // from beside.
        Click(house.Rect().OnScreen.Center);
        Play(1);
        Assert.True(IsOpen());
    }

    /// <summary>
    /// The press and the release are given to separate frames, so the game sees a finger go down
    /// and then come up.
    /// </summary>
    private static void Click(Vector2 point)
    {
        InputInbox.Finger(0, point, TouchPhase.Began);
        Step();
        InputInbox.Finger(0, point, TouchPhase.Ended);
        Step();
    }

    private static TrainSceneManager Ride(Action<TrainData>? spoil = null)
    {
        StartNewGame();
        // All six islands share the packed text of the new game's first room; they differ in their
        // records alone.
        var text = SaveFile.Pack(RoomData.Load(1));
        var train = TrainData.Load(Player);
        for (var i = 0; i < TrainData.TrainIslands; i++)
        {
            // The values follow the index so that a mix-up shows: island 4 has building type 5,
            // four stars and the name "Room 4".
            var record = new RoomStatusForDB
            {
                pID = Owner,
                pn = "Bea",
                rID = RoomIds.Of(Owner, i + 1),
                rn = $"Room {i}",
                bt = i + 1,
                st = i,
                av = PlayerData.AppVersionInt(),
            };
            train.Place(i, record, text);
        }
        // Spoiling comes after all islands are placed and before the save, so the damage is in
        // what the scene reads.
        spoil?.Invoke(train);
        train.Save(Player);
        PlayerStatusSceneView.Build(Game);
        TrainSceneView.Build(Game);
        Step();
        return TrainSceneManager.Instance!;
    }

    private static bool[] Islands(Func<int, bool> holds) =>
        [.. Enumerable.Range(0, TrainData.TrainIslands).Select(holds)];

    /// <summary>
    /// Gives a test for Islands to run: whether the balloon of an island is set to appear.
    /// </summary>
    private static Func<int, bool> Balloon(TrainSceneManager scene) =>
        i => scene.SelectedBalloonAnimators[i].GetBool(TrainSceneManager.BalloonAppear);

    /// <summary>
    /// Non-breaking spaces become plain ones here and in Text, so that a label and its localized
    /// string compare equal whichever kind either uses.
    /// </summary>
    private static string Plain(Label label) => label.PlainText.Replace('\u00A0', ' ');

    private static string Text(string code) => LocalizeText.StringOfCode(code).Replace('\u00A0', ' ');
}
