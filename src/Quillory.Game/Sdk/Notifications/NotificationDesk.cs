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

    /// <summary>
    /// Shows what has fallen due. Out of the window, what the desktop does not take waits for the window to show it.
    /// </summary>
    public static void ShowDue(bool inWindow)
    {
        if (!inWindow && Device.Notices is null)
            return;
        foreach (var notice in LocalNotification.TakeDue())
            Show(notice, inWindow);
    }

    private void ShowDue()
    {
        lookIn = LookEverySeconds;
        ShowDue(inWindow: true);
    }

    private static void Show(ScheduledNotification notice, bool inWindow)
    {
        if (Device.Notices?.Show(LocalNotification.ChannelName, notice.title, notice.message) == true)
            return;
        if (inWindow)
            Alert.Open(Markup.Literal(notice.title) + "\n" + Markup.Literal(notice.message), BannerSeconds);
        else
            LocalNotification.Register(0, notice.message, notice.title);
    }
}
