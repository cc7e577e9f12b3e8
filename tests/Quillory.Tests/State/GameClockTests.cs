/*
 * Checks how game time is derived from the device's clock and when the service's time is allowed
 * to correct it. DeviceClock moves only when a test moves it, so each elapsed time is exact. The
 * time tests go through Check, which asks TimeChecker for one check, with this class as the
 * receiver of the outcome, and then compare Adjusted and Player.timeOffset. A Restart between
 * checks leaves only what was written to disk.
 */
using Quillory.Service;

namespace Quillory.Tests;

public sealed class GameClockTests : GameTest, ITimeCheckReceiver
{
    private readonly List<TimeCheckState> outcomes = [];

    void ITimeCheckReceiver.TimeCheckFinish(TimeCheckState state) => outcomes.Add(state);

    [Fact]
    public void DatesAndPhasesCountInGameTime()
    {
        var yearEnd = new DateTime(2024, 12, 31, 23, 59, 0);
        DeviceClock.SetGameTime(yearEnd);
        // The number is made of the year 24, the day of the year 366 and the minute of the day 23
        // * 60 + 59 = 1439.
        Assert.Equal((243_661_439, yearEnd), (Player.DateInt(), PlayerData.DateTimeFromInt(243_661_439)));

        DeviceClock.SetGameTime(PlayerData.TimeFromPhase(1, 6, 1));
        // Six-hour phases shifted by one hour change at 7:00, so a minute earlier is still phase
        // 0. A phase length of zero gives 0 instead of failing on the division.
        Assert.Equal((7, 1), (Player.Now().Hour, Player.TimePhase(6, 1)));
        DeviceClock.UtcNow -= TimeSpan.FromMinutes(1);
        Assert.Equal((0, 0), (Player.TimePhase(6, 1), Player.TimePhase(0, 0)));
    }

    [Fact]
    public void ADayBeginsOnceAndIsNeverTakenBack()
    {
        Player.AddNuigurumi(new NuigurumiData { birthday = BinaryDate.From(Player.Now().AddYears(-1)) });
        Player.CheckDateChange();
        // Going back to the day before must neither lower todayDate nor list the birthday a second
        // time.
        DeviceClock.UtcNow -= TimeSpan.FromDays(1);
        Player.CheckDateChange();
        Assert.Equal((250610, 1), (Player.todayDate, Player.birthdayIds.Single()));
    }

    /// <summary>
    /// Three days back is still accepted, and one second beyond three days ahead is not. The
    /// smallest int checks that the limit holds for a difference whose sign cannot be turned round.
    /// </summary>
    [Theory]
    [InlineData(90, TimeCheckState.Success)]
    [InlineData(-3 * 86_400, TimeCheckState.Success)]
    [InlineData(3 * 86_400 + 1, TimeCheckState.WrongData)]
    [InlineData(int.MinValue, TimeCheckState.WrongData)]
    public void TheServiceCorrectsTheClockWithinThreeDays(int secondsAhead, TimeCheckState outcome)
    {
        StartNewGame();
        // The service normally shares the device's clock, so a difference needs a clock of its
        // own.
        var serviceClock = new TestClock { UtcNow = DeviceClock.UtcNow.AddSeconds(secondsAhead) };
        Game.Connect(new EmbeddedService(ServiceFolder, serviceClock));
        // A last check that cannot be parsed must not stop the new one.
        Preferences.SetString("lastTimeCheck", "yesterday");

        Assert.Equal(outcome, Check());
        Assert.Equal(outcome == TimeCheckState.Success, TimeChecker.Adjusted);
        Assert.Equal(TimeChecker.Adjusted ? secondsAhead : 0, Player.timeOffset);
    }

