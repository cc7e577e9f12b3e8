namespace Quillory.Pilot;

/// <summary>What a script can read of a restaurant at work.</summary>
public static class ServiceReadings
{
    private static RoomManager Room =>
        RoomSceneManager.instance?._roomMng ?? throw new PilotException("No room is on the screen.");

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

    [Reading("star")]
    public static object Star(Session session, string argument) => Room.roomStatus.star;

    /// <summary>The money that the open restaurants earn in an hour.</summary>
    [Reading("income")]
    public static object Income(Session session, string argument) => PlayerData.Instance.DeltaMoney();
}
