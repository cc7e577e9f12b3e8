using System.Text;

namespace Quillory.Game.Online;

/// <summary>The whole save with its rooms in one text, as it travels for a transfer, an inquiry or a repair.</summary>
public static class SaveCopy
{
    /// <summary>Ends the names of the files that the last installed copy replaced.</summary>
    public const string Replaced = "BeforeImport";

    private const string Staged = "DL";

    public static string TransferFileOf(string playerId) => $"transfer_{playerId}.bytes";

    public static byte[] Make()
    {
        var player = PlayerData.Instance;
        player.RoomDatas = [.. player.OwnBuildingNumbers().Select(roomNo => RoomData.Load(roomNo, ""))];
        var text = SaveFile.Pack(player);
        player.RoomDatas = [];
        return Encoding.UTF8.GetBytes(text);
    }

    /// <summary>The save in a downloaded text, or null if it is not one that could be played.</summary>
    public static PlayerData? Read(string? text) =>
        SaveFile.Unpack<PlayerData>(text) is { } copy && IsSound(copy) ? copy : null;

    /// <summary>
    /// Makes a downloaded save the live one and resets the settings, all but the language. False, with the old game
    /// as it was, if the copy is unsound or the disk refuses. What it replaces is kept.
    /// </summary>
    public static bool Install(PlayerData copy)
    {
        var player = PlayerData.Instance;
        var paths = PlayerData.RoomNumbers.Select(RoomPath).Append(PlayerData.GetSaveFilePath()).ToList();
        if (!IsSound(copy) || !paths.All(path => Mirror(path, path + Replaced)))
            return false;
        var isInstalled = paths.All(path => SafeFile.Delete(path + Staged)) && WriteStaged(copy) && SwapIn(paths);
        paths.ForEach(path => SafeFile.Delete(path + Staged));
        if (!isInstalled)
            return false;

        player.Reload();
        SaveMigrations.Apply(player);
        player.RecalculateDelta(forceResetNotification: true);
        ResetSettings(player);
        player.Save();
        // The old backups are another game's, and must never be restored into this one.
        paths.ForEach(path => Mirror(path, path + SaveFile.Backup));
        return true;
    }

    private static bool IsSound(PlayerData copy) =>
        PlayerIds.IsValid(copy.playerID)
        && copy.nuigurumis.Count > 0
        && copy.RoomDatas.All(room => room.status is { roomNo: >= 1 and <= PlayerData.RoomSlots })
        && copy.RoomDatas.CountBy(room => room.status.roomNo).All(same => same.Value == 1);

    private static bool WriteStaged(PlayerData copy)
    {
        var rooms = copy.RoomDatas;
        copy.RoomDatas = [];
        var isWritten =
            rooms.All(room => SaveFile.Write(RoomPath(room.status.roomNo) + Staged, room))
            && copy.Save(Staged, setAppVersion: false);
        copy.RoomDatas = rooms;
        return isWritten;
    }

    private static bool SwapIn(List<string> paths)
    {
        if (paths.All(path => File.Exists(path + Staged) ? SafeFile.Move(path + Staged, path) : SafeFile.Delete(path)))
            return true;
        paths.ForEach(path => Mirror(path + Replaced, path));
        return false;
    }

    /// <summary>Makes the target what the source is, even when that is missing.</summary>
    private static bool Mirror(string source, string target) =>
        File.Exists(source) ? SafeFile.Copy(source, target) : SafeFile.Delete(target);

    /// <summary>Keeps the device secret, without which the device would no longer own the account.</summary>
    private static void ResetSettings(PlayerData player)
    {
        var secret = DeviceSecret.For(player.playerID);
        SaveSystem.AllDelete();
        if (secret is not null)
            DeviceSecret.Keep(player.playerID, secret);
        Preferences.DeleteAll();
        Preferences.Save();
        player.ChangeLanguage(LocalizeText.settingLanguage);
    }

    private static string RoomPath(int roomNo) => RoomData.GetSaveFilePath(roomNo, "");
}
