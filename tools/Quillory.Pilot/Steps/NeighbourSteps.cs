using System.Text;

namespace Quillory.Pilot;

/// <summary>Spoils what another player has stored, as a fault on the service's disk would.</summary>
public static class NeighbourSteps
{
    private const string Garbage = "garbage, not a room";

    /// <summary>Turns one room of an owner's "AllRoom_" file to garbage and leaves the owner's other rooms whole.</summary>
    [Step("spoil")]
    public static void Spoil(Session session, ScriptLine line)
    {
        var roomId = line[0];
        if (!RoomIds.IsValid(roomId))
            throw new PilotException($"\"{roomId}\" is not a room ID.");
        var owner = RoomIds.OwnerOf(roomId);
        var name = TrainData.AllRoomFileName(owner);
        SupportDesk.Files(
            session,
            files =>
            {
                var slots = Encoding
                    .UTF8.GetString(files.Get(owner, name) ?? throw new PilotException($"{owner} has stored no rooms."))
                    .Split(TrainData.RoomSeparator);
                slots[RoomStatusForDB.RoomNoOf(roomId) - 1] = Garbage;
                files.Put(owner, name, Encoding.UTF8.GetBytes(string.Join(TrainData.RoomSeparator, slots)));
            }
        );
    }
}
