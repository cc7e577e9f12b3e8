namespace Quillory.Game.Rooms;

/// <summary>Edits a room by dragging.</summary>
public sealed partial class RoomObjectDragger : SingleTapManager
{
    /// <summary>Null while no room scene is open.</summary>
    public static RoomObjectDragger? Instance { get; private set; }

    public RoomObject? dragObject { get; private set; }

    public bool dragObjectIsInRoom { get; private set; }

    public bool brushMode { get; set; } = true;

    public bool MoveFurnitureRoomToPlayer(FurnitureData data, int value) =>
        PlayerData.Instance.MoveFurnitureFromRoom(data, RoomSceneManager.CurrentRoomNo, value);
}
