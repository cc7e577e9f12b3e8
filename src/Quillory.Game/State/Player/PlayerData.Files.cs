using System.Globalization;

namespace Quillory.Game.State;

public sealed partial class PlayerData
{
    private static PlayerData? instance
    {
        get => GameContext.Current.LoadedPlayer;
        set => GameContext.Current.LoadedPlayer = value;
    }

    /// <summary>The live record, read on first use.</summary>
    public static PlayerData Instance => GameContext.Current.Player;

    /// <summary>The live record if it has been read, without reading it.</summary>
    public static PlayerData? Loaded => instance;

    public static string EncryptedString(string str) => SaveCipher.Encipher(str);

    public static string? DecryptedString(string? str) => SaveCipher.Decipher(str);

    public static string GetSaveFilePath(string suffix = "") => DataFolder.PathOf("PlayerData" + suffix);

    /// <summary>The game's version as one number: 1.2.3 is 10203.</summary>
    public static int AppVersionInt()
    {
        var version = Version.Parse(Device.Version);
        return version.Major * 10_000 + version.Minor * 100 + version.Build;
    }

    /// <summary>Replaces the live record by the saved one, or by the best that can be rescued.</summary>
    public static void Load()
    {
        // Records that are being read may ask for the game clock, and must not start a second load.
        instance = new PlayerData();
        instance = SaveRecovery.ReadPlayer();
        SaveMigrations.Apply(instance);
    }

    /// <summary>False if the disk refused, in which case the player has been told.</summary>
    public bool Save(string suffix = "", bool setAppVersion = true)
    {
        LastSaveDate = Now().ToString("yyMMddHHmm", CultureInfo.InvariantCulture);
        if (setAppVersion)
            appVersion = AppVersionInt();
        existUnsavedData = !SaveFile.Write(GetSaveFilePath(suffix), this);
        return !existUnsavedData;
    }

    /// <summary>Reads the main file over this record, so that whoever holds it sees the new game.</summary>
    public void Reload()
    {
        RecordJson.Overwrite(SaveFile.Open<PlayerData>(SafeFile.ReadText(GetSaveFilePath())), this);
        islandData.RecalcurateDevelopment();
        Kept.balancesChanged?.Invoke();
    }
}
