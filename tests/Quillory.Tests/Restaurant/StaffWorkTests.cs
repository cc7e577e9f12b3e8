namespace Quillory.Tests;

/// <summary>
/// The work that a member of staff counts ahead of it, by which its colleagues share out the tasks: the steps of its
/// way and what each task asks once there.
/// </summary>
public sealed class StaffWorkTests : RestaurantTest
{
    public StaffWorkTests() => FitOut();

    [Fact]
    public void OneMemberOfStaffCountsEachTaskAsItsWayAndTheWorkThatFollows()
    {
        var member = Hire(3, 3);
        Open();
        var guest = FirstGuest();
        Shop.guestInterval = float.MaxValue;

        var work = PlayLoggingWork(() => guest.IsDestroyed, member)[0];

        Assert.Equal(
            [
                (ShopperState.Guiding, 15),
                (ShopperState.Guiding, 10),
                (ShopperState.Ordered, 10),
                (ShopperState.Cooking, CookingWork(perStep: 3 + 20)),
                (ShopperState.Serving, 0),
                (ShopperState.GoToRegister, 5),
                (ShopperState.Cashing, 5),
            ],
            work
        );
    }

    [Fact]
    public void ACookOfItsOwnCountsOnlyItsStepsAndTheOneWhoTookTheOrderItsWalkToTheCook()
    {
        var taker = Hire(3, 3, StaffRoles.All & ~StaffRoles.Cook);
        var cook = Hire(3, 5, StaffRoles.Cook);
        Open();
        var guest = FirstGuest();
        Shop.guestInterval = float.MaxValue;

        var work = PlayLoggingWork(() => guest.IsDestroyed, taker, cook);

        Assert.Equal(
            [
                (ShopperState.Guiding, 15),
                (ShopperState.Guiding, 10),
                (ShopperState.Ordered, 10),
                (ShopperState.Ordered, 1),
                (ShopperState.Ordered, 2),
                (ShopperState.Serving, 10),
                (ShopperState.Serving, 0),
                (ShopperState.GoToRegister, 5),
                (ShopperState.Cashing, 5),
            ],
            work[0]
        );
        Assert.Equal([(ShopperState.Cooking, CookingWork(perStep: 3)), (ShopperState.Serving, 0)], work[1]);
    }

    /// <summary>
    /// The cook stands still as many steps from the one who took the order as the row says; within earshot that one
    /// tells the cook from where it stands, farther off it walks nearer first.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void AnOrderIsPassedOnWithinTwoStepsOfTheCook(int steps, bool isToldFromTheTable)
    {
        var (taker, cook) = ATakerAndAStillCookStepsAway(steps);
        var atTheTable = taker.grid;

        PlayUntil(() => cook.cookFoods.Count > 0);

        Assert.Equal(isToldFromTheTable, taker.grid == atTheTable);
        Assert.InRange(taker.nuigurumi.EasyDistanceTo(cook.nuigurumi), 1, 2);
    }

    [Theory]
    [InlineData(-5, 20)]
    [InlineData(19.5f, 20)]
    [InlineData(20, 20)]
    [InlineData(20.5f, 20.5f)]
    public void ACookToldOfADishCountsAtLeastTheDishAhead(float workBefore, float workAfter)
    {
        var (_, cook) = ATakerAndAStillCookStepsAway(2);
        cook.busyness = workBefore;

        PlayUntil(() => cook.cookFoods.Count > 0);

        Assert.Equal(workAfter, cook.busyness);
    }

    [Fact]
    public void ACookToldOfADishStopsForAMomentToHearIt()
    {
        var (_, cook) = ATakerAndAStillCookStepsAway(2);
        cook.nuigurumi.actionTimer = 0;

        PlayUntil(() => cook.cookFoods.Count > 0);

        Assert.InRange(cook.nuigurumi.actionTimer, HearingSeconds - FrameSeconds, HearingSeconds);
    }

    /// <summary>Half a second of talk, and half a second more to take it in.</summary>
    private const float HearingSeconds = 1;

    /// <summary>
    /// Both cooks stand still and idle, alike but for where they stand; the far one stands in the room's corner, where
    /// the cells count up from.
    /// </summary>
    [Fact]
    public void AnOrderGoesToTheNearerOfTwoIdleCooks()
    {
        var (taker, cooks) = ATakerAndStillCooks(2, (0, 0));
        var (near, far) = (cooks[0], cooks[1]);
        Assert.True(far.nuigurumi.EasyDistanceTo(taker.nuigurumi) > 2, "The far cook should be out of earshot.");
        foreach (var cook in cooks)
            (cook.busyness, cook.nData.parsonality) = (0, new Parsonality());

        PlayUntil(() => near.cookFoods.Count + far.cookFoods.Count > 0);

        Assert.Equal((1, 0), (near.cookFoods.Count, far.cookFoods.Count));
    }

