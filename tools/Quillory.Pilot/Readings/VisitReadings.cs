using System.Globalization;

namespace Quillory.Pilot;

/// <summary>What a script can read of visits to other players' rooms.</summary>
public static class VisitReadings
{
    /// <summary><c>room-id:N</c>: the ID by which others find the player's room N, in three groups.</summary>
    [Reading("room-id")]
    public static object RoomId(Session session, string roomNo) => Player.RoomID(Number(roomNo), separator: true);

    /// <summary><c>typed-room-id:N</c>: the same in lower case, as a friend might type it.</summary>
    [Reading("typed-room-id")]
    public static object TypedRoomId(Session session, string roomNo) =>
        Player.RoomID(Number(roomNo), separator: true).ToLowerInvariant();

    /// <summary>Whom the game is signed in to the service as: "self", "other" or "none".</summary>
    [Reading("signed-in")]
    public static object SignedIn(Session session, string argument) =>
        GameContext.Current.Gateway.loggingCustomId switch
        {
            null => "none",
            var id when id == Player.playerID && GameContext.Current.Online.Account is { IsOwner: true } => "self",
            _ => "other",
        };

    /// <summary>The guests in the room who are the player's own plush toys; <c>own-guests:STATE</c> those at a stage.</summary>
    [Reading("own-guests")]
    public static object OwnGuests(Session session, string state) =>
        OpenRoom.Manager.Guests.Count(guest =>
            Player.nuigurumis.Contains(guest.nData)
            && (state.Length == 0 || guest.state == Enum.Parse<GuestState>(state))
        );

    /// <summary>The rooms of the visit log, oldest first, a favourite marked with a star.</summary>
    [Reading("visit-log")]
    public static object VisitLog(Session session, string argument) =>
        string.Join(",", Player.visitLogs.Select(log => PlayerIds.Grouped(log.roomID) + (log.favorite ? "*" : "")));

    /// <summary><c>island-of:ID</c>: the first island of the train that holds a room of that player, or -1.</summary>
    [Reading("island-of")]
    public static object IslandOf(Session session, string playerId)
    {
        var train = TrainData.Load(Player);
        return Array.FindIndex(train.statuses, status => status is { } held && held.pID == playerId);
    }

    /// <summary><c>gift-box:N</c>: whether the train scene shows the island's gift box, which a first review takes.</summary>
    [Reading("gift-box")]
    public static object GiftBox(Session session, string island) =>
        (TrainSceneManager.Instance ?? throw new PilotException("The train scene is not open."))
            .GiftBoxes[Number(island)]
            .Active
            ? "yes"
            : "no";

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
