using System.Globalization;

namespace Quillory.Game.Rooms;

public sealed partial class RoomData
{
    private const float NoStar = 0.01f;

    /// <summary>Nothing has been put in it, bought for it or earned by it.</summary>
    private bool IsUntouched =>
        furnitures.Count + nuigurumiIds.Count + nuigurumiDatas.Count == 0
        && status is { maxRoomSize: <= RoomStatus.SmallestSize, star: <= NoStar };

    public static string GetSaveFilePath(int roomNo, string suffix = "") =>
        DataFolder.PathOf($"RoomData{roomNo:000}{suffix}");

    /// <summary>A new room if the file is missing or damaged.</summary>
    public static RoomData Load(int roomNo, string suffix = "") => Read(roomNo, suffix) ?? new RoomData(roomNo);

    /// <summary>Null if the file is missing or damaged, or holds another room.</summary>
    public static RoomData? Read(int roomNo, string suffix = "") =>
        SaveFile.Read<RoomData>(GetSaveFilePath(roomNo, suffix)) is { } room && room.status.roomNo == roomNo
            ? room
            : null;

    /// <summary>The room in an enciphered text from elsewhere; null if it is damaged or of another format.</summary>
    public static RoomData? LoadFromFile(string? text) =>
        SaveFile.OpenFromElsewhere<RoomData>(text) is { } json && json.Contains(nameof(isSecure))
            ? RecordJson.FromJson<RoomData>(json)
            : null;

    /// <summary>The file's enciphered text, or that of a new room.</summary>
    public static string SaveFileText(int roomNo, string suffix = "") =>
        SafeFile.ReadText(GetSaveFilePath(roomNo, suffix)) ?? SaveFile.Pack(new RoomData(roomNo));

    /// <summary>Null if the file is damaged.</summary>
    public static string? GetJson(int roomNo, string suffix = "") =>
        SaveFile.Open<RoomData>(SaveFileText(roomNo, suffix));

    public static bool SaveJsonText(string jsonText, int roomNo) => SafeFile.Write(GetSaveFilePath(roomNo), jsonText);

    public void Reload() => RecordJson.Overwrite(GetJson(status.roomNo), this);

    /// <summary>False if the write failed. An untouched room gets no file unless forced, but an emptied one is written.</summary>
    /// <param name="player">Whose clock stamps the save.</param>
    public bool Save(PlayerData player, string suffix = "", bool setAppVersion = true, bool forced = false)
    {
        var path = GetSaveFilePath(status.roomNo, suffix);
        if (!forced && IsUntouched && !SafeFile.Exists(path))
            return true;

        LastSaveDate = player.Now().ToString("MMddHHmm", CultureInfo.InvariantCulture);
        if (setAppVersion)
            appVersion = Device.Version;
        return SaveFile.Write(path, this);
    }
}
