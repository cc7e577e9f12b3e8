namespace Quillory.Pilot;

/// <summary>What a script can read of a restaurant at work.</summary>
public static class ServiceReadings
{
    private static RoomManager Room => OpenRoom.Manager;

    /// <summary><c>guests:STATE</c> counts the guests at a stage of their visit.</summary>
    [Reading("guests")]
    public static object Guests(Session session, string state) =>
        Room.Guests.Count(guest => guest.state == Enum.Parse<GuestState>(state));

    /// <summary><c>tasks:STATE</c> counts the staff at a task.</summary>
    [Reading("tasks")]
    public static object Tasks(Session session, string state) =>
        Room.Staff.Count(shopper => shopper.state == Enum.Parse<ShopperState>(state));

    [Reading("reports")]
    public static object Reports(Session session, string argument) => Room.reports.Count;

    /// <summary>How many things the newest review says about the food.</summary>
    [Reading("remarks")]
    public static object Remarks(Session session, string argument) =>
        Room.reports.LastOrDefault()?.foodComments.Count ?? 0;
}
