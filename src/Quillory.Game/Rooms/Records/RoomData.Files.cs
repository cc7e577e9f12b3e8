namespace Quillory.Game.Rooms;

public sealed partial class RoomData
{
    public static string GetSaveFilePath(int roomNo, string suffix = "") =>
        DataFolder.PathOf($"RoomData{roomNo:000}{suffix}");

    /// <summary>A new room if the file is missing or damaged.</summary>
    public static RoomData Load(int roomNo, string suffix = "") =>
        SaveFile.Read<RoomData>(GetSaveFilePath(roomNo, suffix)) ?? new RoomData(roomNo);
}
