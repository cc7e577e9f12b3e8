/*
 * Checks the crane game: its tables of rooms, prices and bonuses, the saved rooms, the claw's run
 * from coin to catch, the upgrade window and the turning of the view. The tests of rules call
 * static methods of CaptureSceneManager. The rest start a new game and call OpenCrane, which
 * builds the scene; a test that wants a room of its own has to save it before that call. Some
 * bring the game to a choice and replay it with KilledAtEachChange, comparing the player's data
 * with the machine's file.
 */
namespace Quillory.Tests;

public sealed class CraneTests : GameTest
{
    /// <summary>
    /// Upgrades are added to what the level has by itself. Level 3 holds 2 plush toys at rarity 6,
    /// so two more places and two steps of rarity make 4 toys at rarity 8; the blocks, 1, 3 and 5,
    /// go by the level alone.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0, 7, 1, 0)]
    [InlineData(2, 0, 1, 4, 3, 4)]
    [InlineData(2, 1, 0, 5, 3, 3)]
    [InlineData(3, 1, 0, 3, 5, 6)]
    [InlineData(3, 2, 2, 4, 5, 8)]
    public void DeeperLevelsHoldFewerRarerPlushToysAndMoreBlocks(
        int lv,
        int countPlus,
        int rarityUp,
        int plush,
        int blocks,
        int rarity
    ) =>
        Assert.Equal(
            (plush, blocks, rarity),
            CaptureSceneManager.RoomOf(lv, new UfoData { countPlus = countPlus, rarityUp = rarityUp })
        );

    [Theory]
    [InlineData(1, 500)]
    [InlineData(2, 1500)]
    [InlineData(3, 5000)]
    [InlineData(4, 500)]
    public void ACoinCostsByTheLevel(int lv, int price) => Assert.Equal(price, CaptureSceneManager.PriceOf(lv));

    /// <summary>
    /// Draw 0 pays clovers and no money. The others shown pay 200 times one more than the draw: 400
    /// for 1, 600 for 2 and 1000 for 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2)]
    [InlineData(1, 400, 0)]
    [InlineData(2, 600, 0)]
    [InlineData(4, 1000, 0)]
    public void ABlockInTheChutePaysMoneyOrClovers(int draw, int money, int clovers) =>
        Assert.Equal((money, clovers), CaptureSceneBlock.Bonus(2, draw));

    /// <summary>
    /// The price is 2 to the power of the bonuses already given, so the fourth, with three given,
    /// costs 8. After five, null stands for no sale, not for a free one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(3, 8)]
    [InlineData(4, 16)]
    [InlineData(5, null)]
    public void EachCloverBonusCostsTwiceTheLastAndTheSixthIsNotSold(int given, int? price) =>
        Assert.Equal(price, CaptureSceneManager.BonusPrice(given));

    /// <summary>
    /// The full bonus is 10 and has to end at 100 or below. From 90 it just fits; from 91 it would
    /// make 101, so the small bonus of 5 is given instead and the ability ends at 96.
    /// </summary>
    [Theory]
    [InlineData(89, 99, "Capture_CloverBonus_CookSkill")]
    [InlineData(90, 100, "Capture_CloverBonus_CookSkill")]
    [InlineData(91, 96, "Capture_CloverBonus_All")]
    public void AnAbilityTakesTheFullBonusOnlyWhileItStillFitsUnderTheTop(int skill, int after, string code)
    {
        var p = new Parsonality { cookSkill = skill };

        Assert.Equal(code, CaptureSceneManager.GiveBonus(p, 0));
        Assert.Equal(after, p.cookSkill);
    }

    [Fact]
    public void AnAbilityHighAlreadyTakesTheSmallBonusForAllThreeAndNoneGoesPastTheTop()
    {
        var p = new Parsonality
        {
            cookSkill = 95,
            intelligence = 98,
            speedPot = 40,
        };

        Assert.Equal("Capture_CloverBonus_All", CaptureSceneManager.GiveBonus(p, 0));

        // All three gain 5, but 98 stops at 100 and not 103. Speed, now 45, has room for the full
        // 10 and ends at 55.
        Assert.Equal((100, 100, 45), (p.cookSkill, p.intelligence, p.speedPot));
        Assert.Equal("Capture_CloverBonus_Speed", CaptureSceneManager.GiveBonus(p, 2));
        Assert.Equal(55, p.speedPot);
    }

