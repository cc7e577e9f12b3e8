/*
 * Drives the town scene as a player would: camera, taps, balloons, strollers, the train, shop
 * marks and adverts. Arrive builds the town and steps it until the opening glide is over; a test
 * then queues touches in InputInbox or calls the manager, and Play steps the stage so that they
 * take effect. The camera pose, the day's weather, workers and shop phases live in the save, so
 * they are written before the step that reads them. The constructor marks the tutorials as seen,
 * and a test about a new player takes that back.
 */
namespace Quillory.Tests;

public sealed class TownTests : GameTest
{
    public TownTests()
    {
        StartNewGame();
        foreach (var tutorial in Enum.GetValues<Tutorial>())
            Player.AddSeenTutorial(tutorial);
    }

    /// <summary>
    /// Looked up at each use, so it follows the scene built last. It may be used only once a town
    /// has been built.
    /// </summary>
    private static TownSceneManager Town => TownSceneManager.Instance!;

    /// <summary>From a stroller's feet up to its middle on the screen.</summary>
    private static readonly Vector2 StrollerMiddle = new(0, 30);

    /// <summary>
    /// The manager also keeps figures that are not in use; their nodes are inactive.
    /// </summary>
    private static List<Nuigurumi> Strollers => [.. Town.nuigurumis.Where(stroller => stroller.Node.Active)];

    [Fact]
    public void LongFramesEndTheGlideExactlyOnTheStoredPose()
    {
        var stored = new CameraPose(new(-40, 5, 20), new(320, 15, 0), 70);
        stored.Store();
        // Frames this long need not fall on the moment the glide ends, so the last step must stop
        // at the stored pose and not pass it.
        Arrive(frameSeconds: 0.09f);

        Assert.True(Vector3.Distance(stored.Position, Town.Pose.Position) < 0.01f);
        Assert.True(Vector3.Distance(stored.Angles, Town.Pose.Angles) < 0.01f);
        Assert.Equal(stored.FieldOfView, Town.Pose.FieldOfView, 0.01f);
        // Taps are let through again once the glide is over.
        Assert.True(Town.singleTapMng.Enabled);
    }

    [Fact]
    public void TheFarSkyStandsAsStillAsTheViewThroughTheTitlesSlowSwing()
    {
        // The view is drawn afresh only a few times a second: a sky that followed the camera itself would creep
        // between, and every frame would draw it again.
        const float DegreesAFrame = 0.5f / 30;
        Arrive();
        var (list, horizon, yaws) = (new DrawList(), Town.Scenery.Horizon, new HashSet<float>());

        Play(
            2,
            () =>
            {
                // Composing comes before the comparison, so that the horizon is held against the
                // pose this frame was drawn with and not against the live camera.
                Compositor.Compose(list);
                Assert.Equal(Camera.Main!.DrawingPose.Turn.ToAngles().Y, horizon.LocalAngles.Y, 0.001f);
                yaws.Add(horizon.LocalAngles.Y);
                // Turns the view for the next frame, by half a degree a second in all.
                Town.Focus.LocalAngles += new Vector3(0, DegreesAFrame, 0);
            }
        );

        // Two seconds are about 60 frames. At least two yaws show that the sky turns at all, and
        // no more than 30 that it does so in steps and not every frame.
        Assert.InRange(yaws.Count, 2, 30);
    }

    [Fact]
    public void EveryBuildingShowsItsBalloonAloneAfterATravelAndAgainAfterAnOverlay()
    {
        Arrive();
        // Going backwards ends the tour at the first building, whose balloon the overlay part then
        // watches.
        foreach (var building in Town.Buildings.Reverse())
        {
            Town.TapObject(building.TapCollider);
            Play(seconds: 2);
            Assert.Same(building, Assert.Single(Town.Buildings, other => other.BallonAppearing));
        }

        // Switching the colliders off is what an overlay does to the town. The balloon must go
        // with them and come back without a new tap.
        Town.EnableTownBuildingsCollider(false);
        Play(seconds: 0.1f);
        Assert.False(Town.myBuildings[0].BallonAppearing);
        Town.EnableTownBuildingsCollider(true);
        Play(seconds: 0.1f);
        Assert.True(Town.myBuildings[0].BallonAppearing);
    }

