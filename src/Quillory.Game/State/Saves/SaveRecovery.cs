namespace Quillory.Game.State;

/// <summary>
/// Reads the save at start-up. What reads is backed up; what does not is kept aside and replaced by its backup, and
/// the player is told. Nothing damaged is ever copied over something sound, and the player's record and its rooms
/// always change as one set.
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

        var backup = SaveFile.Read<PlayerData>(path + SaveFile.Backup);
        var wasDamaged = false;
        FileSet.Together(() =>
        {
            wasDamaged = player is null && SaveFile.KeepAside(path);
            if (backup is not null)
                RollBack(backup, isMainLost: player is null);
            else if ((wasDamaged |= SaveFile.KeepAside(path + SaveFile.Backup)) && player is null)
                SetRoomsAside();
        });

        if (backup is not null)
        {
            SaveNotices.Add("PlayerDataLoadError", SaveTimeOf(backup));
            return backup;
        }
        if (wasDamaged && player is null)
            SaveNotices.Add("PlayerDataLost");
        return player ?? new PlayerData();
    }

    /// <summary>Backs up a main file that is known to be sound, and its rooms with it.</summary>
    public static void BackUp(PlayerData player) =>
        FileSet.Together(() =>
        {
            SafeFile.Copy(PlayerData.GetSaveFilePath(), PlayerData.GetSaveFilePath(SaveFile.Backup));
            foreach (var roomNo in player.OwnBuildingNumbers())
                BackUpRoom(roomNo);
        });

    private static void BackUpRoom(int roomNo)
    {
        var path = RoomPath(roomNo);
        if (RoomData.Read(roomNo) is not null)
            SafeFile.Copy(path, path + SaveFile.Backup);
        else if (SaveFile.KeepAside(path) || RoomData.Read(roomNo, SaveFile.Backup) is not null)
            // A room that had a backup had a file, and one that has gone would come back empty.
            SaveNotices.Add(RestoreRoom(roomNo) ? "RoomDataLoadError" : "RoomDataLost");
    }

    /// <summary>Brings the backup in, and takes the rooms back to its time, so that the two agree.</summary>
    private static void RollBack(PlayerData backup, bool isMainLost)
    {
        if (isMainLost)
            SafeFile.Copy(PlayerData.GetSaveFilePath(SaveFile.Backup), PlayerData.GetSaveFilePath());
        foreach (var roomNo in backup.OwnBuildingNumbers())
        {
            SafeFile.Copy(RoomPath(roomNo), RoomPath(roomNo) + SaveFile.Broken);
            RestoreRoom(roomNo);
        }
    }

    private static bool RestoreRoom(int roomNo)
    {
        var backup = RoomPath(roomNo) + SaveFile.Backup;
        if (RoomData.Read(roomNo, SaveFile.Backup) is not null)
            return SafeFile.Copy(backup, RoomPath(roomNo));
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

    private static (string, string)[] SaveTimeOf(PlayerData player)
    {
        var stamp = player.LastSaveDate.PadRight("yyMMddHHmm".Length, '?');
        return [("{month}", stamp[2..4]), ("{day}", stamp[4..6]), ("{hour}", stamp[6..8]), ("{minute}", stamp[8..10])];
    }
}
