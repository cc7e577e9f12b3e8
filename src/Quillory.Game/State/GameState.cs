namespace Quillory.Game.State;

/// <summary>Binds all that is saved to one data folder.</summary>
public static class GameState
{
    /// <summary>Forgets whatever was loaded before; the player's record is read on first use.</summary>
    public static void Open(string dataFolder)
    {
        DataFolder.Open(dataFolder);
        PlayerData.Unload();
        TimeChecker.Adjusted = false;
        SaveNotices.Reset();
        LocalNotification.Close();
        if (Preferences.WasReset)
            SaveNotices.Add("PreferencesLost");
        XPlayerPrefs.Close();
        SaveSystem.Close();
        SaveSystem.Initialize(SaveSystem.FileName);
    }
}
