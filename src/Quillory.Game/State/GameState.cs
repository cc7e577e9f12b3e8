namespace Quillory.Game.State;

/// <summary>Binds the stores to one data folder.</summary>
public static class GameState
{
    /// <summary>For a new <see cref="GameContext"/>; the player's record is read on first use.</summary>
    internal static void Open(string dataFolder)
    {
        DataFolder.Open(dataFolder);
        SaveNotices.Listen();
        if (Preferences.WasReset)
            SaveNotices.Add("PreferencesLost");
        SaveSystem.Close();
        SaveSystem.Initialize(SaveSystem.FileName);
    }
}
