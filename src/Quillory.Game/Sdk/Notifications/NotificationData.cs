namespace Quillory.Game.Sdk;

/// <summary>The reminders that the game has set, kept in the data folder so that a closed game still has them.</summary>
public sealed class NotificationData
{
    public List<ScheduledNotification> scheduled = [];
}
