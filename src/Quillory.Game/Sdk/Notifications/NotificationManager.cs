/*
 * Rebuilds the whole set of reminders from the player's state instead of amending it.
 * ResetNotifications clears the old schedule, then walks the Kinds table and runs the scheduler of
 * each kind that the player has switched on, all with the same "now". Each scheduler turns a date
 * from the game into a delay and picks the words, mostly through ByButler. All of them end in
 * Schedule, which drops delays that are not in the future and registers the rest in whole seconds.
 */
namespace Quillory.Game.Sdk;

/// <summary>Sets the reminders afresh from the player's game, each kind that the player has switched on.</summary>
public static class NotificationManager
{
    /// <summary>
    /// Goes to PlayerData.TimeFromPhase for the fashion shop, the interior shop and the crane game
    /// alike; only the offsets below differ between the three.
    /// </summary>
    private const int ShopIntervalHours = 6;
    private const int FashionOffsetHours = 1;
    private const int InteriorOffsetHours = 5;
    private const int CraneOffsetHours = 3;

    /// <summary>
    /// The call back comes four weeks on at about 18 o'clock, or, when it is set in the small hours up to this one, at
    /// about 21 o'clock the evening before.
    /// </summary>
    private const int LastSmallHour = 4;

    private const int EveningHour = 18;
    /// <summary>
    /// Minutes are kept, hence "about". Set at 10:20, the delay is 28 days + 8 hours, which gives
    /// 18:20; at 22:00 it is 28 days - 4 hours, which gives 18:00. At 02:30 it is 28 days - (2 + 3)
    /// hours, which gives 21:30 on the evening before.
    /// </summary>
    private const int SmallHoursShift = 3;

    private static readonly TimeSpan CallBackAfter = TimeSpan.FromDays(28);

    /// <summary>
    /// A kind that has no row here gets no reminder, even when the player has switched it on. The
    /// rows run from top to bottom.
    /// </summary>
    private static readonly (MyNotificationType Kind, Action<PlayerData, DateTime> Schedule)[] Kinds =
    [
        (MyNotificationType.FoodLack, ScheduleFoodLack),
        (
            MyNotificationType.FashionShop,
            (player, now) =>
                SchedulePhase(
                    player,
                    ConstParameter.FashionShopPhase,
                    FashionOffsetHours,
                    "NotificationMsg_Fashion",
                    now
                )
        ),
        (
            MyNotificationType.Interior,
            (player, now) =>
                SchedulePhase(
                    player,
                    ConstParameter.InteriorShopPhase,
                    InteriorOffsetHours,
                    "NotificationMsg_Interior",
                    now
                )
        ),
        (
            MyNotificationType.GameCenter,
            (player, now) =>
                SchedulePhase(player, ConstParameter.GameCenterPhase, CraneOffsetHours, "NotificationMsg_Game", now)
        ),
        (MyNotificationType.Station, ScheduleStation),
        (MyNotificationType.Trend, ScheduleTrend),
        (MyNotificationType.QuestFinish, ScheduleJobs),
        (MyNotificationType.TvStationAd, ScheduleTvStation),
        (MyNotificationType.Base, ScheduleCallBack),
    ];

    public static void ResetNotifications(PlayerData player)
    {
        // An untrusted clock would set them at the wrong times; the last good schedule stands.
        if (!TimeChecker.Adjusted)
            return;
        // Comes before the permission check, so that a player who has withdrawn the permission is
        // left with no old reminders.
        LocalNotification.CancelAll();
        if (!LocalNotification.IsLocalNotificationPermitted())
            return;
        // Read once, so that all the delays are measured from the same moment.
        var now = player.Now();
        foreach (var (kind, schedule) in Kinds)
        {
            // The player's choices are kept as numbers, so the numeric values of
            // MyNotificationType must stay as they are. The guard is around each kind, not around
            // the loop.
            if (player.notifications.Contains((int)kind))
                Faults.Guard(() => schedule(player, now));
        }
    }

    /// <summary>When the first call back comes.</summary>
    public static TimeSpan CallBackDelay(DateTime now) =>
        now.Hour <= LastSmallHour
            ? CallBackAfter - TimeSpan.FromHours(now.Hour + SmallHoursShift)
            : CallBackAfter + TimeSpan.FromHours(EveningHour - now.Hour);

