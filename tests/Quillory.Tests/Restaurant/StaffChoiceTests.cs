/*
 * Checks who takes a guest or a dish when several of the staff could, by fitting out a small
 * restaurant and asking members to choose. The helpers hire staff, open the doors and play until a
 * guest is ready, with the staff under test disabled so that nothing is chosen before the test has
 * set distances, work or waiting times. A test then calls SelectNextAction by hand and reads the
 * member's state and the guest's targetShopper, where a claim shows. IsSooner and CookPriority are
 * checked directly, row by row.
 */
namespace Quillory.Tests;

/// <summary>Who of the staff takes a task: the one that gets there first, counting the work it has ahead.</summary>
public sealed class StaffChoiceTests : RestaurantTest
{
    /// <summary>
    /// Other than zero, so that a far server whose work was cleared would show.
    /// </summary>
    private const float SomeWork = 5;

    public StaffChoiceTests() => FitOut();

    /// <summary>
    /// Their way and work together must be strictly less than my way: 3 + 0.5 beats 4, while 3 + 1
    /// only ties. Negative work counts as none, so 5 with -3 stays 5 and loses to 4.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 4, true)]
    [InlineData(3, 0.5f, 4, true)]
    [InlineData(3, 1, 4, false)]
    [InlineData(3, 1.5f, 4, false)]
    [InlineData(4, 0, 4, false)]
    [InlineData(3, -3, 4, true)]
    [InlineData(5, -3, 4, false)]
    public void AColleagueIsSoonerWhenItsWayAndItsWorkTogetherAreShorter(
        float theirDistance,
        float theirBusyness,
        float myDistance,
        bool isSooner
    ) => Assert.Equal(isSooner, NuigurumiAI_Shopper.IsSooner(theirDistance, theirBusyness, myDistance));

    /// <summary>
    /// The row's number is added to the near guide's exact lead, so at 0 the two are equal and the
    /// one who is asked keeps the guest.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, true)]
    [InlineData(0, false)]
    [InlineData(0.5f, false)]
    public void AGuideLeavesAGuestToAColleagueNearerTheDoorEvenCountingItsWork(float workBeyondTheGap, bool isLeft)
    {
        var (far, near, guest) = TwoOfTheRoleAndAGuest(
            StaffRoles.Guide,
            (1, 5),
            (5, 2),
            StaffRoles.All & ~StaffRoles.Guide
        );
        PlayUntil(() => guest.chair != null);
        var nearness = Room.meshFromEntrance!;
        // The map's values grow towards the door, so the lead is near less far, the reverse of the
        // walking distances used for the till and the counter.
        var gap = nearness[near.nuigurumi.grid] - nearness[far.nuigurumi.grid];
        Assert.True(gap > 0, "The near guide should stand nearer the door.");
        near.busyness = gap + workBeyondTheGap;

        TheFarOneLeavesTheGuestOnlyToTheSoonerOne(far, near, guest, isLeft, ShopperState.Guiding);
    }

    [Theory]
    [InlineData(-100, true)]
    [InlineData(-0.5f, true)]
    [InlineData(0, false)]
    [InlineData(0.5f, false)]
    public void ACashierLeavesAGuestToAColleagueNearerTheRegisterEvenCountingItsWork(
        float workBeyondTheGap,
        bool isLeft
    )
    {
        var (far, near, guest) = TwoOfTheRoleAndAGuest(
            StaffRoles.Cashier,
            (0, 5),
            (5, 4),
            StaffRoles.All & ~StaffRoles.Cashier
        );
        PlayUntil(() => guest.register != null);
        var till = guest.register!.grid;
        // With far 6 steps off and near 2, the gap is 4: work of 3.5 makes 5.5 against 6 and wins,
        // work of 4 ties and does not.
        var gap =
            far.nuigurumi.EasyDistanceTo(till, ignoreDoH: false)
            - near.nuigurumi.EasyDistanceTo(till, ignoreDoH: false);
        (near.busyness, guest.targetShopper) = (gap + workBeyondTheGap, far);
        // The guest is already far's, so the question is whether it lets go. The dish gives it
        // something to turn to if it does.
        far.cookFoods.Add(DishFor(guest));

        TheFarOneLeavesTheGuestOnlyToTheSoonerOne(far, near, guest, isLeft, ShopperState.GoToRegister);
        // A guest left to another is no task done: the far one goes on to the dish that it owes.
        Assert.Equal(isLeft ? ShopperState.Cooking : ShopperState.GoToRegister, far.state);
    }

