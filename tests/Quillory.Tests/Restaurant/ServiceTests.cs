/*
 * Follows guests through a visit in the small café, from the door to the till, and checks how they
 * choose their dishes. The visit tests hire staff, call Open, take the first guest and step the
 * game with PlayUntil until a state is reached. The tests of choice play nothing: they price and
 * size dishes to sit right at a limit and hand them to DishChoice with weights. PriceAt and
 * AmountAt set those values through the dish's coefficients.
 */
namespace Quillory.Tests;

public sealed class ServiceTests : RestaurantTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every one starts with a fresh café. Tests
    /// add their own pieces and staff before Open, which takes in the layout.
    /// </summary>
    public ServiceTests() => FitOut();

    [Fact]
    public void OneMemberOfStaffWithNoRolesSeesAGuestThroughEveryStage()
    {
        Hire(3, 3, StaffRoles.None);
        Open();
        var guest = FirstGuest();
        // No second guest should come at this interval, so the single report at the end is this
        // guest's.
        Shop.guestInterval = float.MaxValue;

        // The stages are awaited in the order of their values, leaving out the first. PlayUntil
        // looks only between frames, so a stage that is entered and left within one frame would be
        // missed and time out.
        foreach (var stage in Enum.GetValues<GuestState>().Skip(1))
            PlayUntil(() => guest.state == stage);
        PlayUntil(() => guest.IsDestroyed);

        Assert.Equal("Hamburg0", Assert.Single(Assert.Single(RoomData.Load(1).reports).foodReports).foodData.code);
    }

    [Fact]
    public void AtHalloweenGuestsDressUpAndNoticeThePumpkinsAndTheStaffsCostumes()
    {
        DeviceClock.SetGameTime(new(2025, 10, 31, 12, 0, 0));
        Player.AddFood(500, rank: 1);
        Room.trend.SetSeason(Player);
        Put("f_Pumpkin", 0, 2);
        var waiter = Hire(3, 3, StaffRoles.None);
        waiter.nData.WearClothes(ClothesData.DataFromCode("PumpkinHat0"));
        // The hat was put on after the hire, so the waiter is set up again from its record to take
        // up the tags.
        waiter.SetUpBy(waiter.nData);
        Open();

        var guest = FirstGuest();
        Assert.Contains(guest.nData.wearingClothes, item => item.master!.tags.Contains("Halloween"));
        PlayUntil(() => guest.state == GuestState.WaitFood);

        Assert.Equal(("Halloween", true), (guest.report.furnitureTag, guest.report.furnitureTagIsStrong));
        Assert.Equal(("Halloween", true), (guest.report.shopperTag, guest.report.shopperTagIsStong));
    }

    /// <summary>The cook finishes the dish beside the stove; a counter there, a step farther, or none.</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(null)]
    public void ADishGoesFromCookToServerByTheCounterOrByHand(int? counterX)
    {
        // With no counter the expected target below is null, which means the dish passes from hand
        // to hand.
        var counter = counterX is { } x ? JobOf(Put("f_Counter", x, 5)) : null;
        var (cook, server) = (Hire(3, 5, StaffRoles.Cook), Hire(0, 0, StaffRoles.Server));
        // A third member takes the remaining roles, so the cook and the server have only the dish
        // to see to.
        Hire(5, 1, StaffRoles.Guide | StaffRoles.Cashier);
        Open();
        var guest = FirstGuest();
        Shop.guestInterval = float.MaxValue;

        PlayUntil(() => cook.handingFood != null);
        // The dish is caught while the cook holds it, as handingFood is emptied at the handover.
        var dish = cook.handingFood!;
        PlayUntil(() => cook.handingFood == null);
        Assert.Equal(counter, dish.targetShopObject);
        PlayUntil(() => server.handingFood == dish);
        PlayUntil(() => dish.state == FoodState.Eating);

        Assert.Equal((guest.table, null), (dish.targetShopObject, server.handingFood));
        // The dish must have cooled by at least one degree on its way, yet not down to zero.
        Assert.InRange(dish.PresentTemperature, 1, dish.temperature - 1);
    }

    /// <summary>Each of the staff holds one role, and only the one of the row wears a costume of the season.</summary>
    [Theory]
    [InlineData(StaffRoles.Guide)]
    [InlineData(StaffRoles.Server)]
    [InlineData(StaffRoles.Cashier)]
    public void AGuestNoticesTheCostumeOfWhoeverGuidesServesOrRingsItUp(StaffRoles wearer)
    {
        DeviceClock.SetGameTime(new(2025, 10, 31, 12, 0, 0));
        Room.trend.SetSeason(Player);
        // ToDictionary runs at once, so all four are hired here, a single time, and can be looked
        // up by role.
        var staff = new[]
        {
            (StaffRoles.Guide, 5, 1),
            (StaffRoles.Cook, 3, 5),
            (StaffRoles.Server, 0, 0),
            (StaffRoles.Cashier, 5, 3),
        }.ToDictionary(member => member.Item1, member => Hire(member.Item2, member.Item3, member.Item1));
        var dressed = staff[wearer];
        dressed.nData.WearClothes(ClothesData.DataFromCode("PumpkinHat0"));
        dressed.SetUpBy(dressed.nData);
        // Taking up the record's tags takes up its roles too.
        dressed.OwnRoles = wearer;
        Open();
        var guest = FirstGuest();
        Shop.guestInterval = float.MaxValue;

        // The cashier deals with the guest last, so by the time it goes out each of the three
        // roles has had its turn.
        PlayUntil(() => guest.state == GuestState.GoOut);

        Assert.Equal(("Halloween", true), (guest.report.shopperTag, guest.report.shopperTagIsStong));
    }

    [Fact]
    public void ADishWithNoStepsIsServedAtOnce()
    {
        Hire(3, 3);
        Open();
        var guest = FirstGuest();
        PlayUntil(() => guest.orderFoods.Count > 0);

        // PlayUntil stops in the frame where the order shows up, so the steps are gone before play
        // goes on.
        guest.orderFoods[0].process.Clear();

        PlayUntil(() => guest.state == GuestState.Eating);
    }

    [Fact]
    public void AnOrderThatComesToNothingDropsNoOtherGuestsDish()
    {
        var shopper = Hire(3, 3);
        Open();
        var guest = FirstGuest();
        PlayUntil(() => shopper.state == ShopperState.Ordered);
        // The extra dish is in no order of this guest and plays the part of another's. The chair
        // is kept in a local so that it can still be checked once the guest is destroyed.
        var (owed, chair) = (Food.FoodFromData(FoodData.NewDataOfCode("Hamburg0")), guest.chair!);
        shopper.cookFoods.Add(owed);
        Shop.guestInterval = float.MaxValue;

        // The menu is emptied while the order is being taken, so the guest finds nothing to choose
        // and leaves without a report.
        Room.roomStatus.menuData.list.Clear();
        PlayUntil(() => guest.IsDestroyed);

        Assert.Contains(owed, shopper.cookFoods);
        Assert.Empty(Room.reports);
        Assert.True(chair.isAvailable);
    }

    [Fact]
    public void AGuestCutOffFromItsChairDoesNotFloodTheRoom()
    {
        Hire(3, 3);
        Open();
        var guest = FirstGuest();
        Shop.guestInterval = 1;
        PlayUntil(() => guest.state == GuestState.GoToSheet);
        guest.nuigurumi.StopWalk();
        foreach (var way in RoomObject.Directions)
        {
            var cell = guest.chair!.grid + way;
            Block((int)cell.x, (int)cell.z, top: 5);
        }

        Play(15);

        // At one arrival a second, fifteen seconds could bring in many guests, but only one may
        // join the stuck one.
        Assert.Equal(2, Room.Guests.Length);
    }

    [Fact]
    public void DishesFromOneSideFanOutAcrossTheTable()
    {
        var table = Room.ShopObjects.First(job => job.element == ShopElement.Table);

        for (var i = 0; i < 4; i++)
            Food.FoodFromData(FoodData.NewDataOfCode("Hamburg0"))
                .PutOnShopObject(table, table.grid + RoomObject.Forward);

        // The order counts: the first dish takes 90, the next two go 30 to either side of it, and
        // the fourth goes to 150.
        Assert.Equal([90, 60, 120, 150], table.occupiedFoods.Keys);
    }

    /// <summary>At most 30 % over its budget for a first dish, and more for a novelty; a dish just past it is passed over.</summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(10, 0, true)]
    [InlineData(10, 1, false)]
    public void AGuestStretchesItsBudgetForItsFirstDishUpToAPoint(int novelty, int overTheEdge, bool isTaken)
    {
        var guest = NuigurumiData.RandomData(Player, Room.trend);
        var budget = guest.parsonality.moneySence;
        var edge = FoodData.NewDataOfCode("Hamburg0");
        edge.novelty = novelty;
        // For a budget of 1,000 the edge is 1,300, or 1,400 with a novelty of 10; one more is too
        // dear.
        PriceAt(edge, (int)MathF.Floor(budget * (1.3f + novelty / 100f)) + overTheEdge);
        var cheap = FoodData.NewDataOfCode("GreenSalad0");
        PriceAt(cheap, 1);

        // The edge dish outweighs the cheap one 100,000 to 1, so the cheap one comes first only if
        // the price rules the other out.
        var order = new DishChoice(guest, Room.trend, advice: 100).From(new() { [edge] = 100f, [cheap] = 0.001f });

        Assert.Equal(isTaken ? edge : cheap, order[0]);
    }

    /// <summary>
    /// After a first dish that leaves 100 money and half of the appetite, a further one may cost up to 110 and fill up to
    /// twice the appetite left, and is never of the first one's code.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, true)]
    [InlineData(-1, 0, false, true)]
    [InlineData(1, 0, false, false)]
    [InlineData(0, -1, false, true)]
    [InlineData(0, 1, false, false)]
    [InlineData(-1, -1, true, false)]
    public void AFurtherDishFitsWhatIsLeftOfTheMoneyAndTheAppetite(
        int overPrice,
        int overAmount,
        bool isSameCode,
        bool isTaken
    )
    {
        var guest = NuigurumiData.RandomData(Player, Room.trend);
        var (budget, appetite) = (guest.parsonality.moneySence, guest.parsonality.appetite);
        var first = FoodData.NewDataOfCode("Hamburg0");
        PriceAt(first, budget - 100);
        AmountAt(first, appetite / 2);
        // In the row with the same code, price and amount are both one under their limits, so only
        // the code can rule the dish out.
        var further = FoodData.NewDataOfCode(isSameCode ? "Hamburg0" : "GreenSalad0");
        PriceAt(further, 110 + overPrice);
        // The appetite left is worked out from first.amount because halving drops a remainder: an
        // appetite of 61 gives a first dish of 30, leaves 31 and allows 62.
        AmountAt(further, (appetite - first.amount) * 2 + overAmount);

        var order = new DishChoice(guest, Room.trend, advice: 100).From(new() { [first] = 100f, [further] = 0.001f });

        Assert.Equal(isTaken ? [first, further] : [first], order);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    [InlineData(100)]
    public void AGuestOrdersWithinItsMeansOrElseTheCheapestDish(int advice)
    {
        var menu = FoodMaster.Table.All.ToDictionary(master => FoodData.NewDataOfCode(master.code), _ => 1f);
        // The three dearest stay in rising order of price, so the first key used below is the
        // cheapest of them.
        var dearest = menu.OrderBy(entry => entry.Key.price).TakeLast(3).ToDictionary();
        for (var i = 0; i < 50; i++)
        {
            var guest = NuigurumiData.RandomData(Player, Room.trend);
            var budget = guest.parsonality.moneySence;

            var order = new DishChoice(guest, Room.trend, advice).From(menu);

            Assert.InRange(order.Count, 1, DishChoice.MostDishes);
            Assert.True(order[0].price <= budget * (1.3f + order[0].novelty / 100f));
            // Every further dish is held against what the first one leaves; their prices are not
            // added up.
            Assert.All(order.Skip(1), dish => Assert.True(dish.price <= (budget - order[0].price) * 1.1f));

            // With so little money none of the three is within reach, so the guest falls back on
            // the cheapest, alone.
            guest.parsonality.moneySencePot = 1;
            Assert.Equal([dearest.Keys.First()], new DishChoice(guest, Room.trend, advice).From(dearest));
        }
    }

    /// <summary>Ten small dishes of a coin each, every one of which would still fit the money and the appetite left.</summary>
    [Fact]
    public void AGuestOrdersThreeDishesAtMost()
    {
        var guest = NuigurumiData.RandomData(Player, Room.trend);
        var menu = FoodMaster.Table.All.Take(10).Select(master => FoodData.NewDataOfCode(master.code)).ToList();
        foreach (var dish in menu)
            (dish.priceCoef, dish.amountCoef) = (1f / dish.master.price, 1f / dish.master.amount);

        var order = new DishChoice(guest, Room.trend, advice: 100).From(menu.ToDictionary(dish => dish, _ => 1f));

        Assert.Equal(DishChoice.MostDishes, order.Count);
    }

    /// <summary>
    /// The extra half keeps float error from tipping the price: aiming at 110 gives 110.5, which
    /// cuts down to 110.
    /// </summary>
    private static void PriceAt(FoodData dish, int price) => dish.priceCoef = (price + 0.5f) / dish.master.price;

    /// <summary>
    /// An amount is rounded up, so the half is taken off instead: aiming at 30 gives 29.5, which
    /// becomes 30.
    /// </summary>
    private static void AmountAt(FoodData dish, int amount) => dish.amountCoef = (amount - 0.5f) / dish.master.amount;
}
