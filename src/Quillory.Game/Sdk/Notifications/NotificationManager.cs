namespace Quillory.Game.Sdk;

/// <summary>Reminders for a player who has closed the game. The desktop host has no way to deliver them yet.</summary>
public static class NotificationManager
{
    /// <summary>Called whenever a reminder's time may have moved. With nothing to deliver them, none is scheduled.</summary>
    public static void ResetNotifications() { }
}