    /// <param name="roofX">Where the roof is across the screen; a building may stand partly off it.</param>
    [Theory]
    [InlineData(375, true)]
    [InlineData(180, true)]
    [InlineData(30, false)]
    [InlineData(650, true)]
    [InlineData(800, false)]
    public void ABalloonBesideTheScreensEdgeStaysWholeOnItAndPointsAtTheRoof(float roofX, bool tailReaches)
    {
        // Gives the middle of the balloon and how far along from there its tail sits, so the tail
        // points at x + along.
        var (x, along) = TownSceneBuildingView.BalloonPlace(roofX);
        var half = TownSceneBuildingView.BalloonWidth / 2;

        Assert.InRange(x - half, 0, Device.Screen.Width - 2 * half);
        // Near the edge the balloon stops while the roof goes on. At 180 the tail can still reach
        // the roof, at 30 it cannot and only leans that way.
        Assert.Equal(tailReaches, x + along == roofX);
        Assert.True(Math.Sign(along) == Math.Sign(roofX - x), "the tail leans towards the roof");
    }

    [Fact]
    public void TheWeatherIsRolledOnceADayAndIsFineForANewPlayer()
    {
        // A value that no roll gives, so finding it again proves that nothing was rolled.
        const int NeverRolled = 7;
        Arrive();
        // The day's roll was made on arrival. Colouring the sky again on the same day must read
        // this saved value and not replace it.
        SaveSystem.SetInt("weather", NeverRolled);
        Town.SkyColoring();
        Assert.Equal(NeverRolled, TownSceneManager.weather);

        DeviceClock.UtcNow += TimeSpan.FromDays(1);
        Town.SkyColoring();
        Assert.NotEqual(NeverRolled, TownSceneManager.weather);

        Town.SetWeather(TownWeather.Rain);
        // With no tutorial seen the player counts as new, which must override both the hour's sky
        // and the rain just set.
        Player.seenTutorial.Clear();
        Town.SkyColoring();
        Assert.Equal((Sky.Day, TownWeather.Clear), (TownSceneManager.skyType, TownSceneManager.weather));
    }

    [Fact]
    public void NoIslanderStrollsTwiceAndAllDressForRain()
    {
        Player.islandData.count = -1;
        Arrive();
        Assert.Empty(Strollers);

        var islander = NuigurumiData.RandomData(Player, 1);
        // Marks this islander, so that it can be told from the random ones among the strollers.
        islander.birthday = 1;
        IslandData.SaveNuigurumiData(islander);
        // Saved twice on purpose: the island's list now offers the same islander two times, and it
        // may still stroll only once.
        IslandData.SaveNuigurumiData(islander);
        // Far more islanders than figures, so each figure must be in use.
        Player.islandData.count = 10_000;
        // The weather is set before the strollers are drawn, because drawing is what dresses them.
        Town.SetWeather(TownWeather.Rain);
        Town.DrawTownNuigurumis();

        Assert.Equal(Town.nuigurumis.Count, Strollers.Count);
        Assert.Single(Strollers, stroller => stroller.data.birthday == 1);
        Assert.All(Strollers, stroller => Assert.Equal(ConstParameter.IslanderID, stroller.data.id));
        Assert.All(
            Strollers,
            stroller => Assert.Contains(ClothesData.DataFromCode("Unbrella0"), stroller.data.wearingClothes)
        );
    }

    [Fact]
    public void AQuickTapOnAStrollerOpensItThoughItWalksOnBeforeTheFingerLifts()
    {
        Player.islandData.count = 10_000;
        Arrive();
        // A stroller may stand behind something else, so one is sought whose middle really is what
        // a tap there would hit.
        var (stroller, point) = Strollers
            .Select(figure => (figure, point: Town.singleTapMng.Camera.WorldToScreen(figure.Node.Position).XY()))
            .First(seen => Town.singleTapMng.ObjectAt(seen.point + StrollerMiddle)?.IsWithin(seen.figure.Node) == true);

        InputInbox.Finger(0, point + StrollerMiddle, TouchPhase.Began);
        Stage.Step(1f / 30);
        // Moves the stroller out from under the finger between press and release. The tap must go
        // to what was pressed, not to what is there at the end.
        stroller.Node.LocalPosition += Vector3.UnitX * 3;
        InputInbox.Finger(0, point + StrollerMiddle, TouchPhase.Ended);
        Stage.Step(1f / 30);

        Assert.Equal(stroller.data, Stage.Find<NuigurumiRollWindow>()?.TargetNuigurumiData());
    }