    private static void ScheduleFoodLack(PlayerData player, DateTime now)
    {
        // Only food that is there and being eaten can run out; with either figure at zero or below
        // there is no date to give.
        if (player.CurrentFood() > 0 && player.DeltaFood() > 0)
            ByButler(player, player.FoodLackDate() - now, "NotificationMsg_Food");
    }

    private static void SchedulePhase(PlayerData player, string phaseKey, int offsetHours, string code, DateTime now)
    {
        // A stored phase of zero or less sets nothing. Otherwise the reminder is for the phase
        // after the stored one: a stored 7 asks for the time of phase 8.
        var phase = SaveSystem.GetInt(phaseKey);
        if (phase > 0)
            ByButler(player, PlayerData.TimeFromPhase(phase + 1, ShopIntervalHours, offsetHours) - now, code);
    }

    private static void ScheduleStation(PlayerData player, DateTime now)
    {
        var renewal = SaveSystem.GetString(ConstParameter.StationRenewDateBin);
        if (renewal.Length > 0)
            ByButler(player, BinaryDate.Parse(renewal) - now, "NotificationMsg_Station");
    }

    private static void ScheduleTrend(PlayerData player, DateTime now)
    {
        var next = SeasonTrendMaster.NextSeason(player, false);
        // Only a season that starts on 1 January is put in the next year: in December 2030 it
        // gives 1 January 2031. Other starts are taken in the current year.
        var year = next is { month: 1, day: 1 } ? now.Year + 1 : now.Year;
        var start = new DateTime(year, next.month, next.day, 0, 0, 0, DateTimeKind.Utc);
        // The season is named only when both lookups return the very same record; otherwise the
        // butler uses the words that name no trend.
        var text = ReferenceEquals(SeasonTrendMaster.NextSeason(player, true), next)
            ? player
                .ButlerData()
                .TalkWordsByStringCode(player, "NotificationMsg_Trend")
                .Replace("{trend}", next.LocalizedTags(""))
            : player.ButlerData().TalkWordsByStringCode(player, "NotificationMsg_TrendNull");
        Schedule(start - now, text, player.ButlerData());
    }

    private static void ScheduleJobs(PlayerData player, DateTime now)
    {
        // One reminder for each job still being worked on, spoken by the plush that does it; a job
        // whose plush is not found is passed over.
        foreach (var job in player.activeQuests.Where(job => job.State(player) == QuestState.Working))
        {
            if (player.NuigurumiDataOfId(job.nuigurumiId) is not { } plush)
                continue;
            var text = plush
                .TalkWordsByStringCode(player, "NotificationMsg_Work")
                .Replace("{work}", job.master.localizedName());
            // The end date is read inside the guard, so reading it is covered for each job
            // separately.
            Faults.Guard(() => Schedule(job.EndDate - now, text, plush));
        }
    }

    private static void ScheduleTvStation(PlayerData player, DateTime now)
    {
        var interval = TimeSpan.FromHours(TvStationSceneManager.cmInterval);
        // One wait for each of the two stored dates, less those already over. Waits of 2 and 5
        // hours give one reminder in 2 hours; waits of -1 and 5 hours give one in 5.
        var waits = new[] { player.lastCMDateInt, player.lastCMDateInt_M }
            .Select(paid => PlayerData.DateTimeFromInt(paid) + interval - now)
            .Where(wait => wait > TimeSpan.Zero);
        // Min throws on an empty sequence of times, so the check must come first.
        if (waits.Any())
            ByButler(player, waits.Min(), "NotificationMsg_TvStationAd");
    }

    /// <summary>Two calls back, four weeks apart.</summary>
    private static void ScheduleCallBack(PlayerData player, DateTime now)
    {
        var delay = CallBackDelay(now);
        ByButler(player, delay, "NotificationMsg_30days");
        ByButler(player, delay + CallBackAfter, "NotificationMsg_30days");
    }

    private static void ByButler(PlayerData player, TimeSpan delay, string code)
    {
        var butler = player.ButlerData();
        Schedule(delay, butler.TalkWordsByStringCode(player, code), butler);
    }

    /// <summary>The plush's name and words go as plain text: whatever a player named a plush, nothing reads it as markup.</summary>
    private static void Schedule(TimeSpan delay, string text, NuigurumiData speaker)
    {
        // The cast cuts off part seconds: 90.7 becomes 90. The farthest call back, under 57 days,
        // is about 4.9 million seconds and fits an int easily.
        if (delay > TimeSpan.Zero)
            LocalNotification.Register((int)delay.TotalSeconds, RichText.Plain(text), speaker.nuigurumiName);
    }
}