    [Fact]
    public void EveryAnimalHasPartsForTheRarestRoomAMachineCanFill()
    {
        var rarest = CaptureSceneManager.RoomOf(CaptureSceneManager.LevelCount, new UfoData { rarityUp = 3 }).Rarity;

        foreach (var animal in Enum.GetValues<AnimalType>().Where(animal => animal != AnimalType.None))
        {
            // Which parts a plush of rarity 1 wears is the pattern for its animal. A rarity that
            // has no part to offer for one of them would leave a null there and break the match.
            var body = Worn(NuigurumiData.RandomData(Player, 1, animal));
            foreach (var rarity in Enumerable.Range(0, rarest + 1))
                Assert.Equal(body, Worn(NuigurumiData.RandomData(Player, rarity, animal)));
        }

        static bool[] Worn(NuigurumiData plush) => [.. plush.MainParts.Select(part => part is not null)];
    }

    [Fact]
    public void ClosingAndRisingShowOnePoseSoTheClawGrabsOnce() =>
        Assert.Equal(
            CaptureSceneManager.PhaseValue(CapturePhase.Capture),
            CaptureSceneManager.PhaseValue(CapturePhase.CaptureUp)
        );

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 2, false)]
    [InlineData(1, 2, true)]
    [InlineData(1, 3, false)]
    [InlineData(2, 3, true)]
    public void EachStageUnlockOpensTheNextLevelOfTheMachine(int unlocks, int level, bool isOpen)
    {
        Player.ufoData.stageUnlock = unlocks;

        Assert.Equal(isOpen, CaptureSceneManager.IsUnlocked(Player, level));
    }

    [Theory]
    [InlineData(2, 59, -1)]
    [InlineData(3, 0, 0)]
    [InlineData(8, 59, 0)]
    [InlineData(9, 0, 1)]
    [InlineData(9, 1, 1)]
    [InlineData(14, 59, 1)]
    [InlineData(15, 0, 2)]
    [InlineData(21, 0, 3)]
    [InlineData(26, 59, 3)]
    [InlineData(27, 0, 4)]
    public void TheRoomsLastSixHoursFromThreeNineFifteenAndTwentyOneOClock(int hour, int minute, int periodsOn)
    {
        // Phases are compared with the one at three o'clock, so only the difference counts. Hours
        // above 23 run into the next day: 26:59 is 2:59 in the morning and still in the fourth
        // period, and 27:00 begins the next.
        var three = new DateTime(2027, 4, 14, 3, 0, 0);
        DeviceClock.SetGameTime(three);
        var first = CaptureSceneManager.RenewalPhase(Player);

        DeviceClock.SetGameTime(three.Date.AddHours(hour).AddMinutes(minute));

        Assert.Equal(periodsOn, CaptureSceneManager.RenewalPhase(Player) - first);
    }

    [Fact]
    public void AFileThatIsNotWholeIsNoRoomAndIsRenewed()
    {
        StartNewGame();
        var broken = new CaptureRoomData { lv = 1, renewPhase = RenewalPhase };
        // One plush and no cell for it: the lists do not match in length, which makes the room not
        // whole. The second file holds data of another kind altogether.
        broken.nuigurumis.Add(NuigurumiData.RandomData(Player, 1));
        SaveFile.Write(CaptureRoomManager.SaveFilePath(1), broken);
        SaveFile.Write(CaptureRoomManager.SaveFilePath(2), new NuigurumiSaveData());

        Assert.Null(CaptureRoomManager.LoadCaptureRoom(Player, 1));
        Assert.Null(CaptureRoomManager.LoadCaptureRoom(Player, 2));

        var crane = OpenCrane();
        Assert.Equal(5, crane.roomMng.Nuigurumis.Count());
        Assert.NotNull(CaptureRoomManager.LoadCaptureRoom(Player, 1));
    }

    [Fact]
    public void APlushSavedOverTheChuteOrOnATakenCellMovesToAFreeOne()
    {
        StartNewGame();
        var room = new CaptureRoomData { lv = 1, renewPhase = RenewalPhase };
        // The second plush finds (3, 3) taken by the first, and the third stands at (1, 1), over
        // the chute. Both have to move to cells where x and z are at least 2, while the first
        // stays.
        foreach (var (x, z) in new[] { (3, 3), (3, 3), (1, 1) })
        {
            room.nuigurumis.Add(NuigurumiData.RandomData(Player, 1));
            // The saved grid is flat, so its y holds the cell's z.
            room.nuigurumiGirds.Add(new() { x = x, y = z });
        }
        SaveFile.Write(CaptureRoomManager.SaveFilePath(1), room);

        var cells = OpenCrane().roomMng.Nuigurumis.Select(plush => plush.grid2D).ToList();

        Assert.Equal(new Grid2(3, 3), cells[0]);
        Assert.Equal(3, cells.Distinct().Count());
        Assert.All(cells, cell => Assert.True(cell.x >= 2 && cell.z >= 2));
    }

    [Fact]
    public void ALevelNoLongerUnlockedFallsBackWithoutEmptyingItsFile()
    {
        StartNewGame();
        var room = new CaptureRoomData { lv = 3, renewPhase = RenewalPhase };
        room.nuigurumis.Add(NuigurumiData.RandomData(Player, 6));
        room.nuigurumiGirds.Add(new() { x = 4, y = 4 });
        SaveFile.Write(CaptureRoomManager.SaveFilePath(3), room);
        // The machine would open at level 3, but that needs two unlocks which this new game lacks,
        // so it falls back to level 1. The frames played afterwards give a mistaken save of level
        // 3 time to happen.
        SaveSystem.SetInt(CaptureSceneManager.LastCaptureLvKey, 3);

        var crane = OpenCrane();
        Play(2);

        Assert.Equal(1, crane.currentLv);
        Assert.Single(CaptureRoomManager.LoadCaptureRoom(Player, 3)!.nuigurumis);
    }

    [Fact]
    public void MidGameTheLevelsAndTheWayOutWaitForTheClaw()
    {
        StartNewGame();
        // Level 2 is open to the player, so only the game under way can be what holds the tap
        // back.
        Player.ufoData.stageUnlock = 2;
        var crane = OpenCrane();
        crane.TapCoinInsertButton();

        crane.TapLvButton(2);
        crane.TapExitButton();
        Play(2);

        Assert.Equal((1, CapturePhase.WaitLeft), (crane.currentLv, crane.currentPhase));
        Assert.Same(crane, CaptureSceneManager.instance);
    }

    [Fact]
    public void WhenTheMinuteRunsOutTheClawSkipsAPhaseAFrameAndCloses()
    {
        StartNewGame();
        var crane = OpenCrane();
        crane.TapCoinInsertButton();
        // Stops half a second before time is up, with the claw still waiting for its first button.
        // The 60 frames that follow cover that rest and the few frames of skipping, and looking
        // after every frame catches phases that last only one.
        Play(CaptureSceneManager.GameSeconds - 0.5f);
        var seen = new List<CapturePhase>();

        for (var frame = 0; frame < 60 && crane.currentPhase != CapturePhase.Capture; frame++)
        {
            Step();
            if (seen.LastOrDefault() != crane.currentPhase)
                seen.Add(crane.currentPhase);
        }

        Assert.Equal(
            [
                CapturePhase.WaitLeft,
                CapturePhase.Left,
                CapturePhase.WaitUp,
                CapturePhase.Up,
                CapturePhase.WaitDown,
                CapturePhase.Down,
                CapturePhase.Capture,
            ],
            seen
        );
    }

    [Fact]
    public void WithNoPlushOnShowTheBonusSpendsNothingAndACatchIsListedOnce()
    {
        StartNewGame();
        Player.AddClover(10, ignoreSponsor: true);
        var crane = OpenCrane();

        crane.TapBonusButton();
        crane.TapNuigurumiInfoButton();
        crane.TapTakeOutButton();
        var plush = crane.roomMng.Nuigurumis.First();
        crane.CaptureSuccess(plush);
        crane.CaptureSuccess(plush);

        Assert.Equal(10, Player.clover);
        Assert.Single(crane.gotNuigurumis);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKillAsACatchIsTakenOutOrReleasedLeavesItInOnePlaceOnly(bool isReleased)
    {
        StartNewGame();
        foreach (var tutorial in Enum.GetValues<Tutorial>())
            Player.AddSeenTutorial(tutorial);
        // Opening the crane writes the machine's room and Save writes the player, so both are
        // there before the first kill.
        OpenCrane();
        Player.Save();
        var caught = "";
        var everywhere = 0;

        var moments = KilledAtEachChange(
            () =>
            {
                var crane = OpenCrane();
                var plush = crane.roomMng.Nuigurumis.First();
                caught = plush.data.nuigurumiName;
                // Other toys may bear the same name, so the check compares with the count before
                // the catch and does not expect 1.
                everywhere = Everywhere(caught);
                crane.CaptureSuccess(plush);
                for (var frame = 0; frame < 20 * 60 && !crane.resultSelectShown; frame++)
                    Step();
            },
            () =>
            {
                if (isReleased)
                    CaptureSceneManager.instance!.TapReleaseButton();
                else
                    CaptureSceneManager.instance!.TapTakeOutButton();
            },
            made =>
            {
                // The total must hold at each check, since a plush lost or doubled would change
                // it. Where it ended up is checked only when made is null: a plush taken out is in
                // the basket, and a released one is not, though it is still counted in the machine
                // or on the island.
                Assert.Equal(everywhere, Everywhere(caught));
                if (made is null)
                    Assert.Equal(!isReleased, Player.nuigurumis.Any(plush => plush.nuigurumiName == caught));
            }
        );
        Assert.True(moments > 0);
    }

    [Fact]
    public void AKillAsABonusIsBoughtLeavesTheCloversOrTheGainInTheMachine()
    {
        StartNewGame();
        foreach (var tutorial in Enum.GetValues<Tutorial>())
            Player.AddSeenTutorial(tutorial);
        Player.AddClover(10, ignoreSponsor: true);
        OpenCrane();
        Player.Save();
        var (caught, abilities) = ("", 0);

        var moments = KilledAtEachChange(
            () =>
            {
                var crane = OpenCrane();
                var plush = crane.roomMng.Nuigurumis.First();
                (caught, abilities) = (plush.data.nuigurumiName, Abilities(plush.data));
                crane.CaptureSuccess(plush);
                for (var frame = 0; frame < 20 * 60 && !crane.resultSelectShown; frame++)
                    Step();
            },
            () => CaptureSceneManager.instance!.TapBonusButton(),
            _ =>
            {
                var inMachine = CaptureRoomManager
                    .LoadCaptureRoom(Player, 1)!
                    .nuigurumis.Single(plush => plush.nuigurumiName == caught);
                // Clovers gone and abilities raised must be true together or false together. The
                // first bonus costs one clover, so having fewer than 10 is the sign of payment.
                Assert.Equal(Player.clover < 10, Abilities(inMachine) > abilities);
            }
        );
        Assert.True(moments > 0);
    }

    /// <summary>A bonus block in the chute pays once: a kill leaves it unpaid in the machine, or paid and gone from it.</summary>
    [Fact]
    public void AKillAsABlockFallsIntoTheChuteLeavesItUnpaidInTheMachineOrPaidAndGone()
    {
        StartNewGame();
        foreach (var tutorial in Enum.GetValues<Tutorial>())
            Player.AddSeenTutorial(tutorial);
        var ufo = Player.ufoData;
        ufo.blockBonus = 1;
        Player.ufoData = ufo;
        Assert.NotEmpty(OpenCrane().roomMng.Blocks);
        Player.Save();
        var (money, clovers, blocks) = (0, 0, 0);

        var moments = KilledAtEachChange(
            () =>
            {
                var crane = OpenCrane();
                (money, clovers, blocks) = (Player.lastMoney, Player.clover, crane.roomMng.Blocks.Count());
            },
            () => DropIntoTheChute(CaptureSceneManager.instance!),
            _ =>
            {
                // The draw decides between money and clovers, so a rise in either counts as paid.
                var isPaid = Player.lastMoney > money || Player.clover > clovers;
                Assert.Equal(isPaid, CaptureRoomManager.LoadCaptureRoom(Player, 1)!.blockPositions.Count < blocks);
            }
        );
        Assert.True(moments > 0);
    }

    /// <summary>Puts a block where the chute's trigger is, and lets the physics find it there.</summary>
    private static void DropIntoTheChute(CaptureSceneManager crane)
    {
        var chute = crane.Node.Find("Chute")!;
        var block = crane.roomMng.Blocks.First();
        block.Node.Position = chute.Position;
        for (var frame = 0; frame < 60 && !block.Node.IsDestroyed; frame++)
            Step();
    }

    /// <summary>
    /// Adds up the three abilities, so a gain shows whichever of them the bonus raised.
    /// </summary>
    private static int Abilities(NuigurumiData plush) =>
        plush.parsonality.cookSkill + plush.parsonality.intelligence + plush.parsonality.speedPot;

    [Fact]
    public void AMachinePutBackFromBeforeACatchWasTakenOutIsRenewed()
    {
        StartNewGame();
        var crane = OpenCrane();
        var before = File.ReadAllBytes(CaptureRoomManager.SaveFilePath(1));
        crane.CaptureSuccess(crane.roomMng.Nuigurumis.First());
        for (var frame = 0; frame < 20 * 60 && !crane.resultSelectShown; frame++)
            Step();
        crane.TapTakeOutButton();

        // Puts back the machine's file from before the catch, which still lists the plush that is
        // now in the basket. Loading must refuse it, or the plush would be there twice.
        File.WriteAllBytes(CaptureRoomManager.SaveFilePath(1), before);
        Restart();

        Assert.Null(CaptureRoomManager.LoadCaptureRoom(Player, 1));
    }

    /// <summary>How many plush toys of the name are in the basket, the machine and on the island, as the files have them.</summary>
    private static int Everywhere(string name) =>
        Player
            .nuigurumis.Concat(CaptureRoomManager.LoadCaptureRoom(Player, 1)!.nuigurumis)
            .Concat(IslandData.islandNuigurumis())
            .Count(plush => plush.nuigurumiName == name);

    [Fact]
    public void TheCardShowsOnlyThePlushOnTheStage()
    {
        StartNewGame();
        var crane = OpenCrane();
        var caught = crane.roomMng.Nuigurumis.Take(2).ToList();
        caught.ForEach(crane.CaptureSuccess);
        var card = crane.ResultNuigurumiWindow;
        var shown = new List<string>();

        for (var frame = 0; frame < 20 * 60 && crane.isResult; frame++)
        {
            Step();
            if (!card.Node.Active)
                continue;
            var onStage = crane.ResultNuigurumiLayer.GetAllInChildren<CaptureRoomNuigurumi>().Single();
            Assert.Equal(onStage.data.nuigurumiName, card.NameText.PlainText);
            // A card may stay up for more than one frame, so a name is noted only when it changes.
            if (shown.LastOrDefault() != card.NameText.PlainText)
                shown.Add(card.NameText.PlainText);
            crane.TapTakeOutButton();
        }

        Assert.Equal(caught.Select(plush => plush.data.nuigurumiName), shown);
    }

    [Fact]
    public void OneHeartIsNeverSpentAndAPointTakenBackLeavesNothingToSave()
    {
        StartNewGame();
        ReachLevelFive();
        var window = UfoCustomWindowView.Build(Game, OpenCrane());
        window.Open();
        var speed = window.Icons_Speed;
        Assert.Equal(2, window.heartCount);
        // Two hearts are held but only one can be spent, so the other is drawn at half strength
        // from the start.
        Assert.Equal([1f, 0.5f], window.Hearts.Take(2).Select(heart => heart.Color.A));

        window.TapIcon(speed[0]);
        // Refused, as only the last heart is left.
        window.TapIcon(speed[1]);

        Assert.Equal(1, window.currentUfoData.speedLv);
        Assert.All(window.Hearts.Take(2), heart => Assert.Equal(0.5f, heart.Color.A));
        Assert.True(window.OkButton.Interactable);
        // A tap on a point already set takes it back; with the sum at 0 again there is nothing to
        // confirm.
        window.TapIcon(speed[0]);
        Assert.Equal(0, window.currentUfoData.Sum());
        Assert.False(window.OkButton.Interactable);
    }

    [Fact]
    public void AResetAskedForTwiceIsWithdrawnWithoutAQuestion()
    {
        StartNewGame();
        ReachLevelFive();
        var window = UfoCustomWindowView.Build(Game, OpenCrane());
        window.Open();
        window.TapResetButton();
        Assert.Single(Dialog.Instances).TapButton(0);
        Assert.True(window.currentUfoData.reset);
        // The answered dialog may still be listed, so the later number is compared with this one
        // and not with 0.
        var asked = Dialog.Instances.Count;

        window.TapResetButton();

        Assert.False(window.currentUfoData.reset);
        Assert.Equal(asked, Dialog.Instances.Count);
        Assert.False(window.OkButton.Interactable);
    }

    [Fact]
    public void APendingResetZeroesTheUpgradesBeforeTheNextRoomIsBuilt()
    {
        StartNewGame();
        Player.ufoData = new UfoData
        {
            reset = true,
            speedLv = 3,
            countPlus = 2,
        };
        var crane = OpenCrane();

        // The reset flag has to be cleared with the upgrades, and 5 toys, not 7, show that the
        // room was built after that.
        Assert.Equal(default, Player.ufoData);
        Assert.Equal(5, crane.roomMng.Nuigurumis.Count());
    }

    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(1.2f, true)]
    [InlineData(3, true)]
    public void APlushTakenFromHalfWayDownPassesOverTheGuardAndDropsIn(float downSeconds, bool caught)
    {
        StartNewGame();
        SaveCornerRoom();
        var crane = OpenCrane();
        crane.TapCoinInsertButton();

        Hold(crane.TapLeftButton, crane.TapEndLeftButton, 5);
        Hold(crane.TapUpButton, crane.TapEndUpButton, 5);
        Hold(crane.TapCaptureButton, crane.TapEndCaptureButton, downSeconds);
        Play(CaptureSceneManager.CloseSeconds);
        // The plush hangs from the claw in all three cases, even after 0.4 seconds down. What
        // differs is whether it reaches the chute in the 15 seconds that follow.
        Assert.Single(crane.UfoObj.GetAllInChildren<CaptureRoomNuigurumi>());
        Play(15);

        Assert.Equal(caught, crane.isResult);
    }

    [Theory]
    [InlineData(0.8f, 1)]
    [InlineData(1.0f, 0)]
    public void APlushIsTakenWhenTheLightTouchesItsSide(float offset, int held)
    {
        StartNewGame();
        SaveCornerRoom();
        var crane = OpenCrane();
        crane.TapCoinInsertButton();

        // The claw's way from its start to the plush at z 5, less the offset, is used as the
        // number of seconds to hold, which counts on a pace of one unit a second. So the claw
        // stops 0.8 or 1.0 short of the plush's middle.
        Hold(crane.TapLeftButton, crane.TapEndLeftButton, 5 - CaptureSceneManager.ufoDefaultPos.Z - offset);
        Hold(crane.TapUpButton, crane.TapEndUpButton, 5);
        Hold(crane.TapCaptureButton, crane.TapEndCaptureButton, 1.5f);
        Play(CaptureSceneManager.CloseSeconds);

        Assert.Equal(held, crane.UfoObj.GetAllInChildren<CaptureRoomNuigurumi>().Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheSpotOnTheFloorIsAsWideAsTheGrab(int widthLv)
    {
        StartNewGame();
        Player.ufoData = new UfoData { widthLv = widthLv };
        var crane = OpenCrane();
        Step();

        var spot = crane.UfoBase.Find("LightSpot")!;
        var bounds = spot.Require<MeshRenderer>().Mesh!.Bounds;
        // The mesh has a width of its own, so it is multiplied by the node's scale before it is
        // compared with the light.
        Assert.Equal(crane.CaptureLight.Scale.X, (bounds.Max.X - bounds.Min.X) * spot.Scale.X, 0.01f);
    }

    [Fact]
    public void ACellThatAPlushWalksToIsReservedNoHigherThanThePlushStands()
    {
        StartNewGame();
        var plush = OpenCrane().roomMng.Nuigurumis.First();

        plush.PutDestination(plush.grid, canThrough: false);

        Assert.Equal(Height(plush.Node), Height(plush.destination!), 0.001f);
        static float Height(Node node) => node.Require<BoxCollider>().Size.Y * node.Scale.Y;
    }

    [Fact]
    public void TheSlowingLightLeavesAPlushAtHalfPaceAfterItHasPassed()
    {
        StartNewGame();
        Player.ufoData = new UfoData { slowLv = 2 };
        var room = new CaptureRoomData { lv = 1, renewPhase = RenewalPhase };
        room.nuigurumis.Add(NuigurumiData.RandomData(Player, 1));
        room.nuigurumiGirds.Add(new() { x = 4, y = 3 });
        SaveFile.Write(CaptureRoomManager.SaveFilePath(1), room);
        var crane = OpenCrane();
        var plush = crane.roomMng.Nuigurumis.Single();
        // The plush must not walk off by itself, or the light might miss it.
        plush.Node.Require<NuigurumiAI_Free>().Enabled = false;
        var pace = plush.speed;
        crane.TapCoinInsertButton();

        Hold(crane.TapLeftButton, crane.TapEndLeftButton, 2.5f);
        Hold(crane.TapUpButton, crane.TapEndUpButton, 5);

        // The light no longer touches the plush, so the halved speed is what remained after it
        // passed.
        Assert.False(plush.captureTriggered);
        Assert.Equal(pace / 2, plush.speed, 0.001f);
    }

    /// <summary>A plush in the far corner, hemmed in by two blocks so that it stays where the claw comes down.</summary>
    /// <summary>
    /// The buttons beside the machine have their names written on the bare backdrop: however the player turns the view,
    /// no part of the machine comes under those names, in either language.
    /// </summary>
    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Chinese)]
    public void NoViewBringsTheMachineUnderTheNamesBesideIt(Language language)
    {
        // A drag turns the view by 0.3 degrees a unit: up lowers it, across swings it round.
        const float PitchStep = 17;
        // At 0.3 degrees a unit this is 12 degrees, and the whole way is 90.
        const float YawStep = 40;
        const float WholeWay = 300;
        StartNewGame();
        LocalizeText.settingLanguage = language;
        ReachLevelFive();
        Player.AddSeenTutorial(Tutorial.GameCenter);
        Player.ufoData.stageUnlock = CaptureSceneManager.LevelCount - 1;
        var crane = OpenCrane();
        Play(1);
        var names = new[] { crane.MovieRenewButton, crane.ufoCustomButton }
            .Select(button => button.Node.GetInChildren<Label>()!)
            .ToList();
        Assert.All(names, name => Assert.True(name.Node.IsActiveInScene));
        var machine = crane.Node.Find("Machine")!.GetAllInChildren<MeshRenderer>();
        var middle = Device.Screen.Size / 2;
        void Turn(float across, float up) => UiTest.Drag(middle, middle + new Vector2(across, up));

        // Starts from one corner of the range and walks 5 heights by 6 directions, 30 views in
        // all. Each row turns 240 units across, and the 300 back take the view at least as far as
        // where the row began.
        Turn(-WholeWay, WholeWay);
        for (var pitch = 0; pitch < 5; pitch++)
        {
            for (var yaw = 0; yaw < 6; yaw++)
            {
                foreach (var name in names)
                    AssertClearOfTheMachine(name);
                Turn(YawStep, 0);
            }
            Turn(-WholeWay, -PitchStep);
        }

        void AssertClearOfTheMachine(Label name)
        {
            var box = name.Node.Rect().OnScreen;
            // Fifteen rays go through each name, five across and three up, edges included;
            // quarters and halves are exact in floating point, so the loops do reach 1.
            for (var x = 0f; x <= 1; x += 0.25f)
            {
                for (var y = 0f; y <= 1; y += 0.5f)
                {
                    var ray = crane.mainCamera.ScreenPointToRay(box.Min + box.Size * new Vector2(x, y));
                    Assert.False(
                        machine.Any(model => model.DistanceAlong(ray) is not null),
                        $"{name.PlainText} at {crane.Focus.LocalAngles}"
                    );
                }
            }
        }
    }

    private static void SaveCornerRoom()
    {
        var room = new CaptureRoomData { lv = 1, renewPhase = RenewalPhase };
        room.nuigurumis.Add(NuigurumiData.RandomData(Player, 1));
        room.nuigurumiGirds.Add(new() { x = 5, y = 5 });
        // Blocks go on the two cells beside the corner cell (5, 5). Positions and rotations are
        // two lists, so each block adds to both.
        foreach (var (x, z) in new[] { (4, 5), (5, 4) })
        {
            room.blockPositions.Add(new(new(x, 0.25f, z)));
            room.blockRotations.Add(new(Quaternion.Identity));
        }
        SaveFile.Write(CaptureRoomManager.SaveFilePath(1), room);
    }

    private static void Hold(Action press, Action release, float seconds)
    {
        press();
        Play(seconds);
        release();
    }

    private static void ReachLevelFive()
    {
        // The level is worked out from the cleared codes, so they have to be set before the
        // recalculation.
        Player.islandData.clearCodes = ["ic1", "ic2", "ac1", "cc1", "m0"];
        Player.islandData.RecalcurateDevelopment();
    }

    /// <summary>
    /// A room saved with the phase of this moment counts as current, so the crane loads it and does
    /// not fill a new one.
    /// </summary>
    private static int RenewalPhase => CaptureSceneManager.RenewalPhase(Player);

    /// <summary>A slow mouse rests before each of its moves: the view turns as far as under a quick one.</summary>
    [Fact]
    public void ASlowDragTurnsTheViewAsFarAsAQuickOne()
    {
        StartNewGame();
        foreach (var tutorial in Enum.GetValues<Tutorial>())
            Player.AddSeenTutorial(tutorial);
        var crane = OpenCrane();
        // Looks over a grid of 20 by 30 points for the first with neither a node of the interface
        // nor one of the machine's buttons under it, so that the stroke turns the view and presses
        // nothing.
        var from = Enumerable
            .Range(0, 20 * 30)
            .Select(i => new Vector2(100 + i % 20 * 28, 200 + i / 20 * 30))
            .First(point =>
                PointerInput.NodeAt(point) is null && !crane.mainCamera.Raycast(point, CaptureLayers.Buttons, out _)
            );
        var start = crane.Focus.LocalAngles;
        var moves = Moves(from, from + new Vector2(-30, 20), moves: 3);

        Stroke(0, moves);
        var quick = crane.Focus.LocalAngles - start;
        // Both strokes must start from the same angles, or a limit of the view could cut one
        // shorter than the other.
        crane.Focus.LocalAngles = start;
        Stroke(RestFrames, moves);

        // Two drags that turned nothing would also be equal, so the quick one must have moved the
        // view both ways.
        Assert.True(quick.X != 0 && quick.Y != 0, $"The quick drag turned the view by {quick} only.");
        Assert.InRange(Vector3.Distance(quick, crane.Focus.LocalAngles - start), 0, 0.001f);
    }

    private static CaptureSceneManager OpenCrane()
    {
        Player.AddMoney(100_000);
        PlayerStatusSceneView.Build(Game);
        CaptureSceneView.Build(Game);
        Step();
        return CaptureSceneManager.instance!;
    }
}