    /// <summary>The café's plain till works at the usual pace; a quick one at its master's speed.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(50, false)]
    [InlineData(100, false)]
    [InlineData(0, true)]
    [InlineData(100, true)]
    public void AGuestPaysForAsLongAsItsCashierTakesAtItsTill(int intelligence, bool isQuickTill)
    {
        var tillSpeed = isQuickTill ? ChangeTill(QuickTill) : 0;
        var member = Hire(3, 3);
        member.nData.parsonality.intelligence = intelligence;
        Open();
        var guest = FirstGuest();
        Shop.guestInterval = float.MaxValue;
        PlayUntil(() => guest.state == GuestState.Paying);
        var frames = -1;

        PlayUntil(() =>
        {
            frames++;
            return guest.state != GuestState.Paying;
        });

        var expected = NuigurumiAI_Shopper.CashingSeconds(intelligence, tillSpeed);
        Assert.InRange(frames * FrameSeconds, expected, expected + 3 * FrameSeconds);
    }

    /// <summary>
    /// The cashier waits at the till for its own guest, who is still on the way, while another guest takes the state
    /// of the row; the cashier that takes the other lets its own go.
    /// </summary>
    [Theory]
    [InlineData(GuestState.GoToRegister, false)]
    [InlineData(GuestState.WaitCashier, true)]
    [InlineData(GuestState.Paying, false)]
    public void ACashierWaitingForItsGuestRingsUpWhoeverStandsAtATill(GuestState other, bool isTaken)
    {
        Hire(3, 3, StaffRoles.All & ~StaffRoles.Cashier);
        var cashier = Hire(5, 3, StaffRoles.Cashier);
        Open();
        Shop.guestInterval = 1;
        PlayUntil(() => cashier is { state: ShopperState.Cashing, targetGuest.state: GuestState.GoToRegister });
        var own = cashier.targetGuest!;
        PlayUntil(() => Room.Guests.Length > 1);
        var another = Room.Guests.First(guest => guest != own);
        another.state = other;

        Step(CashierLooksAgainFrames);

        Assert.Equal(isTaken ? another : own, cashier.targetGuest);
        // A guest left behind is free for another cashier.
        Assert.Equal(isTaken ? null : cashier, own.targetShopper);
    }

    /// <summary>
    /// Both servers stand still while the dish cooks, one beside the kitchen and one six steps farther, by the door;
    /// the near one idle, or at a task, which counts ten steps more.
    /// </summary>
    [Theory]
    [InlineData(ShopperState.None, true)]
    [InlineData(ShopperState.Cashing, false)]
    public void ACookBringsAFinishedDishToTheNearerOfTwoServersCountingATaskAsTenSteps(
        ShopperState nearTask,
        bool toNear
    )
    {
        var cook = Hire(3, 5, StaffRoles.Cook);
        var (near, far) = (Hire(4, 5, StaffRoles.Server), Hire(5, 0, StaffRoles.Server));
        Hire(5, 2, StaffRoles.Guide | StaffRoles.Cashier);
        Open();
        FirstGuest();
        Shop.guestInterval = float.MaxValue;
        PlayUntil(() => cook.cookFoods.Count > 0);
        foreach (var server in new[] { near, far })
            (server.Enabled, server.busyness) = (false, 0);
        near.state = nearTask;
        PlayUntil(() => cook.handingFood != null);
        var dish = cook.handingFood!;

        PlayUntil(() => cook.handingFood == null);

        Assert.Same(dish, (toNear ? near : far).handingFood);
    }

    /// <summary>
    /// The one server stands still five steps from the kitchen while the dish cooks; the guest's table is four steps from
    /// the kitchen on its near side and six on its far side, and a cook would sooner walk ten steps more than carry a dish
    /// itself. Idle, the server is nearer than that; at a task, which counts ten steps more, it is not.
    /// </summary>
    [Theory]
    [InlineData(ShopperState.None, false)]
    [InlineData(ShopperState.Cashing, true)]
    public void ACookCarriesAFinishedDishItselfWhenTheServerIsFartherThanTheTable(
        ShopperState serverTask,
        bool byTheCook
    )
    {
        var cook = Hire(3, 5, StaffRoles.Cook);
        var server = Hire(5, 2, StaffRoles.Server);
        Hire(5, 0, StaffRoles.Guide | StaffRoles.Cashier);
        Open();
        var guest = FirstGuest();
        Shop.guestInterval = float.MaxValue;
        PlayUntil(() => cook.cookFoods.Count > 0);
        (server.Enabled, server.busyness, server.state) = (false, 0, serverTask);
        PlayUntil(() => cook.handingFood != null);
        var dish = cook.handingFood!;

        PlayUntil(() => cook.handingFood == null);

        Assert.Equal(
            byTheCook ? (FoodState.Eating, null) : (FoodState.Serving, dish),
            (dish.state, server.handingFood)
        );
    }

