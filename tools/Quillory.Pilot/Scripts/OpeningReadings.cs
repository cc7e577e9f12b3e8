namespace Quillory.Pilot;

/// <summary>What a script can read of a restaurant's opening and closing.</summary>
public static class OpeningReadings
{
    private static RoomManager Room => OpenRoom.Manager;

    /// <summary>The guests in the room and those in the queue at its door.</summary>
    [Reading("customers")]
    public static object Customers(Session session, string argument) =>
        Room.Guests.Length + Room.shopMng.entryWaitTimes.Count;

    /// <summary><c>marked:CODE</c> counts the pieces of an item that the layout check has put a balloon on.</summary>
    [Reading("marked")]
    public static object Marked(Session session, string code) =>
        ShopObjectCheckBalloon.balloons.Count(balloon => balloon.target.furnitureData.code == code);
}
