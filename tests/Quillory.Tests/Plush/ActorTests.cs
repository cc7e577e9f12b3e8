/*
 * Drives plush toys through a small test room and checks where they end up, how they are posed and
 * what they wear or give. A test places furniture, blocks and toys through the helpers of
 * RoomTest, gives an order, then lets frames pass with Step, Play or PlayUntilFree before it reads
 * the result. Toys, room and player are live objects shared between those calls, so the order of
 * placing, ordering and playing is part of what each test says.
 */
namespace Quillory.Tests;

public sealed class ActorTests : RoomTest
{
    /// <summary>
    /// With the ceiling out of the way at 9, height alone decides: 0.3 is walked, 0.5 hopped, 1.5
    /// jumped and 1.6 refused. The lower ceilings show that head room counts as well: 0.3 is
    /// refused under 1.7, although 0.1 passes there.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 9, Gait.Walk)]
    [InlineData(0.4f, 9, Gait.Hop)]
    [InlineData(0.5f, 9, Gait.Hop)]
    [InlineData(0.6f, 9, Gait.Jump)]
    [InlineData(1.5f, 9, Gait.Jump)]
    [InlineData(1.6f, 9, Gait.Blocked)]
    [InlineData(0.1f, 1.7f, Gait.Walk)]
    [InlineData(0.3f, 1.7f, Gait.Blocked)]
    [InlineData(0.5f, 2.1f, Gait.Hop)]
    [InlineData(1, 2.9f, Gait.Blocked)]
    public void HeightAndHeadRoomDecideTheGait(float height, float ceiling, Gait gait)
    {
        Block(3, 2, height);
        // The ceiling hangs over the cell the toy leaves, not the one it enters, so it is the rise
        // at the start that needs the room.
        Block(2, 2, ceiling + 1, bottom: ceiling);

        var stride = StepProbe.Feel(new(2, 0, 2), RoomObject.Right, throughNuigurumi: false, allowInvateChair: false);

        // A null stride means that no step is possible, which the table writes as Blocked.
        Assert.Equal(gait, stride?.Gait ?? Gait.Blocked);
    }

    [Fact]
    public void ABlockedPlushWaitsThenSqueezesPastAndSitsDownAtTheEnd()
    {
        var chair = Put("f_Chair", 3, 1);
        var walker = Plush(1, 1);
        // This toy is given no order, so it stays in the middle of the path and the walker has to
        // get by it to reach the chair.
        Plush(2, 1);
        walker.WalkPath([RoomObject.Right, RoomObject.Right]);

        Play(1.5f);
        // After 1.5 seconds the walker has not left its cell. Without this check a toy that pushed
        // through at once would pass too.
        Assert.Equal((new Grid3(1, 0, 1), 180), (walker.grid, walker.yRotation));
        PlayUntilFree(walker);
        Assert.Equal((new Grid3(3, chair.size.Y, 1), chair.yRotation), (walker.grid, walker.yRotation));
        Assert.Equal((true, 1), (walker.sitting, walker.animator!.SitWeight));
    }

    [Fact]
    public void SittingDownAndStandingUpAtOnceEndsInTheLastPose()
    {
        var plush = Plush(1, 1);
        plush.StartAnimation(NuigurumiAction.SitDown);
        // Standing up is ordered 0.15 seconds into sitting down, so that a late end of the first
        // movement would show as a weight above 0.
        Play(0.15f);
        plush.StartAnimation(NuigurumiAction.Stand);
        Play(0.5f);

        Assert.Equal(0, plush.animator!.SitWeight);
    }

    [Fact]
    public void ASleeperTurnsFaceUpAndWakesOnlyToMove()
    {
        var plush = Plush(6, 1);
        // The toy is turned away first, so the rotation of 0 below can only come from lying down.
        plush.DirectionChange(90);
        plush.StartAnimation(NuigurumiAction.Sleep);
        plush.Talk(1);

        // The refused step comes first: it returns 0 and must leave the toy asleep, while the
        // possible step to the left returns 1 and wakes it.
        Assert.Equal(0, plush.MoveTo(RoomObject.Right, false, false, false));
        Assert.Equal((true, 0, Nuigurumi.BodyState.SleepB), (plush.sleeping, plush.yRotation, plush.animator!.Body));
        Assert.Equal(1, plush.MoveTo(RoomObject.Left, false, false, false));
        Assert.False(plush.sleeping);
    }

