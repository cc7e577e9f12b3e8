namespace Quillory.Tests;

public sealed class IncomeTests : GameTest
{
    /// <summary>1,000 money and 30 food, earning 100 and eating 10 an hour.</summary>
    public IncomeTests()
    {
        StartNewGame();
        (Player.lastMoney, Player.lastFood) = (1000, 30);
        (Player.roomStatuses[0].dM, Player.roomStatuses[0].dF) = (100, 10);
        Player.RecalculateDelta();
    }

    private static (int, int) Balances => (Player.CurrentMoney(), Player.CurrentFood());

    [Theory]
    [InlineData(1.5, true, 1150, 15)]
    [InlineData(5, true, 1300, 0)]
    [InlineData(-2, true, 1000, 30)]
    [InlineData(5, false, 1000, 30)]
    public void MoneyGrowsWhileTheFoodLastsAndTheClockIsTrusted(double hours, bool isTrusted, int money, int food)
    {
        var lack = Player.Now().AddHours(3);
        Pass(hours);
        TimeChecker.Adjusted = isTrusted;

        Assert.Equal((money, food), Balances);
        Assert.Equal(lack, Player.FoodLackDate(), TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void AClosedRoomKeepsWhatItEarnedAndAddsNothing()
    {
        Pass(1);
        Player.CloseRoom(1);
        Pass(9);
        Player.OpenRoom(1);
        Pass(1);
        Assert.Equal((1200, 10), Balances);
    }

    [Fact]
    public void SpendingWhatAccruedLeavesNoDebtBehind()
    {
        Pass(2);
        Assert.False(Player.AddMoney(-1201));
        Assert.True(Player.AddMoney(-1200));
        TimeChecker.Adjusted = false;
        Assert.Equal(0, Player.CurrentMoney());
    }

    [Fact]
    public void MoneyStopsAtTheCapAndIsStillSpentFromThere()
    {
        Player.AddMoney(int.MaxValue);
        Pass(2);
        Assert.Equal(PlayerData.MostMoney, Player.CurrentMoney());
        Player.AddMoney(-50);
        Assert.Equal(PlayerData.MostMoney - 50, Player.CurrentMoney());
    }

    [Fact]
    public void BetterFoodRaisesBothRatesUntilItIsGone()
    {
        Player.AddFood(30, 5);
        Assert.Equal((3f, 214, 21), (Player.foodRank, Player.DeltaMoney(), Player.DeltaFood()));
        Assert.False(Player.AddFood(-61, 1));
        Assert.True(Player.AddFood(-60, 1));
        Assert.Equal((1f, 100), (Player.foodRank, Player.DeltaMoney()));
    }

    private void Pass(double hours) => DeviceClock.UtcNow += TimeSpan.FromHours(hours);
}