    /// <summary>
    /// The first words in town ask for a pan, the second for a zoom: each lets that through and goes on once it is
    /// done, while a plain tap on a building only moves the words on, and the basket stays under the talk.
    /// </summary>
    [Theory]
    [InlineData("pan")]
    [InlineData("tap")]
    public void TheFirstWordsInTownLeaveThePanAndTheZoomToThePlayerButNotTheirTaps(string deed)
    {
        Player.seenTutorial.Remove((int)Tutorial.IslandMove);
        Arrive();
        // Gives the talk time to reach the words that ask for a pan.
        Play(3);
        var story = Stage.Find<StoryManager>()!;
        var before = Town.Pose;
        var basket = Town.belongingsMng.Node.Find("BelongingsButton")!.Rect().OnScreen.Center;
        // The topmost control over the basket belongs to the talk, so a press there cannot open
        // the basket.
        Assert.True(PointerInput.NodeAt(basket)?.IsWithin(story.Node));
        // A building that the talk does not cover.
        var onHouse = Town
            .Buildings.Select(building => Town.singleTapMng.Camera.WorldToScreen(building.Node.Position).XY())
            .First(point => Town.singleTapMng.ObjectAt(point) is not null && PointerInput.NodeAt(point) is null);

        // Both start on a building. The drag must move the view, the tap must not, and either
        // takes the talk on to the zoom.
        if (deed == "pan")
            UiTest.Drag(onHouse, onHouse + new Vector2(-400, 0));
        else
            UiTest.Tap(onHouse);
        Play(2);

        Assert.Equal(deed == "pan", Town.Pose.Position != before.Position);
        Assert.Contains("zooms", story.BalloonText.PlainText);
        InputInbox.Wheel(-3);
        Play(2);
        Assert.NotEqual(before.FieldOfView, Town.Pose.FieldOfView);
        Assert.StartsWith("Click a building", story.BalloonText.PlainText);
    }

    /// <summary>A building's balloon is drawn over the whole town, so a job's marker behind it takes no tap there.</summary>
    [Fact]
    public void ATapOnAShownBalloonIsTheBuildingsThoughAMarkerStandsBehindIt()
    {
        Arrive();
        var building = Town.myBuildings[0];
        Town.CameraMoveTo(building);
        Play(seconds: 2);
        Assert.True(building.BallonAppearing);
        var point = building.Balloon.Rect().OnScreen.Center;
        var ray = Town.singleTapMng.Camera.ScreenPointToRay(point);
        // Half way from the camera to the building, on the line through the balloon's middle, so
        // that a ray through that point meets the marker.
        var spot = ray.Origin + ray.Direction * Vector3.Distance(ray.Origin, building.Node.Position) / 2;
        var marker = QuestObjectView.Build(Game, "Quest9", new Node("Spot") { Position = spot - Vector3.UnitY });
        Stage.Step(1f / 30);
        List<Hit> behind = [];
        Queries.RaycastAll(ray, TownSceneSingleTapper.TapLayer, behind);
        // Makes sure that the marker really lies on the ray; without it the last check would pass
        // with nothing in the way.
        Assert.Contains(marker.Node, behind.Select(hit => hit.Node));

        Assert.True(Town.singleTapMng.ObjectAt(point)?.IsWithin(building.Node));
    }

