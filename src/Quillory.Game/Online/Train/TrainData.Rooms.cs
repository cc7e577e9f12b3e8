namespace Quillory.Game.Online;

// A room file from another player is read like one of the player's own, and then held to what this game can build.
public sealed partial class TrainData
{
    /// <summary>Far more than a room of the largest size can hold.</summary>
    private const int MostFurniture = 2_000;
    private const int MostStaff = 100;

    /// <summary>Cells are kept in tenths, and nothing of a room lies this far out.</summary>
    private const float FarthestTenths = RoomStatus.LargestSize * 10 * 4;

    /// <summary>
    /// The room in a stranger's enciphered text; null if it does not decipher, is no room, or holds what no room can.
    /// Names of scenery that this game lacks fall back to the defaults.
    /// </summary>
    public static RoomData? RoomDataOf(string? roomText)
    {
        if (string.IsNullOrEmpty(roomText) || RoomData.LoadFromFile(roomText) is not { } room || !IsBuildable(room))
            return null;
        var status = room.status;
        if (!RestaurantStatusDetail.BackgroundNames.Contains(status.BackgroundName))
            status.BackgroundName = "";
        if (status.BGMName.Length > 0 && MusicList.Table.Find(status.BGMName) is null)
            status.BGMName = "";
        status.roomName = status.roomName.Length > RoomStatusForDB.LongestName ? "" : status.roomName;
        return room;
    }

    private static bool IsBuildable(RoomData room) =>
        room.status is { maxRoomSize: >= RoomStatus.SmallestSize and <= RoomStatus.LargestSize } status
        && status.roomSize is >= RoomStatus.SmallestSize and <= RoomStatus.LargestSize
        && float.IsFinite(status.star)
        && room.furnitures.Count <= MostFurniture
        && room.nuigurumiDatas.Count + room.nuigurumiIds.Count <= MostStaff
        && room.furnitures.All(entry => IsNear(entry.position.AsVector3()))
        && room.nuigurumiDatas.Values.All(IsNear);

    private static bool IsNear(Vector3 cell) =>
        float.IsFinite(cell.X + cell.Y + cell.Z)
        && Math.Max(Math.Abs(cell.X), Math.Max(Math.Abs(cell.Y), Math.Abs(cell.Z))) <= FarthestTenths;
}