    /// <summary>The one member of staff is stopped a step into its way to the table with the dish.</summary>
    [Fact]
    public void AServerStoppedOnItsWayWithADishSetsOffForTheGuestAgain()
    {
        var member = Hire(3, 3);
        Open();
        var guest = FirstGuest();
        Shop.guestInterval = float.MaxValue;
        PlayUntil(() => member is { handingFood.state: FoodState.Serving, nuigurumi.isWalking: true });
        member.nuigurumi.StopWalk();

        PlayUntil(() => guest.state == GuestState.Eating);

        Assert.Null(member.handingFood);
    }

    /// <summary>The cook finishes the dish beside the stove, three steps from a counter, and is stopped a step on.</summary>
    [Fact]
    public void ACookStoppedOnItsWayToACounterSetsOffForItAgain()
    {
        var counter = JobOf(Put("f_Counter", 6, 5));
        var cook = Hire(3, 5, StaffRoles.Cook);
        Hire(0, 0, StaffRoles.Server);
        Hire(5, 1, StaffRoles.Guide | StaffRoles.Cashier);
        Open();
        FirstGuest();
        Shop.guestInterval = float.MaxValue;
        PlayUntil(() => cook is { handingFood.state: FoodState.WaitServe, nuigurumi.isWalking: true });
        var dish = cook.handingFood!;
        cook.nuigurumi.StopWalk();

        PlayUntil(() => cook.handingFood == null);

        Assert.Equal(counter, dish.targetShopObject);
    }

    /// <summary>The one member of staff is stopped a step into its way to the till.</summary>
    [Fact]
    public void ACashierStoppedOnItsWayToTheTillSetsOffForItAgain()
    {
        var cashier = Hire(3, 3);
        Open();
        var guest = FirstGuest();
        Shop.guestInterval = float.MaxValue;
        PlayUntil(() => cashier is { state: ShopperState.GoToRegister, nuigurumi.isWalking: true });
        cashier.nuigurumi.StopWalk();

        PlayUntil(() => guest.state == GuestState.GoOut);
    }

    /// <summary>The guest is seen out, as by another cashier, while its cashier walks to the till or waits there.</summary>
    [Theory]
    [InlineData(ShopperState.GoToRegister)]
    [InlineData(ShopperState.Cashing)]
    public void ACashierWhoseGuestHasGoneEndsItsTask(ShopperState task)
    {
        var cashier = Hire(3, 3);
        Open();
        var guest = FirstGuest();
        Shop.guestInterval = float.MaxValue;
        PlayUntil(() => cashier.state == task && cashier.targetGuest == guest);

        guest.StartToGoOut(reportSubmission: false);

        PlayUntil(() => cashier.state == ShopperState.None);
        Assert.Null(cashier.targetGuest);
    }

    /// <summary>The guide is made the slower of the two.</summary>
    [Fact]
    public void AGuideAndItsGuestWalkToTheChairAtTheSlowerPaceAndEachAtItsOwnAfterTheOrder()
    {
        var guide = Hire(3, 3);
        guide.nData.parsonality.speed = 0;
        guide.nuigurumi.SpeedSet();
        Open();
        var guest = FirstGuest();
        Shop.guestInterval = float.MaxValue;
        var (guideOwn, guestOwn) = (guide.nuigurumi.speed, guest.nuigurumi.speed);
        Assert.True(guideOwn < guestOwn, "The guide should be the slower.");

        PlayUntil(() => guest.state == GuestState.GoToSheet);
        Assert.Equal((guideOwn, guideOwn), (guide.nuigurumi.speed, guest.nuigurumi.speed));
        PlayUntil(() => guest.state == GuestState.WaitFood);

        Assert.Equal((guideOwn, guestOwn), (guide.nuigurumi.speed, guest.nuigurumi.speed));
    }

