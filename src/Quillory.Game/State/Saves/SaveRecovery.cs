namespace Quillory.Game.State;

/// <summary>
/// Reads the save at start-up. What reads is backed up; what does not is kept aside and replaced by its backup, and
/// the player is told. Nothing damaged is ever copied over something sound.
/// </summary>
public static class SaveRecovery
{
    public static PlayerData ReadPlayer()
    {
        var path = PlayerData.GetSaveFilePath();
        var player = SaveFile.Read<PlayerData>(path);
        if (player is { playerID.Length: > 0 })
        {
            BackUp(player);
            return player;
        }

        var wasDamaged = player is null && SaveFile.KeepAside(path);
        if (SaveFile.Read<PlayerData>(path + SaveFile.Backup) is { } backup)
        {
            if (player is null)
                SafeFile.Copy(path + SaveFile.Backup, path);
            RollBackRooms(backup);
            SaveNotices.Add("PlayerDataLoadError", SaveTimeOf(backup));
            return backup;
        }

        wasDamaged |= SaveFile.KeepAside(path + SaveFile.Backup);
        if (wasDamaged && player is null)
        {
            SetRoomsAside();
            SaveNotices.Add("PlayerDataLost");
        }
        return player ?? new PlayerData();
    }

    /// <summary>Backs up a main file that is known to be sound, and its rooms with it.</summary>
    public static void BackUp(PlayerData player)
    {
        SafeFile.Copy(PlayerData.GetSaveFilePath(), PlayerData.GetSaveFilePath(SaveFile.Backup));
        foreach (var path in player.OwnBuildingNumbers().Select(RoomPath))
        {
            if (IsSoundRoom(path))
                SafeFile.Copy(path, path + SaveFile.Backup);
            else if (SaveFile.KeepAside(path))
                SaveNotices.Add(RestoreRoom(path) ? "RoomDataLoadError" : "RoomDataLost");
        }
    }

    /// <summary>Takes the rooms back to the time of the player's backup, so that the two agree.</summary>
    private static void RollBackRooms(PlayerData backup)
    {
        foreach (var path in backup.OwnBuildingNumbers().Select(RoomPath))
        {
            SafeFile.Copy(path, path + SaveFile.Broken);
            RestoreRoom(path);
        }
    }

    private static bool RestoreRoom(string path)
    {
        var backup = path + SaveFile.Backup;
        if (IsSoundRoom(backup))
            return SafeFile.Copy(backup, path);
        SaveFile.KeepAside(backup);
        return false;
    }

    /// <summary>A new game must neither inherit the lost one's rooms nor write over them.</summary>
    private static void SetRoomsAside()
    {
        foreach (var path in PlayerData.RoomNumbers.Select(RoomPath))
        {
            SaveFile.KeepAside(path);
            SaveFile.KeepAside(path + SaveFile.Backup);
        }
    }

    private static string RoomPath(int roomNo) => RoomData.GetSaveFilePath(roomNo, "");

    private static bool IsSoundRoom(string path) => SaveFile.Read<RoomData>(path) is not null;

    private static (string, string)[] SaveTimeOf(PlayerData player)
    {
        var stamp = player.LastSaveDate.PadRight("yyMMddHHmm".Length, '?');
        return [("{month}", stamp[2..4]), ("{day}", stamp[4..6]), ("{hour}", stamp[6..8]), ("{minute}", stamp[8..10])];
    }
}