    /// <summary>
    /// With each building's balloon up in turn, at the usual view, the widest zoom and the steepest pitch, a point of
    /// the screen picks only a building whose model's outline there takes it in, and each building in the middle of
    /// the view takes most of the points that only its own outline covers.
    /// </summary>
    [Theory]
    [InlineData(340, 60)]
    [InlineData(340, 85)]
    [InlineData(310, 85)]
    public void ATapPicksOnlyABuildingDrawnUnderIt(float pitch, float fieldOfView)
    {
        // The screen is sampled in a grid this far apart, from the middle of the first cell.
        const float Step = 24;
        new CameraPose(new(-40, 5, 20), new(pitch, 40, 0), fieldOfView).Store();
        Arrive();
        foreach (var building in Town.Buildings)
        {
            Town.CameraMoveTo(building);
            Play(seconds: 2);
            // The outlines hold for one view only, so they are taken anew after each glide.
            var outlines = Town.Buildings.ToDictionary(
                other => other,
                other => ScreenOutline.Of(Town.singleTapMng.Camera, [other.BuildingObject])
            );
            var (alone, taken) = (0, 0);
            for (var x = Step / 2; x < Device.Screen.Width; x += Step)
            {
                for (var y = Step / 2; y < Device.Screen.Height; y += Step)
                {
                    var point = new Vector2(x, y);
                    // A balloon belongs to its building even where it hangs outside the model's
                    // outline, so such points say nothing here.
                    if (Town.Buildings.Any(other => other.BalloonCovers(point)))
                        continue;
                    var under = outlines.Keys.Where(other => ScreenOutline.Contains(outlines[other], point)).ToList();
                    var picked = Town.singleTapMng.ObjectAt(point)?.GetInParents<TownSceneBuilding>();
                    // A point inside an outline may still pick nothing, but it may not pick a
                    // building that is not drawn there.
                    Assert.True(picked is null || under.Contains(picked), $"{picked?.buildingName} at {point}");
                    if (under.SequenceEqual([building]))
                        (alone, taken) = (alone + 1, taken + (picked == building ? 1 : 0));
                }
            }
            // More than half is needed: of 9 points 5 are enough, since 10 > 9, and 4 are not. A
            // building with no point of its own, wholly overlapped by others, has nothing to
            // prove.
            Assert.True(alone == 0 || taken * 2 > alone, $"{building.buildingName}: {taken} of {alone}");
        }
    }

    /// <summary>
    /// A left drag that starts and ends on a building is a pan, not a tap on it: with the mouse's moves a few frames
    /// apart, with a move every frame, and as a flick whose press and release come with no move between.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 0)]
    [InlineData(1, 0)]
    public void ADragOverABuildingPansTheTownAndDoesNotTapIt(int moves, int restingFrames)
    {
        const float Across = 48;
        Arrive();
        var office = Town.Buildings.Single(building => building.buildingName == "TownOffice");
        bool IsOnOffice(Vector2 point) => Town.singleTapMng.ObjectAt(point)?.IsWithin(office.Node) == true;
        // Walks a grid of 40 columns, 20 apart, row by row: i = 85 is column 5 of row 2, the point
        // (100, 40). Both ends of the drag must hit the office, so that a release there could be
        // mistaken for a tap.
        var press = Enumerable
            .Range(0, 40 * 70)
            .Select(i => new Vector2(i % 40 * 20, i / 40 * 20))
            .First(point => IsOnOffice(point) && IsOnOffice(point + Vector2.UnitX * Across));
        var (before, point) = (Town.Focus.Position, press);

        InputInbox.Finger(0, press, TouchPhase.Began);
        Stage.Step(1f / 30);
        // With 4 moves the loop sends three of 12 each, and the release makes up the full 48. With
        // 1 it sends none, which is the flick.
        for (var move = 1; move < moves; move++)
        {
            point += Vector2.UnitX * Across / moves;
            InputInbox.Finger(0, point, TouchPhase.Moved);
            Stage.Step(1f / 30);
            // Frames without news from the mouse in between must neither end the drag nor lose any
            // of it.
            for (var rest = 0; rest < restingFrames; rest++)
                Stage.Step(1f / 30);
        }
        InputInbox.Finger(0, press + Vector2.UnitX * Across, TouchPhase.Ended);
        Play(seconds: 2);

        // The moves come to half a unit of the town, none of them lost; a tap would travel many units.
        Assert.Equal(moves > 1, Vector3.Distance(before, Town.Focus.Position) is > 0.3f and < 1);
    }