    /// <summary>The café's table has room at both its free sides.</summary>
    [Fact]
    public void AGuestIsAttendedFromBesideItsTableWhereItHasRoom()
    {
        var member = Hire(3, 3);
        Open();
        var guest = FirstGuest();
        Shop.guestInterval = float.MaxValue;

        PlayUntil(() => guest.state == GuestState.WaitFood);
        Assert.Contains(member.grid, guest.table!.OrderShopperGrids);
        PlayUntil(() => guest.state == GuestState.Eating);

        Assert.Contains(member.grid, guest.table.OrderShopperGrids);
    }

    /// <summary>
    /// The café's table stands against walled cells on both its free sides, so only its chairs have room, and the chair
    /// nearer the door is walled in. Around the other one, blocks of the row's heights stand at both its sides and
    /// behind its back (0 for none, 5 for a wall): the free cells are on the ground, only behind the back, which is no
    /// side for sitting down from, or only a storey up, higher than staff first look for a cell beside a chair.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(5f, 0f)]
    [InlineData(Storey, Storey)]
    public void AGuestWhoseTableHasNoRoomToStandIsAttendedFromBesideItsChair(float atTheSides, float behind)
    {
        var member = Hire(3, 3);
        var (table, chairs) = (CafePiece("f_TableSq").Single(), CafePiece("f_Chair"));
        Block(table.X - 1, table.Z, top: 5);
        Block(table.X + 1, table.Z, top: 5);
        var (seat, doorSide) = (chairs.MaxBy(chair => chair.Z), chairs.MinBy(chair => chair.Z));
        WallInAllButTheTable(doorSide, table);
        HeapAround(seat, atTheSides, behind);
        Open();
        Assert.Empty(Room.FindShopObjects(ShopElement.Table).Single().OrderShopperGrids);
        var guest = FirstGuest();
        Shop.guestInterval = float.MaxValue;

        PlayUntil(() => guest.state == GuestState.WaitFood);
        Assert.Equal(new Grid3(seat.X, 0, seat.Z), guest.chair!.grid);
        Assert.Equal(1, member.nuigurumi.EasyDistanceTo(guest.chair.grid, ignoreDoH: true));
        Assert.Equal(MathF.Min(atTheSides, behind), member.grid.y);
        PlayUntil(() => guest.state == GuestState.Eating);

        Assert.Equal(guest.table, Assert.Single(guest.orderFoods).targetShopObject);
    }

    /// <summary>The height of a block that staff can jump onto from the floor, and no higher.</summary>
    private const float Storey = 1.5f;

    private static IEnumerable<(string Code, int X, int Z, int Rotation)> CafePiece(string code) =>
        Cafe.Where(piece => piece.Code == code);

    private void WallInAllButTheTable((string, int X, int Z, int) piece, (string, int X, int Z, int) table)
    {
        foreach (var way in RoomObject.Directions)
        {
            var cell = new Grid3(piece.X, 0, piece.Z) + way;
            if ((cell.x, cell.z) != (table.X, table.Z))
                Block((int)cell.x, (int)cell.z, top: 5);
        }
    }

    /// <summary>Blocks at both sides of the far chair, and behind its back, on the side away from its table.</summary>
    private void HeapAround((string, int X, int Z, int) chair, float atTheSides, float behind)
    {
        foreach (
            var (x, z, top) in new[]
            {
                (chair.X - 1, chair.Z, atTheSides),
                (chair.X + 1, chair.Z, atTheSides),
                (chair.X, chair.Z + 1, behind),
            }
        )
        {
            if (top > 0)
                Block(x, z, top);
        }
    }

    /// <summary>Distances in steps; null is a counter or a server that the room does not have.</summary>
    [Theory]
    [InlineData(3f, 3f, 3f, DishWay.Counter)]
    [InlineData(3f, 4f, 4f, DishWay.Counter)]
    [InlineData(4f, 3f, 4f, DishWay.Server)]
    [InlineData(4f, 4f, 3f, DishWay.Guest)]
    [InlineData(3f, 2f, 3f, DishWay.Server)]
    [InlineData(3f, 3f, 2f, DishWay.Guest)]
    [InlineData(4f, 3f, 3f, DishWay.Server)]
    [InlineData(4f, 3f, 2f, DishWay.Guest)]
    [InlineData(null, 3f, 3f, DishWay.Server)]
    [InlineData(null, 4f, 3f, DishWay.Guest)]
    [InlineData(null, null, 200f, DishWay.Guest)]
    [InlineData(3f, null, 3f, DishWay.Counter)]
    [InlineData(4f, null, 3f, DishWay.Guest)]
    [InlineData(100f, null, 100f, DishWay.Counter)]
    [InlineData(101f, null, 150f, DishWay.Guest)]
    public void ACookTakesAFinishedDishTheNearestWayACounterFirstAndItselfLast(
        float? toCounter,
        float? toServer,
        float toGuest,
        DishWay way
    ) => Assert.Equal(way, NuigurumiAI_Shopper.WayFor(toCounter, toServer, toGuest));

