namespace Quillory.Pilot;

/// <summary>What a script can read of a restaurant at work.</summary>
public static class RestaurantReadings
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

    /// <summary>The guests in the room and those in the queue at its door.</summary>
    [Reading("customers")]
    public static object Customers(Session session, string argument) =>
        Room.Guests.Length + Room.shopMng.entryWaitTimes.Count;

    /// <summary><c>marked:CODE</c> counts the pieces of an item that the layout check has put a balloon on.</summary>
    [Reading("marked")]
    public static object Marked(Session session, string code) =>
        ShopObjectCheckBalloon.balloons.Count(balloon => balloon.target.furnitureData.code == code);

    /// <summary>Where every guest and member of staff stands, to the hundredth of a cell.</summary>
    [Reading("crowd")]
    public static object Crowd(Session session, string argument) =>
        string.Join(
            ";",
            Room.Guests.Select(guest => guest.nuigurumi)
                .Concat(Room.Staff.Select(shopper => shopper.nuigurumi))
                .Select(plush => $"{plush.Node.Position:F2}")
        );

    /// <summary>How many things the newest review says about the food.</summary>
    [Reading("remarks")]
    public static object Remarks(Session session, string argument) =>
        Room.reports.LastOrDefault()?.foodComments.Count ?? 0;
}