    /// <summary>
    /// The server that leaves the dish does not go idle either, which would clear the work it has ahead: it chooses
    /// again at its next step.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, true)]
    [InlineData(0, false)]
    public void AServerLeavesAReadyDishToAColleagueNearerItEvenCountingItsWork(float workBeyondTheGap, bool isLeft)
    {
        Put("f_Counter", 4, 5);
        Hire(3, 5, StaffRoles.Cook);
        var (far, near, guest) = TwoOfTheRoleAndAGuest(
            StaffRoles.Server,
            (0, 0),
            (5, 5),
            StaffRoles.Guide | StaffRoles.Cashier
        );
        // The ways can be measured only once the dish has been set down, as its cell is where both
        // servers would walk.
        PlayUntil(() => guest.orderFoods is [{ state: FoodState.WaitServe, targetShopObject: not null }]);
        var counter = guest.orderFoods[0].grid;
        var gap =
            far.nuigurumi.EasyDistanceTo(counter, ignoreDoH: false)
            - near.nuigurumi.EasyDistanceTo(counter, ignoreDoH: false);
        near.busyness = gap + workBeyondTheGap;
        // The far server's own work does not enter the comparison: in the row of 0 it still takes
        // the dish, though it has 5 ahead of it.
        far.busyness = SomeWork;

        far.SelectNextAction();

        Assert.Equal(isLeft ? ShopperState.None : ShopperState.Serving, far.state);
        if (isLeft)
            Assert.Equal(SomeWork, far.busyness);
    }

    [Theory]
    [InlineData(5, 10, 1)]
    [InlineData(10, 5, 0)]
    [InlineData(10, 10.5f, 1)]
    public void AGuideGoesToTheGuestWhoHasWaitedLongest(float firstWait, float secondWait, int taken)
    {
        var (guide, guests) = AGuideAndTwoGuestsAtTheDoor(StaffRoles.Guide);
        (guests[0].waitTime, guests[1].waitTime) = (firstWait, secondWait);

        guide.SelectNextAction();

        // Both guests are compared at once, so the guide must claim the one and leave the other
        // alone.
        Assert.Equal([taken == 0, taken == 1], guests.Select(guest => guest.targetShopper == guide));
    }

    /// <summary>
    /// The guest who has waited longest is another's to guide, and the one after it waits at the door: a cook starts
    /// on a dish in the turn of the guest whose it is, and then takes up nothing more.
    /// </summary>
    [Theory]
    [InlineData(0, ShopperState.Cooking)]
    [InlineData(1, ShopperState.Guiding)]
    public void ACookTakesUpADishInTheTurnOfItsGuest(int dishOf, ShopperState task)
    {
        var (member, guests) = AGuideAndTwoGuestsAtTheDoor(StaffRoles.Guide | StaffRoles.Cook);
        (guests[0].waitTime, guests[1].waitTime) = (10, 5);
        // Claimed by someone else, the first guest needs no guiding, but its turn still comes
        // first, 10 against 5, and a dish of its own is started then. A dish of the second guest
        // comes up only in the turn where that guest also needs guiding, and guiding goes first.
        guests[0].targetShopper = Hire(0, 5, StaffRoles.None);
        member.cookFoods.Add(DishFor(guests[dishOf]));

        member.SelectNextAction();

        Assert.Equal(task, member.state);
        Assert.Equal(task == ShopperState.Guiding ? member : null, guests[1].targetShopper);
    }

