/*
 * Sets reminders through NotificationManager and moves the device's clock to see which come due.
 * The constructor starts a game with all kinds switched off; a test puts the kinds it wants into
 * Player.notifications and calls ResetNotifications, which makes the schedule anew. DueIn then
 * advances the clock and takes what is due, so a reminder is seen once. The last test goes round
 * the manager and checks how NotificationDesk hands reminders to the desktop.
 */
namespace Quillory.Tests;

public sealed class NotificationTests : GameTest
{
    public NotificationTests()
    {
        StartNewGame();
        Player.notifications = [];
    }

    [Theory]
    [InlineData(22, 10, -4)]
    [InlineData(5, 0, 13)]
    [InlineData(4, 59, -7)]
    [InlineData(0, 0, -3)]
    public void TheCallBackComesFourWeeksOnAtAboutSixOrTheEveningBeforeAtNight(int hour, int minute, int hoursOff)
    {
        // From five o'clock on the hour becomes 18 and the minutes stay: 22:10 minus 4 hours is
        // 18:10, and 5:00 plus 13 is 18:00. Before five it becomes 21 on the evening before: 4:59
        // minus 7 hours is 21:59, and 0:00 minus 3 is 21:00.
        var now = new DateTime(2027, 4, 14, hour, minute, 0);
        Assert.Equal(TimeSpan.FromDays(28) + TimeSpan.FromHours(hoursOff), NotificationManager.CallBackDelay(now));
    }

    [Fact]
    public void OnlySwitchedOnKindsAreSetAndTheTvRewardRemindsOfTheSoonerAdvert()
    {
        // DateInt takes an offset in days, so these are two hours and half an hour ago. The
        // divisions must be done in floating point, as -2 / 24 in integers would be 0.
        Player.lastCMDateInt = Player.DateInt(-2 / 24f);
        Player.lastCMDateInt_M = Player.DateInt(-0.5f / 24);

        Player.notifications = [(int)MyNotificationType.TvStationAd];
        NotificationManager.ResetNotifications(Player);

        // The advert times are kept to the minute.
        Assert.Empty(DueIn(TimeSpan.FromMinutes(28)));
        var reminder = Assert.Single(DueIn(TimeSpan.FromMinutes(2)));
        Assert.Equal(Player.ButlerData().nuigurumiName, reminder.title);
        Assert.Equal(TvReminder, reminder.message);
        // Nothing more comes in sixty days: there is no second advert reminder, and the call back,
        // whose kind is off, was not set.
        Assert.Empty(DueIn(TimeSpan.FromDays(60)));
    }

    [Fact]
    public void AnUntrustedClockLeavesTheLastScheduleStanding()
    {
        Player.notifications = [(int)MyNotificationType.Base];
        NotificationManager.ResetNotifications(Player);

        // With the clock untrusted the reset must do nothing. Were it to run, the emptied list
        // would wipe out both reminders set above.
        TimeChecker.Adjusted = false;
        Player.notifications = [];
        NotificationManager.ResetNotifications(Player);

        // The wait of 57 days reaches just beyond twice the four weeks of the call back.
        Assert.Equal(2, DueIn(TimeSpan.FromDays(57)).Count);
    }

    [Fact]
    public void AJobWhosePlushHasGoneIsSkippedAndTheOthersAreStillSet()
    {
        Player.notifications = [(int)MyNotificationType.QuestFinish];
        var typed = "[[Bun]]<color=#FF0000>{f0}";
        // The first plush is never added to the player, so its job points to an id that is not
        // there. That job stands first in the list, so stopping at it would lose the second one.
        var (gone, worker) = (NuigurumiData.RandomData(Player, 1), NuigurumiData.RandomData(Player, 1));
        worker.nuigurumiName = typed;
        Player.AddNuigurumi(worker);
        Player.activeQuests = [Working(gone, TimeSpan.FromHours(1)), Working(worker, TimeSpan.FromHours(2))];

        NotificationManager.ResetNotifications(Player);

        var reminder = Assert.Single(DueIn(TimeSpan.FromHours(2)));
        // What the player typed reaches the desktop as it was typed, with nothing around it to guard it.
        Assert.Equal(typed, reminder.title);
        Assert.Contains(QuestMaster.Table.All[0].localizedName(), reminder.message);
        Assert.Equal(reminder.message, RichText.Plain(reminder.message));
    }

    [Fact]
    public void AReminderThatFellDueWhileTheGameWasClosedOutlivesTheResetAtTheNextStart()
    {
        Player.notifications = [(int)MyNotificationType.TvStationAd];
        // The advert was seen just now, so its reminder falls due within the two hours for which
        // the game is closed.
        Player.lastCMDateInt = Player.DateInt();
        NotificationManager.ResetNotifications(Player);

        DeviceClock.UtcNow += TimeSpan.FromHours(2);
        Restart();
        // An untrusted clock would make the reset return early and prove nothing, so it is trusted
        // again before the call.
        TimeChecker.Adjusted = true;
        NotificationManager.ResetNotifications(Player);

        Assert.Equal(TvReminder, Assert.Single(LocalNotification.TakeDue()).message);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void AMinimisedGameHandsItsRemindersToTheDesktopOrKeepsThemForTheWindow(bool isTaken, int left)
    {
        var desktop = new Desktop(isTaken);
        Device.Notices = desktop;
        try
        {
            // Registered for 60 seconds ahead, which the clock then passes in one jump. If the
            // desktop refuses the reminder, it must still be there for the window to take.
            LocalNotification.Register(60, "The food is nearly gone.", "Bun");
            DeviceClock.UtcNow += TimeSpan.FromMinutes(1);

            NotificationDesk.ShowDue(inWindow: false);

            Assert.Equal([("Bun", "The food is nearly gone.")], desktop.Offered);
            Assert.Equal(left, LocalNotification.TakeDue().Count);
        }
        finally
        {
            // The desktop is static state and would otherwise receive the reminders of later
            // tests.
            Device.Notices = null;
        }
    }

    private static string TvReminder =>
        RichText.Plain(Player.ButlerData().TalkWordsByStringCode(Player, "NotificationMsg_TvStationAd"));

    /// <summary>
    /// The end is counted from the moment of the call, so the clock should not move between this
    /// and the reset.
    /// </summary>
    private static QuestData Working(NuigurumiData plush, TimeSpan left) =>
        new()
        {
            code = QuestMaster.Table.All[0].code,
            nuigurumiId = plush.id,
            EndDate = Player.Now() + left,
        };

    /// <summary>
    /// The clock stays where it is moved, so waits add up: 28 minutes and then 2 look at the
    /// thirtieth minute.
    /// </summary>
    private IReadOnlyList<ScheduledNotification> DueIn(TimeSpan wait)
    {
        DeviceClock.UtcNow += wait;
        return LocalNotification.TakeDue();
    }

    /// <summary>
    /// Notes each offer, including those it refuses, and answers with the value it was given.
    /// </summary>
    private sealed class Desktop(bool isTaken) : IDesktopNotices
    {
        public List<(string Title, string Text)> Offered { get; } = [];

        public bool Show(string sender, string title, string text)
        {
            Offered.Add((title, text));
            return isTaken;
        }
    }
}
