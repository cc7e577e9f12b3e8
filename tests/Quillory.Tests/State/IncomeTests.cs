/*
 * Checks how money and food change with the clock, by comparing the balances read with sums worked
 * out by hand. The constructor gives every test the same start; a test then moves the device clock
 * with Pass and reads Balances or the player's fields. Rates come from dM and dF in roomStatuses
 * and are taken up by RecalculateDelta, so a test that changes them calls it before letting time
 * pass.
 */
namespace Quillory.Tests;

public sealed class IncomeTests : GameTest
{
    /// <summary>1,000 money and 30 food, earning 100 and eating 10 an hour.</summary>
    public IncomeTests()
    {
        // The new game comes first because the values below are written over its player, and the
        // rates are recalculated last because they are taken from dM and dF.
        StartNewGame();
        (Player.lastMoney, Player.lastFood) = (1000, 30);
        (Player.roomStatuses[0].dM, Player.roomStatuses[0].dF) = (100, 10);
        Player.RecalculateDelta();
    }

    private static (int, int) Balances => (Player.CurrentMoney(), Player.CurrentFood());

    /// <summary>
    /// The 30 food lasts 30 / 10 = 3 hours and earning stops with it: 2.9 hours give 1000 + 290 and
    /// leave 1 food, while 5 hours give no more than 3 do. A clock turned back, or one not trusted,
    /// leaves both amounts as they were.
    /// </summary>
    [Theory]
    [InlineData(1.5, true, 1150, 15)]
    [InlineData(2.9, true, 1290, 1)]
    [InlineData(3, true, 1300, 0)]
    [InlineData(3.1, true, 1300, 0)]
    [InlineData(5, true, 1300, 0)]
    [InlineData(-2, true, 1000, 30)]
    [InlineData(5, false, 1000, 30)]
    public void MoneyGrowsWhileTheFoodLastsAndTheClockIsTrusted(double hours, bool isTrusted, int money, int food)
    {
        // Taken before the clock moves, because the moment the food runs out must stay the same
        // however late it is asked for.
        var lack = Player.Now().AddHours(3);
        Pass(hours);
        TimeChecker.Adjusted = isTrusted;

        Assert.Equal((money, food), Balances);
        Assert.Equal(lack, Player.FoodLackDate(), TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// The first hour gives 1100 and 20, the nine closed hours change nothing, and the last hour
    /// gives 1200 and 10. Room number 1 is the one at roomStatuses[0].
    /// </summary>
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
        // An untrusted clock adds no accrual, so this reads the stored amount alone. Had the 200
        // earned not been folded in before spending, it would be 1000 - 1200 = -200.
        TimeChecker.Adjusted = false;
        Assert.Equal(0, Player.CurrentMoney());
    }

    [Fact]
    public void MoneyStopsAtTheCapAndIsStillSpentFromThere()
    {
        // With the 1000 in hand this sum is more than an int holds, so it has to end at the cap
        // and not wrap round to a negative.
        Player.AddMoney(int.MaxValue);
        Pass(2);
        Assert.Equal(PlayerData.MostMoney, Player.CurrentMoney());
        Player.AddMoney(-50);
        Assert.Equal(PlayerData.MostMoney - 50, Player.CurrentMoney());
    }

    /// <summary>An hour at 100 an hour, from a little under the cap.</summary>
    [Theory]
    [InlineData(101, PlayerData.MostMoney - 1)]
    [InlineData(100, PlayerData.MostMoney)]
    [InlineData(99, PlayerData.MostMoney)]
    public void AnHoursEarningsStopAtTheCapAndNotBefore(int underTheCap, int money)
    {
        Player.lastMoney = PlayerData.MostMoney - underTheCap;
        Pass(1);
        Assert.Equal(money, Player.CurrentMoney());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1.5f)]
    [InlineData(3, 2.1487f)]
    [InlineData(4, 2.8687f)]
    [InlineData(5, 3.6390f)]
    public void EachRankOfFoodRaisesTheRatesBySteps(float rank, float bonus)
    {
        Player.foodRank = rank;
        Assert.Equal(bonus, Player.FoodRankBonus(), 1e-3f);
    }