    /// <summary>
    /// A first tap on a building glides the view to it, and the point tapped comes to lie over a neighbour or the bare
    /// ground: a tap there again is for the building that the view went to, until the player moves the view.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ATapWhereTheLastSentTheViewGlidingIsForTheBuildingItWentTo(bool overNeighbour, bool panned)
    {
        const float PanStep = 60;
        Arrive();
        // Gives each case the same resting view to start from, with the market's balloon up.
        Town.CameraMoveTo(Town.Buildings.Single(building => building.buildingName == "Market"));
        Play(seconds: 2);
        // The glide is rehearsed to find such a point and then undone, so the first tap below
        // starts from the same view.
        var (sought, point) = PointThatAGlideLeavesOver(Town.Pose, overNeighbour);

        UiTest.Tap(point);
        Play(seconds: 2);
        Assert.True(sought.BallonAppearing);
        // Moving the view by hand ends the claim of the building gone to, and the next tap is for
        // whatever lies under it.
        if (panned)
            UiTest.Drag(point, point + Vector2.UnitY * PanStep);
        UiTest.Tap(point);
        Play(seconds: 0.1f);

        // The stored pose tells who got the second tap: it lies at the sought building if that one
        // did, and elsewhere after a pan.
        Assert.Equal(!panned, CameraPose.Stored(default).Position == sought.Node.Position);
    }

    [Fact]
    public void AWorkerKeepsToItsTrackAndOneThatIsGoneIsHidden()
    {
        SaveSystem.SetInt("Working:Beach", Player.butlerId);
        // No islander has this number, so the square's worker must stay hidden and the beach's be
        // the only one found.
        SaveSystem.SetInt("Working:Square", 999);
        Arrive();
        var worker = Assert.Single(Stage.FindAll<TownSceneNuigurumi>(), figure => figure.workingCode != "");
        var spot = TownPlan.Shared.Figures.Single(figure => figure.WorkingCode == "Beach");
        var walked = new List<float>();
        // Measured from the spot towards smaller X, the way the track runs, so the distance stays
        // between 0 and WalkRange and a step to the other side would be negative.
        Play(seconds: 120, () => walked.Add(spot.Position.X - worker.Node.Position.X));

        Assert.Equal(Player.butlerId, worker.nuigurumi.data.id);
        Assert.All(walked, distance => Assert.InRange(distance, 0, spot.WalkRange));
        // A worker that stood still would keep to its track as well, so it must also cover some
        // ground.
        Assert.True(walked.Max() - walked.Min() > 2);
    }

    [Fact]
    public void TheBarriersAreDownWheneverTheTrainIsOnTheirCrossing()
    {
        const float Clearance = 8;
        Arrive();
        var (train, plan) = (Stage.Find<TownSceneTrain>()!, TownPlan.Shared.Railway);
        var states = new HashSet<(bool Left, bool Right)>();
        Play(seconds: 90, Watch);

        // The run must have shown both barriers open, and each one down while the other was up;
        // otherwise Watch might not have met the train at a crossing. Both down together is
        // allowed.
        Assert.Superset(new HashSet<(bool, bool)> { (false, false), (true, false), (false, true) }, states);

        void Watch()
        {
            states.Add((train.leftClosing, train.rightClosing));
            // Either the barrier is down or the train's position is more than 8 units from the
            // crossing.
            Assert.True(
                train.leftClosing || MathF.Abs(train.Node.Position.X - plan.LeftCrossing.Position.X) > Clearance
            );
            Assert.True(
                train.rightClosing || MathF.Abs(train.Node.Position.X - plan.RightCrossing.Position.X) > Clearance
            );
        }
    }

    [Fact]
    public void AShopIsMarkedUntilItsStockIsSeenAndOnlyByATrustedClock()
    {
        Arrive();
        Assert.True(Town.FashionShop.RenewMark!.Active);

        // Records the present phase as seen. The phases last six hours and start from one o'clock,
        // which are the fashion shop's hours.
        SaveSystem.SetInt(ConstParameter.FashionShopPhase, Player.TimePhase(6, 1));
        Town.CheckRenewal();
        // Each shop has a phase of its own, so seeing one stock leaves the other's mark standing.
        Assert.Equal((false, true), (Town.FashionShop.RenewMark.Active, Town.InteriorShop.RenewMark!.Active));

        // The interior stock is still unseen, yet its mark must go, because an untrusted clock
        // cannot say that new stock is due.
        TimeChecker.Adjusted = false;
        Town.CheckRenewal();
        Assert.False(Town.InteriorShop.RenewMark.Active);
    }

