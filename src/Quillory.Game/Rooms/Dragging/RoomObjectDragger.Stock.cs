/*
 * Moves furniture and plushes between the current room and the player's stock: the player's record
 * is asked first, and a refusal redraws nothing. Both furniture directions share one path, told
 * apart by the sign of the count.
 */
namespace Quillory.Game.Rooms;

// Each of these says whether the player's record allowed the move, and shows the result in the item window.
public sealed partial class RoomObjectDragger
{
    private int RoomNo => roomMng.roomStatus.roomNo;

    public bool MoveFurnitureRoomToPlayer(FurnitureData data, int value)
    {
        if (!Player.MoveFurnitureFromRoom(data, RoomNo, value))
            return false;
        GeneralSceneManager.instance?.furnitureWindow.DrawCountOf(data);
        RoomSceneManager.instance?.DrawInteriorCount();
        // Remove is reached only for an entrance, and the icons are redrawn only if it returns
        // true.
        if (data.master.IsEntrance && Player.storageInteriors.Remove(data.code))
            RoomBottomWindow.ActiveWindow?.DrawIcons();
        return true;
    }

    /// <summary>
    /// Putting 1 into the room is taking -1 out of it, so the redraws and the entrance step run for
    /// both directions.
    /// </summary>
    public bool MoveFurniturePlayerToRoom(FurnitureData data, int value) => MoveFurnitureRoomToPlayer(data, -value);

    public bool MoveNuigurumiPlayerToRoom(NuigurumiData data) => Redrawn(Player.MoveNuigurumiToRoom(data, RoomNo));

    public bool MoveNuigurumiRoomToPlayer(NuigurumiData data) => Redrawn(Player.MoveNuigurumiFromRoom(data));

    private static bool Redrawn(bool hasMoved)
    {
        if (hasMoved)
            RoomBottomWindow.ActiveWindow?.DrawIcons();
        return hasMoved;
    }
}
