namespace Quillory.Tests;

/// <summary>
/// When a member of staff on its way with a dish or to a colleague counts as there, and whom it may then deal with.
/// Distances are in steps.
/// </summary>
public sealed class StaffArrivalTests
{
    /// <summary>The chair's distance leaves height out, as a server may stand by it above or below.</summary>
    [Theory]
    [InlineData(1f, 9f, false, true)]
    [InlineData(1.5f, 9f, false, true)]
    [InlineData(1.6f, 9f, true, false)]
    [InlineData(2f, 1f, false, false)]
    [InlineData(9f, 1f, true, true)]
    [InlineData(9f, 1.5f, true, true)]
    [InlineData(9f, 1.6f, true, false)]
    public void AServerSetsADishDownByTheTableOrOnceStillByTheChair(
        float toTable,
        float toChair,
        bool hasArrived,
        bool isThere
    ) => Assert.Equal(isThere, NuigurumiAI_Shopper.IsThereToServe(toTable, toChair, hasArrived));

    [Fact]
    public void AServerTakesADishFromACookOnlyEmptyHandedAndWithNothingButServingToDo()
    {
        var states = Enum.GetValues<ShopperState>();

        Assert.Equal(
            [ShopperState.None, ShopperState.Serving],
            states.Where(task => NuigurumiAI_Shopper.IsFreeToTakeADish(task, isHolding: false))
        );
        Assert.DoesNotContain(states, task => NuigurumiAI_Shopper.IsFreeToTakeADish(task, isHolding: true));
    }

    [Theory]
    [InlineData(1f, 1, true)]
    [InlineData(1.5f, 1, true)]
    [InlineData(1.6f, 1, false)]
    [InlineData(2f, 3, false)]
    [InlineData(1f, 0, false)]
    [InlineData(1f, 4, true)]
    public void ADishIsLeftOnACounterWithinReachThatHasACellToServeItFrom(
        float toCounter,
        int cellsToServeFrom,
        bool isLeft
    ) => Assert.Equal(isLeft, NuigurumiAI_Shopper.CanLeaveOn(toCounter, cellsToServeFrom));

    /// <summary>The last point of a way is the other's own cell, which is never stepped on.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void AColleagueOneStepAwayIsMetWithoutAWalk(int pointsOnTheWay, bool isAlongside) =>
        Assert.Equal(isAlongside, NuigurumiAI_Shopper.IsAlongside(pointsOnTheWay));

    [Fact]
    public void StaffTryStandingByAChairFromOneStepUpOrDownToJustUnderTenByHalves()
    {
        float[] heights = [1, 1.5f, 2, 2.5f, 3, 3.5f, 4, 4.5f, 5, 5.5f, 6, 6.5f, 7, 7.5f, 8, 8.5f, 9, 9.5f];

        Assert.Equal(heights, NuigurumiAI_Shopper.HeightsToStandByAChair());
    }

    [Fact]
    public void OnlyAGuestStandingAtATillWaitsToBeRungUp() =>
        Assert.Equal([GuestState.WaitCashier], Enum.GetValues<GuestState>().Where(NuigurumiAI_Shopper.IsWaitingToPay));
}
