/*
 * Checks how the shop decides whether it can open, pairs seats with tables, lets guests in or
 * queues them, and closes again. Most tests fit out the café, hire, and call Open, in that order,
 * since Open judges the room as it stands and leaves the shop closed if something is missing. Some
 * then call the shop's own steps directly, to bring about a moment that play would reach only by
 * luck.
 */
using static Quillory.Game.Restaurant.ShopManager;

namespace Quillory.Tests;

public sealed class ShopManagerTests : RestaurantTest
{
    [Fact]
    public void TheOpenCheckListsAllThatIsMissingAndKeepsItsAnswer()
    {
        Assert.False(Shop.CanOpen(out var errors, recalculate: true));
        // Without an entrance that is the only error given, though the room has no chair, register
        // or kitchen either.
        Assert.Equal([ShopOpenError.NotExistEntrance], errors);

        var door = Put("f_Entrance", 6, 1);
        Shop.CanOpen(out errors, recalculate: true);
        Assert.Equal(
            [ShopOpenError.NotExistChair, ShopOpenError.NotExistRegister, ShopOpenError.NotExistCookable],
            errors
        );

        // FitOut puts its own entrance on this same cell.
        Room.RemoveObject(door);
        FitOut();
        Shop.MakeMeshFromEntrance();
        Shop.ShopObjectPairing();
        // The room is complete by now, but without recalculate the stored refusal is returned.
        Assert.False(Shop.CanOpen());
        Assert.True(Shop.CanOpen(recalculate: true));
    }

    [Theory]
    [InlineData("f_Chair", 270, null, true)]
    [InlineData("f_Chair", 0, null, true)]
    [InlineData("f_Chair", 90, null, false)]
    [InlineData("f_Stool", 90, null, true)]
    [InlineData("f_Stool", 90, "f_Microwave0", false)]
    public void AChairPairsWithAClearTableThatItCanFace(string seat, int rotation, string? onTable, bool pairs)
    {
        Put("f_Entrance", 6, 1);
        var table = JobOf(Put("f_TableSq", 3, 3));
        // The seat stands one cell beyond the table. As in the café, 270 faces it and 90 turns the
        // back to it, which rules out a chair but not a stool.
        var chair = JobOf(Put(seat, 3, 4, rotation));
        if (onTable is not null)
            Put(onTable, 3, 3);

        Shop.ShopObjectPairing();

        Assert.Equal((pairs, pairs), (chair.pairs.Contains(table), table.pairs.Contains(chair)));
    }

    [Fact]
    public void WithoutStaffOrFoodItStaysClosed()
    {
        FitOut();
        Open();
        Assert.Equal(ShopState.Close, Shop.state);

        Hire(3, 3);
        // The first refusal came with 500 food in store, so it was for want of staff; this one is
        // for want of food.
        Player.lastFood = 0;
        Open();
        Assert.Equal(ShopState.Close, Shop.state);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2.5f, 6)]
    public void TheQueueGrowsWithTheStars(float star, int longest)
    {
        FitOut();
        var idler = Hire(3, 3);
        Room.roomStatus.star = star;
        Open();
        (idler.Enabled, Shop.guestInterval) = (false, 1);

        // Nobody serves, so the first guest stays and the rest queue. Twenty seconds at one
        // arrival each exceed both limits, so the count reached is the cap.
        Play(20);

        Assert.Equal((1, longest), (Room.Guests.Length, Shop.entryWaitTimes.Count));
    }

    [Fact]
    public void StaffWhoseHomeIsTakenMoveNextDoor()
    {
        FitOut();
        var (first, second) = (Hire(3, 3), Hire(3, 3));
        Shop.MakeMeshFromEntrance();

        Assert.True(Shop.NuigurumiReposition(atOthersRoom: false));

        Assert.Equal((new(3, 0, 3), new(3, 0, 2)), (first.grid, second.defaultPosition));
    }

    [Fact]
    public void TwoGuestsLeavingInOneFrameEndTheLastOrder()
    {
        FitOut();
        Hire(3, 3);
        Open();
        Shop.GuestEnter();
        Shop.GuestEnter();
        Shop.ShopStateChange(ShopState.LastOrder);
        Assert.Equal(ShopState.LastOrder, Shop.state);

        // Both are sent out before the next frame, so neither leaves while the other is still
        // being served.
        foreach (var guest in Room.Guests)
            guest.StartToGoOut(reportSubmission: false);
        Step(2);

        Assert.Equal(ShopState.Close, Shop.state);
    }

    [Fact]
    public void ARoleGivenUpDuringLastOrdersIsCovered()
    {
        FitOut();
        var only = Hire(3, 3);
        Open();
        FirstGuest();
        Shop.ShopStateChange(ShopState.LastOrder);

        // Nobody holds the cashier's role after this, yet the guest inside still has to pay before
        // the shop can close.
        only.OwnRoles &= ~StaffRoles.Cashier;

        PlayUntil(() => Shop.state == ShopState.Close);
        Assert.NotEmpty(Room.reports);
    }

    [Fact]
    public void ClosingInMidServiceFreesEverything()
    {
        FitOut();
        var cook = Hire(3, 3);
        Open();
        // Closing waits until an appliance is in use, so that there is something to free.
        PlayUntil(() => cook.usingObject != null);

        Shop.ShopStateChange(ShopState.Close);
        Play(5);

        Assert.Empty(Room.Guests);
        Assert.Empty(Room.Node.GetAllInChildren<Food>(includeInactive: true));
        Assert.All(Room.ShopObjects, job => Assert.True(job.isAvailable));
        Assert.True(cook.Node.Require<NuigurumiAI_Free>().Enabled && !cook.Enabled);
    }

    [Fact]
    public void TheQueueMovesOnThoughTheGuestWhoCalledItHasGone()
    {
        FitOut();
        Hire(3, 3);
        Open();
        var first = FirstGuest();
        Shop.guestInterval = 1;
        PlayUntil(() => first.state == GuestState.GoToSheet);

        Shop.SeeOff(first);

        // Four seconds leave time for a few intervals, and a stalled queue fails well before the
        // usual 120.
        PlayUntil(() => Room.Guests.Length > 0, seconds: 4);
    }

    [Fact]
    public void LeavingDuringTheFastForwardBringsTheBalloonsBack()
    {
        FitOut();
        Hire(3, 3);
        Open();
        Shop.SetUp();
        Step(5);
        Assert.True(EmotionBaloon.Hidden);
        Assert.NotEmpty(Room.Guests);

        // Hidden is static and outlives the room, so a room destroyed in mid fast-forward has to
        // reset it.
        Room.Node.DestroyNow();

        Assert.False(EmotionBaloon.Hidden);
    }

    [Fact]
    public void TheRatesStayNumbersWhenNothingCanBeCooked()
    {
        FitOut();
        Hire(3, 3);
        Open();
        Assert.True(Shop.CalculateStayTime());
        var stayTime = Room.trend.stayTime;

        Room.roomStatus.menuData.list.Clear();

        // With an empty menu the calculation reports failure and leaves the last stay time as it
        // was.
        Assert.False(Shop.CalculateStayTime());
        Assert.Equal(stayTime, Room.trend.stayTime);
    }
}
