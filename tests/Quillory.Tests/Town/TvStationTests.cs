/*
 * Checks that the television station shows and pays the same reward, makes the player wait an hour
 * for the next one, and never pays without recording it. The player's state and the clock are set
 * first, since OpenStation builds the scene from them. The tests tap a reward button and then call
 * the movie manager's succeedAction themselves, in place of a watched advert.
 */
namespace Quillory.Tests;

public sealed class TvStationTests : GameTest
{
    public TvStationTests()
    {
        StartNewGame();
        GeneralScreenView.Build();
    }

    /// <summary>With no mission done, and with all, which lifts the reward above the first few clovers.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCardOffersWhatAWatchedAdvertPays(bool isDeveloped)
    {
        if (isDeveloped)
            Player.islandData.clearCodes = [.. IslandMissionMaster.Table.All.Select(mission => mission.code)];
        Player.islandData.RecalcurateDevelopment();
        var station = OpenStation();
        // Taken before the tap, so that the difference below is the payment alone.
        var before = Player.clover;

        station.TapCloverButton();
        station.movieMng.succeedAction!();

        Assert.Equal($"{Player.clover - before}", station.CloverAmountText.Text);
    }

    /// <summary>Seconds since the last reward, and what the shut button says of the hour's wait.</summary>
    [Theory]
    [InlineData(0, "01:00")]
    [InlineData(5, "01:00")]
    [InlineData(60, "00:59")]
    [InlineData(3_570, "00:01")]
    [InlineData(3_599, "00:01")]
    public void TheWaitReadsOnAClockFaceAndNeverNoughtWhileShut(int secondsSince, string timer)
    {
        var paid = new DateTime(2027, 4, 14, 12, 0, 0, DateTimeKind.Utc);
        DeviceClock.SetGameTime(paid);
        // Stamped while the clock stands at the payment; the clock moves on only afterwards, which
        // makes the gap exactly secondsSince.
        Player.lastCMDateInt = Player.DateInt();
        DeviceClock.SetGameTime(paid.AddSeconds(secondsSince));

        var station = OpenStation();

        Assert.False(station.CloverButton.Interactable);
        // What is left of the hour is rounded up to whole minutes: after 5 seconds 59:55 remains
        // and reads 01:00, and after 3,570 the last 30 seconds read 00:01.
        Assert.Equal(
            LocalizeText.StringOfCode("TvStation_CMDisable").Replace("{timer}", timer),
            station.CMTimerText.Text
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKillDuringARewardLeavesItUnpaidAndReadyOrPaidAndStamped(bool paysMoney)
    {
        Player.Save();
        var (clovers, money) = (Player.clover, Player.lastMoney);

        var moments = KilledAtEachChange(
            () =>
            {
                TimeChecker.Adjusted = true;
                GeneralScreenView.Build();
                OpenStation();
            },
            () =>
            {
                var station = Stage.Find<TvStationSceneManager>()!;
                if (paysMoney)
                    station.TapMoneyButton();
                else
                    station.TapCloverButton();
                station.movieMng.succeedAction!();
            },
            _ =>
            {
                var isPaid = Player.clover > clovers || Player.lastMoney > money;
                // A kill may lose both the payment and its stamp or keep both, but never one
                // alone.
                Assert.Equal(isPaid, (paysMoney ? Player.lastCMDateInt_M : Player.lastCMDateInt) != 0);
            }
        );
        // Without a single kill the check above would never have run.
        Assert.True(moments > 0);
    }

    private static TvStationSceneManager OpenStation()
    {
        TvStationSceneView.Build(Game);
        Play(1);
        return Stage.Find<TvStationSceneManager>()!;
    }
}
