using System.Text;

namespace Quillory.Game.Online;

/// <summary>The whole save with its rooms in one text, as it travels for a transfer, an inquiry or a repair.</summary>
public static class SaveCopy
{
    /// <summary>Ends the names of the files that the last installed copy replaced.</summary>
    public const string Replaced = "BeforeImport";

    public static string TransferFileOf(string playerId) => $"transfer_{playerId}.bytes";

    /// <summary>The backup that the expansion file's recovery makes, which an import falls back on.</summary>
    public static string RecoveryFileOf(string playerId) => $"transfer_{playerId}_obb.bytes";

    public static byte[] Make(PlayerData player)
    {
        player.RoomDatas = [.. player.OwnBuildingNumbers().Select(roomNo => RoomData.Load(roomNo, ""))];
        var text = SaveFile.Pack(player);
        player.RoomDatas = [];
        return Encoding.UTF8.GetBytes(text);
    }

    /// <summary>The save in a downloaded text, or null if it is not one that could be played.</summary>
    public static PlayerData? Read(string? text) =>
        SaveFile.Receive<PlayerData>(text) is { } copy && IsSound(copy) ? copy : null;

    /// <summary>
    /// Makes a downloaded save the live one and resets the settings, all but the language. False, with the old game
    /// as it was, if the copy is unsound or the disk refuses. What it replaces is kept.
    /// </summary>
    public static bool Install(PlayerData player, PlayerData copy)
    {
        if (!IsSound(copy) || !FileSet.Together(() => SwapIn(copy)))
            return false;

        player.Reload();
        SaveMigrations.Apply(player);
        player.RecalculateDelta(forceResetNotification: true);
        ResetSettings(player);
        player.Save();
        return true;
    }

    private static bool IsSound(PlayerData copy) =>
        PlayerIds.IsValid(copy.playerID)
        && copy.nuigurumis.Count > 0
        && copy.RoomDatas.All(room => room.status is { roomNo: >= 1 and <= PlayerData.RoomSlots })
        && copy.RoomDatas.CountBy(room => room.status.roomNo).All(same => same.Value == 1);

    /// <summary>One set of changes, so that a game never ends up with another's rooms.</summary>
    private static void SwapIn(PlayerData copy)
    {
        var paths = PlayerData.RoomNumbers.Select(RoomPath).Append(PlayerData.GetSaveFilePath()).ToList();
        paths.ForEach(path => Mirror(path, path + Replaced));
        paths.ForEach(path => SafeFile.Delete(path));

        var rooms = copy.RoomDatas;
        copy.RoomDatas = [];
        rooms.ForEach(room => SaveFile.Write(RoomPath(room.status.roomNo), room));
        copy.Save(setAppVersion: false);
        copy.RoomDatas = rooms;
        // The old backups are another game's, and must never be restored into this one.
        paths.ForEach(path => Mirror(path, path + SaveFile.Backup));
    }

    /// <summary>Makes the target what the source is, even when that is missing.</summary>
    private static bool Mirror(string source, string target) =>
        SafeFile.Exists(source) ? SafeFile.Copy(source, target) : SafeFile.Delete(target);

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