    /// <summary>
    /// DateInt counts its offset in days, so minutes are divided by 1,440. The full hour itself
    /// already counts as ready.
    /// </summary>
    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    [InlineData(61, true)]
    public void AnAdvertPaysAgainAnHourAfterTheLastToTheMinute(int minutesAgo, bool isReady) =>
        Assert.Equal(isReady, TvStationSceneManager.IsReady(Player, Player.DateInt(-minutesAgo / 1440f)));

    /// <summary>
    /// Clovers are 5 plus one for each full ten levels, and money is 20,000 plus 1,000 a level:
    /// level 11 gives 5 + 1 = 6 and 31,000.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 20_000)]
    [InlineData(9, 5, 29_000)]
    [InlineData(10, 6, 30_000)]
    [InlineData(11, 6, 31_000)]
    [InlineData(20, 7, 40_000)]
    public void AnAdvertPaysMoreCloversEveryTenLevelsAndMoreMoneyEachLevel(int level, int clovers, int money) =>
        Assert.Equal((clovers, money), TvStationSceneManager.RewardsAt(level));

    /// <summary>
    /// At 120 and 90 minutes both are ready. At 75 and 45 only one is, but they were watched 30
    /// minutes apart and it counts. At 120 and 20 they lie 100 minutes apart, so the ready one does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(120, 90, true)]
    [InlineData(120, 20, false)]
    [InlineData(75, 45, true)]
    [InlineData(30, 20, false)]
    public void OneReadyAdvertCountsOnlyIfBothWereWatchedTogether(int cloverMinutes, int moneyMinutes, bool isDue)
    {
        Player.lastCMDateInt = Player.DateInt(-cloverMinutes / 1440f);
        Player.lastCMDateInt_M = Player.DateInt(-moneyMinutes / 1440f);
        Assert.Equal(isDue, Renewals.TvStation(Player));
    }

    [Fact]
    public void TheTransferLockNamesItsEndPastMidnight()
    {
        GeneralScreenView.Build();
        Arrive();
        // The lock set at 22:30 lasts six hours, so its end must read 4:30 and not 28:30.
        DeviceClock.SetGameTime(new(2025, 6, 11, 22, 30, 0));
        SaveSystem.SetInt(PlayerData.TransferDateKey, Player.DateInt());
        // Stands for the first tap, which only brings the view to the building. The tap after the
        // glide is the one that tries to go in.
        Town.CameraMoveTo(Town.FashionShop);
        Play(seconds: 2);
        Town.TapObject(Town.FashionShop.TapCollider);

        Assert.Contains("4:30", Assert.Single(Dialog.Instances).MainText.Text);
    }

    [Fact]
    public void TheShutMusicHallSaysAtWhichLevelItOpens()
    {
        GeneralScreenView.Build();
        Arrive();
        var hall = Town.Buildings.Single(building => building.buildingName == "MusicShop");
        Town.CameraMoveTo(hall);
        Play(seconds: 2);
        Town.TapObject(hall.TapCollider);

        // The level is read from the master table, so the test holds when the table changes.
        var opening = IslandLvMaster.Master().statuses.First(row => row.Music > 0).lv;
        var words = Assert.Single(Alert.Instances).mainText.Text;
        Assert.Contains(LocalizeText.NoBreak($"level {opening}"), words);
        // A brace left over would mean that a placeholder was not filled in.
        Assert.DoesNotContain("{", words);
    }

