/*
 * Lets the player choose reminders and sums up the choice in one line of text. LoadNotification
 * sets the toggles from the player's list; a tap goes the other way, rebuilding the list from the
 * toggles and then redrawing the text. One toggle is the master switch, without which the list is
 * empty. Closing the panel passes the player to ResetNotifications.
 */
namespace Quillory.Game.App;

public sealed partial class PlayerSettingWindow
{
    private const int MasterSwitch = (int)MyNotificationType.Base;
    private const string NotificationSeparator = " ·";

    /// <summary>
    /// Display order, hence 8 before 7. Each number is both an index into NotificationToggles and
    /// the end of a text code, such as Notification8.
    /// </summary>
    public static readonly IReadOnlyList<int> ListedNotifications = [1, 2, 3, 4, 5, 6, 8, 7];

    public required Animator NotificationPanel { get; init; }
    public required Label NotificationText { get; init; }

    /// <summary>One for each <see cref="MyNotificationType"/>, in its order.</summary>
    public required IReadOnlyList<Toggle> NotificationToggles { get; init; }

    public void LoadNotification()
    {
        foreach (var (kind, toggle) in NotificationToggles.Index())
            toggle.SetSilently(Player.notifications.Contains(kind));
        DrawNotification();
    }

    /// <summary>Names the reminders chosen; a line breaks only between two of them, after the dot that parts them.</summary>
    public void DrawNotification()
    {
        // With 1 and 8 chosen, this gives the names of Notification1 and Notification8, the first
        // followed by the dot. With none of the listed kinds chosen, one text stands in, on or
        // none according to the master switch.
        var names = ListedNotifications
            .Where(Player.notifications.Contains)
            .Select(kind => $"Notification{kind}")
            .DefaultIfEmpty(Player.notifications.Contains(MasterSwitch) ? "Notification_On" : "Notification_None")
            .Select(LocalizeText.StringOfCode)
            .ToList();
        NotificationText.Text = string.Join(
            ' ',
            names.Select((name, i) => RichText.Whole(i < names.Count - 1 ? $"{name}{NotificationSeparator}" : name))
        );
        foreach (var kind in ListedNotifications)
            NotificationToggles[kind].Interactable = NotificationToggles[MasterSwitch].IsOn;
    }

    public void OpenNotificationWindow()
    {
        NotificationPanel.SetBool(Motion.Appear, true);
        SoundManager.PlayOkSound(vibrate: 1);
    }

    public void CloseNotificationWindow()
    {
        GeneralSceneManager.ResetNotifications(Player);
        NotificationPanel.SetBool(Motion.Appear, false);
        SoundManager.PlayOkSound(vibrate: 1);
    }

    public void TapNotificationToggle()
    {
        // The list must be rebuilt first, because DrawNotification reads Player.notifications for
        // its text.
        TotalingUpNotification();
        DrawNotification();
        SoundManager.PlayClickSound(vibrate: 1);
    }

    public void TotalingUpNotification()
    {
        var ticked = Enumerable.Range(0, NotificationToggles.Count).Where(kind => NotificationToggles[kind].IsOn);
        // Master off empties the list but leaves the other toggles ticked, so switching it back on
        // restores the same choice while the toggles have not been reloaded.
        Player.notifications = NotificationToggles[MasterSwitch].IsOn ? [.. ticked] : [];
        Player.existUnsavedData = true;
    }
}
