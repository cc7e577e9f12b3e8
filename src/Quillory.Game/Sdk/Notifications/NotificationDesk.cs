namespace Quillory.Game.Sdk;

/// <summary>Shows each reminder when its time comes: through the desktop's notices, or else in the window.</summary>
public sealed class NotificationDesk : Component
{
    private const float LookEverySeconds = 1;
    private const float BannerSeconds = 6;

    private float lookIn;

    /// <summary>Looks at once, so that what fell due while the game was closed comes first.</summary>
    protected override void OnFirstFrame() => ShowDue();

    protected override void OnUpdate()
    {
        // Real seconds: a reminder must come even while an advert holds the game still.
        lookIn -= Time.UnscaledDelta;
        if (lookIn <= 0)
            ShowDue();
    }

    private void ShowDue()
    {
        lookIn = LookEverySeconds;
        foreach (var notice in LocalNotification.TakeDue())
            Show(notice);
    }

    private static void Show(ScheduledNotification notice)
    {
        if (Device.Notices?.Show(LocalNotification.ChannelName, notice.title, notice.message) != true)
            Alert.Open(Markup.Literal(notice.title) + "\n" + Markup.Literal(notice.message), BannerSeconds);
    }
}