    [Theory]
    [InlineData(100, false, false)]
    [InlineData(101, false, true)]
    [InlineData(101, true, false)]
    public void ACrowdedRoomSwitchesToLighterGraphicsOnce(int items, bool wasOffered, bool switches)
    {
        PlayerStatusSceneView.Build(Game);
        QualitySetting.SetGpuReductionMode(false);
        // Set after the mode, so that the case starts with the mode off and only this flag says
        // whether the offer was made before.
        QualitySetting.gpuReductionModeConfirmed = wasOffered;
        (Player.roomStatuses[0].ic, RoomSceneManager.openRoomNo) = (items, 0);

        // Room 1 has its count at index 0. Above 100 items the switch is offered first, once, and
        // the room waits for the answer.
        TownSceneManager.LoadRoomScene(Player, 1, interiorCountCheck: true);
        Assert.Equal(switches ? 0 : 1, RoomSceneManager.openRoomNo);
        if (switches)
        {
            Play(seconds: 0.5f);
            Assert.Single(Dialog.Instances).TapButton(0);
            Play(seconds: 0.3f);
        }

        // Reading the settings back from the save proves that the choice was stored and not merely
        // set in memory.
        QualitySetting.Load();
        Assert.Equal((1, switches), (RoomSceneManager.openRoomNo, QualitySetting.gpuReductionMode));
        // The setting is static and saved, so it is put back for the tests that follow.
        QualitySetting.SetGpuReductionMode(false);
    }

    [Theory]
    [InlineData("https://example.org/news", true)]
    [InlineData("", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("calc.exe", false)]
    public void OnlyWebLinksAreOpened(string link, bool isOpened) => Assert.Equal(isOpened, Device.IsWebLink(link));

    /// <summary>
    /// A building and a point on it, free of controls and balloons, that the glide to the building leaves over another
    /// building or over none; the view is back where it started.
    /// </summary>
    private static (TownSceneBuilding Building, Vector2 Point) PointThatAGlideLeavesOver(
        CameraPose start,
        bool overNeighbour
    )
    {
        const float Step = 20;
        var grid = (
            from x in Enumerable.Range(0, (int)(Device.Screen.Width / Step))
            from y in Enumerable.Range(0, (int)(Device.Screen.Height / Step))
            select new Vector2(x + 0.5f, y + 0.5f) * Step
        )
            .Where(point =>
                PointerInput.NodeAt(point) is null && !Town.Buildings.Any(other => other.BalloonCovers(point))
            )
            .ToList();
        // A building whose balloon is up is passed over, because a tap on it would not start a
        // glide.
        foreach (var building in Town.Buildings.Where(building => !building.BallonAppearing))
        {
            // The points are noted before the glide, since afterwards the same points show
            // something else.
            var onIt = grid.Where(point => BuildingAt(point) == building).ToList();
            Town.TapObject(building.TapCollider);
            Play(seconds: 2);
            // Cast to nullable, so that finding none gives null and not the point (0, 0). A
            // building now under the point must be another one, and there must be one just when a
            // neighbour is asked for.
            var found = onIt.Cast<Vector2?>()
                .FirstOrDefault(point =>
                    BuildingAt(point!.Value) is var now && now != building && now is not null == overNeighbour
                );
            // Goes back to the starting view before the result is used, so that neither the caller
            // nor the next round begins from a moved camera.
            start.Store();
            Town.CameraMove(0.1f);
            Play(seconds: 0.5f);
            if (found is { } point)
                return (building, point);
        }
        throw new InvalidOperationException("No glide leaves a tapped point over what was asked for.");

        static TownSceneBuilding? BuildingAt(Vector2 point) =>
            Town.singleTapMng.ObjectAt(point)?.GetInParents<TownSceneBuilding>();
    }

    /// <summary>
    /// Steps at least 1.5 seconds in frames of the given length; at 0.09 that is 17 frames, or 1.53
    /// seconds.
    /// </summary>
    private static void Arrive(float frameSeconds = 1f / 30)
    {
        TownSceneView.Build(Game);
        for (var time = 0f; time < 1.5f; time += frameSeconds)
            Stage.Step(frameSeconds);
    }

    /// <summary>
    /// The callback runs after each step, so it sees the finished frame, and what it changes takes
    /// effect in the next one.
    /// </summary>
    private static void Play(float seconds, Action? everyFrame = null)
    {
        const float Frame = 1f / 30;
        for (var time = 0f; time < seconds; time += Frame)
        {
            Stage.Step(Frame);
            everyFrame?.Invoke();
        }
    }
}
