using System.Globalization;

namespace Quillory.Pilot;

/// <summary>What the train's file holds: the islands of the last ticket and the rooms on them.</summary>
public static class TrainReadings
{
    /// <summary>How many of the train's six islands show a room that can be built, with its name and its stars.</summary>
    [Reading("islands")]
    public static object Islands(Session session, string argument)
    {
        var train = TrainData.Load(Player);
        return Enumerable.Range(0, TrainData.TrainIslands).Count(island => Shows(train, island));
    }

    /// <summary>The name and stars of an island's room, such as "Acorn Corner 3.4", or "empty".</summary>
    [Reading("island")]
    public static object Island(Session session, string number)
    {
        var train = TrainData.Load(Player);
        var island = int.Parse(number, CultureInfo.InvariantCulture);
        if (!Shows(train, island))
            return "empty";
        var status = train.statuses[island]!;
        return string.Create(CultureInfo.InvariantCulture, $"{status.publicRoomName(true)} {status.st:0.0}");
    }

    /// <summary>"yes" when a room of that player rides the train.</summary>
    [Reading("brings")]
    public static object Brings(Session session, string playerId) =>
        TrainData.Load(Player).statuses.Take(TrainData.TrainIslands).Any(status => status?.pID == playerId)
            ? "yes"
            : "no";

    /// <summary>When the ticket was last renewed, as the file holds it.</summary>
    [Reading("ticket")]
    public static object Ticket(Session session, string argument) => TrainData.Load(Player).downloadDateBin;

    private static bool Shows(TrainData train, int island) =>
        !train.IsEmpty(island)
        && train.statuses[island]!.publicRoomName(true).Length > 0
        && train.RoomDataOfIslandNo(island) is not null;
}