    [Theory]
    [InlineData(0, 0, 6)]
    [InlineData(50, 0, 3)]
    [InlineData(100, 0, 2)]
    [InlineData(0, 50, 4)]
    [InlineData(0, 100, 3)]
    [InlineData(100, 100, 1)]
    public void ACleverCashierAndAQuickTillRingAGuestUpSooner(int intelligence, float tillSpeed, float seconds) =>
        Assert.Equal(seconds, NuigurumiAI_Shopper.CashingSeconds(intelligence, tillSpeed), precision: 4);

    /// <summary>Puts a till of that code in the place of the café's, and gives its speed.</summary>
    private float ChangeTill(string code)
    {
        var (x, z, rotation) = Cafe.Where(piece => piece.Code == CafeTill).Select(p => (p.X, p.Z, p.Rotation)).Single();
        Room.RemoveObject(Room.Pieces().Single(piece => piece.furnitureData.code == CafeTill));
        Put(code, x, z, rotation);
        return FurnitureMaster.Table.Find(code)!.shopElementSpeed;
    }

    private const string CafeTill = "f_Register0";

    /// <summary>A till that rings guests up quicker than the café's.</summary>
    private static string QuickTill =>
        Catalogue.Furniture(master =>
            master.shopElements.Contains(ShopElement.Register) && master.shopElementSpeed > 0
        );

    /// <summary>Longer than a cashier's pause between looks at who waits.</summary>
    private const int CashierLooksAgainFrames = 60;

    /// <summary>The work of cooking the café's dish: each step's time and, after it, the work between steps.</summary>
    private static float CookingWork(float perStep) =>
        FoodData.NewDataOfCode(CafeDish).CookingProcess().Sum(step => step.time + perStep);

    /// <summary>
    /// One who takes the order and serves, and a cook who, once the order is being taken, stands that many steps off
    /// and neither moves nor counts its work down.
    /// </summary>
    private (NuigurumiAI_Shopper Taker, NuigurumiAI_Shopper Cook) ATakerAndAStillCookStepsAway(int steps)
    {
        var (taker, cooks) = ATakerAndStillCooks(steps);
        return (taker, cooks[0]);
    }

    /// <summary>As <see cref="ATakerAndAStillCookStepsAway"/>, with more still cooks on the cells given.</summary>
    private (NuigurumiAI_Shopper Taker, NuigurumiAI_Shopper[] Cooks) ATakerAndStillCooks(
        int steps,
        params (int X, int Z)[] others
    )
    {
        var taker = Hire(3, 3, StaffRoles.All & ~StaffRoles.Cook);
        NuigurumiAI_Shopper[] cooks =
        [
            Hire(3, 5, StaffRoles.Cook),
            .. others.Select(cell => Hire(cell.X, cell.Z, StaffRoles.Cook)),
        ];
        Open();
        FirstGuest();
        Shop.guestInterval = float.MaxValue;
        foreach (var cook in cooks)
            cook.Enabled = false;
        PlayUntil(() => taker.state == ShopperState.Ordered);
        cooks[0].nuigurumi.grid = taker.grid + new Grid3(steps, 0, 0);
        return (taker, cooks);
    }

    /// <summary>
    /// Plays until the condition holds and gives, for each of the staff, each work that it set itself while at a task
    /// (beyond the steps left on its way), leaving out the seconds that it counts down and the same work set again.
    /// </summary>
    private static List<(ShopperState Task, float Work)>[] PlayLoggingWork(
        Func<bool> until,
        params NuigurumiAI_Shopper[] staff
    )
    {
        var logs = staff.Select(_ => new List<(ShopperState, float)>()).ToArray();
        var before = staff.Select(member => member.busyness).ToArray();
        PlayUntil(() =>
        {
            for (var i = 0; i < staff.Length; i++)
            {
                var (member, log) = (staff[i], logs[i]);
                var isSet = MathF.Abs(member.busyness - (before[i] - FrameSeconds)) > CountingDownSlack;
                var entry = (member.state, member.busyness - member.nuigurumi.tracingPath.Count);
                if (isSet && member.state != ShopperState.None && (log.Count == 0 || log[^1] != entry))
                    log.Add(entry);
                before[i] = member.busyness;
            }
            return until();
        });
        return logs;
    }

    private const float CountingDownSlack = 0.001f;
}