    [Fact]
    public void AGuideStandingOnItsGuestStepsOffAndWaitsBeforeLeadingIt()
    {
        var (guide, guests) = AGuideAndTwoGuestsAtTheDoor(StaffRoles.Guide);
        (guests[0].waitTime, guests[1].waitTime) = (10, 5);
        // The guest with the longer wait is the one that the guide will pick, so this is the cell
        // on which the two overlap.
        guide.nuigurumi.grid = guests[0].grid;

        guide.SelectNextAction();

        // The role is checked as well, because a guide that finds no way to its guest loses it, as
        // the next test shows.
        Assert.Equal(
            (ShopperState.Guiding, guide, StaffRoles.Guide),
            (guide.state, guests[0].targetShopper, guide.OwnRoles)
        );
        Assert.NotEqual(guests[0].grid, guide.grid);
        Assert.Equal(1, guide.nuigurumi.actionTimer);
    }

    /// <summary>Walled in after the doors open, the guide can still choose but no longer walk anywhere.</summary>
    [Fact]
    public void AGuideThatCannotReachAGuestGivesUpItsOwnGuidingAndLeavesTheGuestWaiting()
    {
        var (guide, guests) = AGuideAndTwoGuestsAtTheDoor(StaffRoles.Guide | StaffRoles.Cook);
        foreach (var way in RoomObject.Directions)
        {
            // A top of 5 is a wall to the staff, too high to jump onto.
            var cell = guide.grid + way;
            Block((int)cell.x, (int)cell.z, top: 5);
        }

        guide.SelectNextAction();

        // Only guiding is struck from the member's own roles; cooking stays.
        Assert.Equal((StaffRoles.Cook, ShopperState.None), (guide.OwnRoles, guide.state));
        Assert.All(guests, guest => Assert.Equal((GuestState.Entry, null), (guest.state, guest.targetShopper)));
    }

    /// <summary>The dish is spicy by 50 and fatty by 30; every cook's cell is counted from the one who took the order.</summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, 0, 0, 0, 100)]
    [InlineData(2, 0, -3, 0, 0, 0, 0, 0, 0, 95)]
    [InlineData(0, 2, 0, 0, 0, 0, 0, 0, 0, 100)]
    [InlineData(0, 2.5f, 0, 0, 0, 0, 0, 0, 0, 95)]
    [InlineData(0, -3, 0, 0, 0, 0, 0, 0, 0, 95)]
    [InlineData(0, 0, 0, 20, 0, 0, 0, 0, 0, 80)]
    [InlineData(0, 0, 0, -5, 0, 0, 0, 0, 0, 105)]
    [InlineData(0, 0, 0, 0, 50, 0, 0, 0, 0, 105)]
    [InlineData(0, 0, 0, 0, 100, 0, 0, 0, 0, 110)]
    [InlineData(0, 0, 0, 0, 0, 100, 0, 0, 0, 100)]
    [InlineData(0, 0, 0, 0, 0, 0, 100, 0, 0, 105)]
    [InlineData(0, 0, 0, 0, 0, 0, -100, 0, 0, 100)]
    [InlineData(0, 0, 0, 0, 0, 0, 0, 100, 0, 103)]
    [InlineData(0, 0, 0, 0, 0, 0, 0, -100, 0, 100)]
    [InlineData(0, 0, 0, 0, 0, 0, 0, 0, -100, 103)]
    [InlineData(0, 0, 0, 0, 0, 0, 0, 0, 100, 100)]
    [InlineData(0, 0, 0, 0, 0, 100, 100, 100, 100, 108)]
    public void ACookIsPreferredForBeingIdleNearSkilledAndFondOfTheDish(
        float x,
        float y,
        float z,
        float busyness,
        int skill,
        int sweet,
        int spicy,
        int fatty,
        int healthy,
        float priority
    )
    {
        // From a base of 100, each step along x or z costs 1, so 2 and -3 leave 95. Height is free
        // at 2 and costs 5 at 2.5 and at -3. Work is subtracted even when negative, so -5 gives
        // 105, and skill adds a tenth of itself.
        var nature = new Parsonality
        {
            cookSkill = skill,
            taste_sweet = sweet,
            taste_spicy = spicy,
            taste_fatty = fatty,
            taste_healthy = healthy,
        };
        // A taste adds its product with the flavour over 1000: spicy 100 by 50 gives 5. Healthy at
        // -30 serves as fatty 30, so a fatty taste of 100 gives 3, and so does a healthy one of
        // -100. Tastes against the dish take nothing off: all four at 100 give 108, not 105.
        var dish = new FoodData { spicy = 50, healthy = -30 };

        Assert.Equal(priority, NuigurumiAI_Shopper.CookPriority(new(x, y, z), busyness, nature, dish), precision: 3);
    }

