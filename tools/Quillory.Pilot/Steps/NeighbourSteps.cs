using System.Text;

namespace Quillory.Pilot;

/// <summary>Spoils what another player has stored, as a fault on the service's disk would.</summary>
public static class NeighbourSteps
{
    private const string Garbage = "garbage, not a room";

    private const string RoomFilePrefix = "AllRoom_";

    /// <summary>
    /// "spoil next": every room of the next "AllRoom_" file that the game downloads arrives as garbage, whichever
    /// rooms the ticket has drawn, so that the first island of a train is the spoilt one on any seed.
    /// </summary>
    [Step("spoil")]
    public static void Spoil(Session session, ScriptLine line)
    {
        if (line[0] != "next")
            throw new PilotException("Only the next room file can be spoilt: \"spoil next\".");
        session.Line.SpoilNextDownload(
            name => name.StartsWith(RoomFilePrefix, StringComparison.Ordinal),
            bytes => Encoding.UTF8.GetBytes(Garbled(bytes))
        );
    }

    private static string Garbled(byte[] allRooms) =>
        string.Join(
            TrainData.RoomSeparator,
            Encoding.UTF8.GetString(allRooms).Split(TrainData.RoomSeparator).Select(_ => Garbage)
        );
}