    [Fact]
    public void ASleeperLiesInTheSamePlaceFromEitherEndOfABed()
    {
        var bed = Put(
            Catalogue.Furniture(master => master is { nuigurumiAction: NuigurumiAction.Sleep, sizeX: 2, sizeZ: 1 }),
            2,
            2
        );
        var (atFoot, atHead) = (Plush(2, 2, bed.Top), Plush(3, 2, bed.Top));
        Step();

        atFoot.ActionCurrentGrid();
        atHead.ActionCurrentGrid();

        Assert.True(atFoot.sleeping && atHead.sleeping);
        // A toy lies at its cell's x less its BedShift. The cells are 2 and 3, so the two shifts
        // must differ by 1 for both to lie in one place.
        Assert.Equal(2 - atFoot.animator!.BedShift, 3 - atHead.animator!.BedShift, 0.01f);
    }

    [Fact]
    public void WanderersKeepOffTheEntranceAndOutOfEachOthersCells()
    {
        var door = Put("f_Entrance", 0, 1);
        Room.CheckEntrance();
        // The blocks at x 3 and at z 3 fence off the nine cells from (0, 0) to (2, 2).
        for (var i = 0; i < 4; i++)
        {
            Block(3, i, top: 2);
            Block(i, 3, top: 2);
        }
        Nuigurumi[] toys = [Plush(1, 0), Plush(1, 1), Plush(2, 2), Plush(2, 0)];
        Array.ForEach(toys, plush => plush.Node.Require<NuigurumiAI_Free>().Enabled = true);
        HashSet<Grid3> visited = [];

        for (var frame = 0; frame < 6000; frame++)
        {
            Step();
            // The door's cell is added to those of the toys, so one check catches both a toy on
            // the entrance and two toys in one cell.
            Assert.Distinct(toys.Select(plush => plush.grid).Append(door.grid));
            visited.UnionWith(toys.Select(plush => plush.grid));
        }
        // Nine fenced cells less the entrance leave eight. Fewer means that a wanderer got stuck;
        // more means that one got out or stood at another height, since Grid3 holds y as well.
        Assert.Equal(8, visited.Count);
    }

    [Fact]
    public void ClothesComeAndGoWithTheRecord()
    {
        var plush = Plush(1, 1);
        var (hat, otherHat) = (ClothesData.DataFromCode("Hat0"), ClothesData.DataFromCode("PumpkinHat0"));
        plush.WearClothes(hat, dataUpdate: true);
        Step();
        plush.WearClothes(otherHat, dataUpdate: true);

        Assert.Equal([otherHat.code], WornCodes());
        plush.RemoveAllClothes();
        Step();
        Assert.Empty(WornCodes());
        Assert.Empty(plush.data.wearingClothes);

        // Inactive sprites are searched too, so clothes that were merely hidden would still be
        // found. One item may have several sprites, hence Distinct.
        IEnumerable<string> WornCodes() =>
            plush.Node.GetAllInChildren<ClothesSprite>(includeInactive: true).Select(sprite => sprite.code).Distinct();
    }

    [Fact]
    public void ATenthItemThatTheRecordRefusesIsNotDrawn()
    {
        var plush = Plush(1, 1);
        // The list is filled directly, because WearClothes would let each apron displace the one
        // before it in the same slot.
        plush.data.wearingClothes = [.. Enumerable.Repeat(new ClothesData("Apron0"), NuigurumiData.MostClothes)];
        var hat = ClothesData.DataFromCode("Hat0");

        plush.WearClothes(hat, dataUpdate: true);

        Assert.DoesNotContain(hat, plush.clothesSprites.Keys);
    }

    [Fact]
    public void ABrightIdeaGivesOneSavedRecipe()
    {
        GeneralScreenView.Build();
        var balloon = EmotionBaloon.Offer(Player, EmotionType.Flash, Plush(1, 1), 1)!;

        balloon.TapBalloon();
        // The second tap must add nothing: the recipe's count stays 1.
        balloon.TapBalloon();

        Assert.True(Dialog.isOpen);
        Assert.Equal((1, 1), (Assert.Single(Player.recipes).count, Player.recipes[0].rarity));
    }

    [Fact]
    public void ABalloonClosesByItselfAndItsCloverIsGivenOnce()
    {
        var plush = Plush(1, 1);
        var balloon = EmotionBaloon.Offer(Player, EmotionType.Clover, plush, 1)!;
        // Read after the offer and before the first tap, so the difference of 2 is what both taps
        // gave together.
        var clovers = Player.clover;

        balloon.TapBalloon();
        balloon.TapBalloon();
        Play(3);

        Assert.Equal(clovers + 2, Player.clover);
        Assert.True(balloon.IsDestroyed);
        // A kill now, as after any other action, keeps what it gave.
        Restart();
        Assert.Equal(clovers + 2, Player.clover);
    }
}