    /// <summary>One who only chooses when asked, and two guests at the door who have found their chairs.</summary>
    private (NuigurumiAI_Shopper Member, NuigurumiAI_Guest[] Guests) AGuideAndTwoGuestsAtTheDoor(StaffRoles roles)
    {
        var member = Hire(3, 3, roles);
        // Set before the doors open, so that the only guests are the two let in by hand.
        Shop.guestInterval = float.MaxValue;
        Open();
        // Left enabled, the member could start guiding while the guests are still finding their
        // chairs.
        member.Enabled = false;
        Shop.GuestEnter();
        Shop.GuestEnter();
        PlayUntil(() => Room.Guests.Length == 2 && Room.Guests.All(guest => guest.chair != null));
        Assert.All(Room.Guests, guest => Assert.Equal(GuestState.Entry, guest.state));
        return (member, [.. Room.Guests]);
    }

    private static Food DishFor(NuigurumiAI_Guest guest)
    {
        var dish = Food.FoodFromData(FoodData.NewDataOfCode(CafeDish));
        // This ties the dish to a guest, and so to that guest's turn when a cook chooses.
        dish.orderGuest = guest;
        return dish;
    }

    /// <summary>Two of the role who only choose when asked, a third with the rest of the roles, and the first guest.</summary>
    private (NuigurumiAI_Shopper Far, NuigurumiAI_Shopper Near, NuigurumiAI_Guest Guest) TwoOfTheRoleAndAGuest(
        StaffRoles role,
        (int X, int Z) farCell,
        (int X, int Z) nearCell,
        StaffRoles rest
    )
    {
        Hire(3, 3, rest);
        var (far, near) = (Hire(farCell.X, farCell.Z, role), Hire(nearCell.X, nearCell.Z, role));
        // Neither acts until asked, while the third member goes on with the other roles as the
        // room plays.
        far.Enabled = near.Enabled = false;
        Open();
        var guest = FirstGuest();
        // Set only now, since the first guest has to come in by itself.
        Shop.guestInterval = float.MaxValue;
        return (far, near, guest);
    }

    private static void TheFarOneLeavesTheGuestOnlyToTheSoonerOne(
        NuigurumiAI_Shopper far,
        NuigurumiAI_Shopper near,
        NuigurumiAI_Guest guest,
        bool isLeft,
        ShopperState task
    )
    {
        // Far chooses first. If it lets go, the guest must be free, even one that the test had
        // given to far, before near claims it; if it keeps the guest, near's later choice must
        // change nothing.
        far.SelectNextAction();
        Assert.Equal(isLeft ? null : far, guest.targetShopper);
        near.SelectNextAction();

        Assert.Equal(isLeft ? near : far, guest.targetShopper);
        Assert.Equal(task, (isLeft ? near : far).state);
    }
}
