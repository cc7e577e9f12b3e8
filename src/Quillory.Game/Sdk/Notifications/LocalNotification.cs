namespace Quillory.Game.Sdk;

/// <summary>
/// The device's reminders: a schedule in the data folder that <see cref="NotificationDesk"/> shows from while the game
/// runs. A closed game cannot remind anyone, so what fell due meanwhile is shown at the next start.
/// </summary>
public static class LocalNotification
{
    public const string FileName = "NotificationData";

    private const string FallbackChannelName = "Quillory";

    private static NotificationData? schedule
    {
        get => Kept.schedule;
        set => Kept.schedule = value;
    }

    /// <summary>The title of a reminder that brings none of its own.</summary>
    public static string notificationTitle
    {
        get => Kept.notificationTitle;
        private set => Kept.notificationTitle = value;
    }

    /// <summary>Who the desktop is told that the reminders come from.</summary>
    public static string ChannelName
    {
        get => Kept.ChannelName;
        private set => Kept.ChannelName = value;
    }
    private static NotificationData Schedule => schedule ??= SaveFile.Read<NotificationData>(SchedulePath) ?? new();

    private static string SchedulePath => DataFolder.PathOf(FileName);

    /// <summary>A desktop has one stream of notices, which the game's name signs.</summary>
    public static void Initialize()
    {
        var name = LocalizeText.StringOfCode("AppName");
        ChannelName = name.Length > 0 ? name : FallbackChannelName;
        notificationTitle = LocalizeText.StringOfCode("Notification_Title");
    }

    /// <summary>Sets a reminder that many seconds from now.</summary>
    public static void Register(int second, string message, string title)
    {
        Schedule.scheduled.Add(
            new ScheduledNotification
            {
                title = string.IsNullOrEmpty(title) ? notificationTitle : title,
                message = message,
                fireDateBin = BinaryDate.From(Clock.UtcNow.AddSeconds(second)),
            }
        );
        Keep();
    }

    /// <summary>Cancels what is still to come. What has fallen due was already sent, and waits to be seen.</summary>
    public static void CancelAll()
    {
        var now = Clock.UtcNow;
        Schedule.scheduled.RemoveAll(notice => notice.FireDate > now);
        Keep();
    }

    public static bool IsLocalNotificationPermitted() => true;

    /// <summary>Takes the reminders whose time has come, oldest first, off the schedule.</summary>
    public static IReadOnlyList<ScheduledNotification> TakeDue()
    {
        var now = Clock.UtcNow;
        var due = Schedule
            .scheduled.Where(notice => notice.FireDate <= now)
            .OrderBy(notice => notice.FireDate)
            .ToList();
        if (due.Count > 0)
        {
            Schedule.scheduled.RemoveAll(due.Contains);
            Keep();
        }
        return due;
    }

    private static void Keep() => SaveFile.Write(SchedulePath, Schedule);

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public NotificationData? schedule;
        public string ChannelName = FallbackChannelName;
        public string notificationTitle = "";
    }
}
