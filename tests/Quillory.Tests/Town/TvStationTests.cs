namespace Quillory.Tests;

/// <summary>The TV station's rewards, once an hour each, whenever the game is killed.</summary>
public sealed class TvStationTests : RoomSceneTest
{
    public TvStationTests()
    {
        StartGame();
        Player.Save();
    }

    [Theory]
    [InlineData("CloverButton")]
    [InlineData("MoneyButton")]
    public void AKillDuringARewardLeavesItUnpaidAndReadyOrPaidAndStamped(string reward)
    {
        var (clovers, money) = (Player.clover, Player.lastMoney);

        var changes = KilledAtEachChange(
            OpenTheRewards,
            () => Watch(reward),
            _ =>
            {
                var isPaid = Player.clover > clovers || Player.lastMoney > money;
                Assert.Equal(isPaid, (reward == "CloverButton" ? Player.lastCMDateInt : Player.lastCMDateInt_M) != 0);
            }
        );
        Assert.True(changes > 0);
    }

    private static void OpenTheRewards()
    {
        TimeChecker.Adjusted = true;
        GameAdManager.Instance.Init();
        PlayerStatusSceneView.Build();
        TvStationSceneView.Build();
        Settle();
        Tap("CMButton");
    }

    private static void Watch(string reward)
    {
        var station = Stage.Find<TvStationSceneManager>()!;
        if (reward == "CloverButton")
            station.TapCloverButton();
        else
            station.TapMoneyButton();
        Step(3);
        // The desktop shows its advert for its length; a stand-in that pays at once shows none.
        if (Stage.Find<AdvertShow>() is { } advert)
        {
            Play(AdvertShow.Seconds + 1);
            advert.TapClose();
        }
        Play(2);
        Assert.False(station.movieMng.MovieStarted);
    }
}