    /// <summary>
    /// The offset is rounded to whole hours, held within 24, and the zone takes the opposite sign.
    /// 5400 seconds round to two hours, giving zone -2 and 5400 - 7200 = -1800; 30 hours stop at 24
    /// and leave 6.
    /// </summary>
    [Theory]
    [InlineData(-3 * 3600 + 5, 3, 5)]
    [InlineData(5400, -2, -1800)]
    [InlineData(30 * 3600, -24, 6 * 3600)]
    public void WholeHoursOffAtRegistrationAreTakenForATimeZone(int timeOffset, int zone, int remainder)
    {
        Player.timeOffset = timeOffset;
        Player.FixClockZone();
        Assert.Equal((zone, remainder), (Player.timeZone, Player.timeOffset));
    }

    [Theory]
    [InlineData(int.MaxValue, "")]
    [InlineData(int.MinValue, "9223372036854775807")]
    [InlineData(7200, "-1")]
    public void AGarbledOffsetOrLastCheckIsPutRight(int timeOffset, string lastCheck)
    {
        StartNewGame();
        Player.timeOffset = timeOffset;
        Preferences.SetString("lastTimeCheck", lastCheck);

        // Both clocks agree here, so the right offset is 0 whatever was stored.
        Assert.Equal((TimeCheckState.Success, 0), (Check(), Player.timeOffset));
    }

    [Fact]
    public void AGoodCheckHoldsForAnHourEvenOffline()
    {
        // Before a new game is started the check cannot succeed, even with a service connected.
        Assert.Equal(TimeCheckState.CannotAccess, Check());
        StartNewGame();
        Assert.Equal(TimeCheckState.Success, Check());

        Restart();
        Game.Connect(null);
        // With no service, success at 59 minutes can only come from the check saved before the
        // restart; at 61 minutes it has run out and the trust is withdrawn.
        DeviceClock.UtcNow += TimeSpan.FromMinutes(59);
        Assert.Equal(TimeCheckState.Success, Check());
        DeviceClock.UtcNow += TimeSpan.FromMinutes(2);
        Assert.Equal((TimeCheckState.CannotAccess, false), (Check(), TimeChecker.Adjusted));
    }

    /// <summary>The service on this computer tells the computer's time, so it cannot catch a clock put back by itself.</summary>
    [Fact]
    public void AClockPutBackBehindTheServicesLastAnswerIsNotTrustedUntilItCatchesUp()
    {
        StartNewGame();
        (Player.roomStatuses[0].dM, Player.roomStatuses[0].dF, Player.lastFood) = (1000, 0, 100);
        Player.RecalculateDelta();
        DeviceClock.UtcNow += TimeSpan.FromDays(2);
        Assert.Equal(TimeCheckState.Success, Check());
        var shown = Player.CurrentMoney();
        Player.Save();

        Restart();
        new Node("Checker").Add(new TimeChecker { Game = Game });
        DeviceClock.UtcNow -= TimeSpan.FromDays(2);
        Assert.Equal((TimeCheckState.WrongData, false), (Check(), TimeChecker.Adjusted));
        DeviceClock.UtcNow += TimeSpan.FromDays(2) + TimeSpan.FromHours(2);
        Assert.Equal(TimeCheckState.Success, Check());
        // The clock went back two days and forward two days and two hours, so just two hours have
        // passed since the money was noted, which at 1000 an hour makes 2000.
        Assert.Equal(shown + 2000, Player.CurrentMoney());
    }

    [Fact]
    public void AServiceWipedInMidGameDoesNotFreezeTheClock()
    {
        StartNewGame();
        Check();
        Directory.Delete(ServiceFolder, recursive: true);
        // Two hours outlast the hour for which a good check holds, so the wiped service really has
        // to be asked.
        DeviceClock.UtcNow += TimeSpan.FromHours(2);

        Assert.Equal(TimeCheckState.Success, Check());
    }

    private TimeCheckState Check()
    {
        if (TimeChecker.Instance == null)
            new Node("Checker").Add(new TimeChecker { Game = Game });
        // Outcomes of earlier checks are dropped, so Assert.Single fails both when no answer comes
        // within ten steps and when the receiver is told twice.
        outcomes.Clear();
        TimeChecker.TimeCheck(this);
        Step(10);
        return Assert.Single(outcomes);
    }
}