    /// <summary>On the 30 plain food in stock: the rank is the mean of the stock's, weighed by amount.</summary>
    [Theory]
    [InlineData(30, 4, 2.5f)]
    [InlineData(30, 5, 3)]
    [InlineData(10, 5, 2)]
    public void BoughtFoodMixesIntoTheRankOfTheStock(int bought, int rank, float rankAfter)
    {
        // For 30 bought at rank 4: (30 * 1 + 30 * 4) / 60 = 2.5. For 10 at rank 5: (30 + 50) / 40
        // = 2.
        Player.AddFood(bought, rank);
        Assert.Equal(rankAfter, Player.foodRank, 1e-4f);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    public void TheStockIsPlainAgainOnlyOnceItIsAllEaten(int left, float rankAfter)
    {
        // Leaves 60 food at rank 3. Taking food away must not mix in the rank passed with it, so
        // one piece left is still of rank 3.
        Player.AddFood(30, 5);
        Assert.True(Player.AddFood(left - Player.CurrentFood(), 1));
        Assert.Equal((left, rankAfter), (Player.CurrentFood(), Player.foodRank));
    }

    /// <summary>Every whole hundred kinds of item owned add a tenth to the larder of each restaurant.</summary>
    [Theory]
    [InlineData(0, 1, 100)]
    [InlineData(99, 1, 100)]
    [InlineData(100, 1, 110)]
    [InlineData(101, 1, 110)]
    [InlineData(199, 1, 110)]
    [InlineData(200, 1, 120)]
    [InlineData(99, 2, 200)]
    [InlineData(100, 2, 220)]
    public void TheLarderGrowsWithRestaurantsAndWithEveryHundredKindsOfItem(int kinds, int plots, int percent)
    {
        Player.itemOwnCount = kinds;
        // A second room with a non-zero bt counts as a second restaurant, which doubles the plain
        // limit before the tenths are added.
        Player.roomStatuses[1].bt = plots > 1 ? 1 : 0;
        var plain = IslandLvMaster.StatusOfLv(Player.playerLv).FoodLimit;

        Assert.Equal(plain * percent / 100, Player.FoodLimit());
    }

    /// <summary>Food above twice the larder is lost when the amounts are next folded in.</summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void AFoldKeepsFoodUpToTwiceTheLarder(int overTwice, int lost)
    {
        var twice = 2 * Player.FoodLimit();
        Player.lastFood = twice + overTwice;
        // Folds the amounts in with no time passed, so whatever is lost is lost to the limit and
        // not eaten.
        Player.ResetCheckDate();
        Assert.Equal(twice + overTwice - lost, Player.lastFood);
    }

    [Fact]
    public void BetterFoodRaisesBothRatesUntilItIsGone()
    {
        Player.AddFood(30, 5);
        // The bonus at rank 3 is about 2.1487, so 100 becomes 214 and 10 becomes 21, both with the
        // fraction dropped.
        Assert.Equal((3f, 214, 21), (Player.foodRank, Player.DeltaMoney(), Player.DeltaFood()));
        Assert.False(Player.AddFood(-61, 1));
        Assert.True(Player.AddFood(-60, 1));
        Assert.Equal((1f, 100), (Player.foodRank, Player.DeltaMoney()));
    }

    [Fact]
    public void TheRatesAreWorkedOutAgainOnFirstUseAfterARestart()
    {
        Player.Save();
        Restart();
        TimeChecker.Adjusted = true;

        // RecalculateDelta is not called after the restart, so reading the balances has to bring
        // the rates back by itself.
        Pass(1);

        Assert.Equal((1100, 20), Balances);
    }

    [Fact]
    public void TheRatesOfTheOpenRoomsAddUp()
    {
        (Player.roomStatuses[1].dM, Player.roomStatuses[1].dF) = (50, 5);

        Player.RecalculateDelta();

        Assert.Equal((150, 15), (Player.DeltaMoney(), Player.DeltaFood()));
    }

    [Fact]
    public void NewRatesCountFromWhenTheyAreTakenUpAndTheOldOnesUntilThen()
    {
        Pass(1);
        Player.roomStatuses[0].dM = 300;
        // Has to fold in the first hour at 100 before taking up 300: 1000 + 100 + 300 = 1400.
        // Otherwise both hours would be paid at the new rate.
        Player.RecalculateDelta();
        Pass(1);

        Assert.Equal((1400, 10), Balances);
    }

    /// <summary>The food ran out two hours before the purchase.</summary>
    [Fact]
    public void FoodBoughtAfterTheStockRanOutIsAllThere()
    {
        // Food stops at 0 after three hours. Were the other two hours owed, the purchase would
        // leave 30 - 50 + 100 = 80.
        Pass(5);

        Player.AddFood(100, rank: 1);

        Assert.Equal((1300, 100), Balances);
    }

    /// <summary>Rooms that eat nothing earn with a full larder or an empty one, and the food is never missed.</summary>
    [Theory]
    [InlineData(30)]
    [InlineData(0)]
    public void RoomsThatUseNoFoodEarnOnAndTheFoodNeverRunsOut(int food)
    {
        (Player.lastFood, Player.roomStatuses[0].dF) = (food, 0);
        Player.RecalculateDelta();

        Pass(2);

        Assert.Equal((1200, food), Balances);
        // With nothing eaten there is no date to work out, so the answer is a fixed span counted
        // from now, which moves on with the clock.
        Assert.Equal(Player.Now().AddDays(TooFarToMatterDays), Player.FoodLackDate(), TimeSpan.FromSeconds(1));
    }

    private const int TooFarToMatterDays = 10_000;

    /// <summary>
    /// Moves only the clock and touches no balance; negative hours turn it back.
    /// </summary>
    private void Pass(double hours) => DeviceClock.UtcNow += TimeSpan.FromHours(hours);
}
