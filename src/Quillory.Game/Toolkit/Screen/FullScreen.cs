namespace Quillory.Game.Toolkit;

/// <summary>Whether the window fills the display: the player's choice, kept in the settings from one start to the next.</summary>
public static class FullScreen
{
    public const string SettingKey = "FullScreen";

    /// <summary>Raised when the choice changes, by the settings or by the key.</summary>
    public static event Action? Changed;

    public static bool IsOn => Device.IsFullScreen;

    /// <summary>A desktop opens in a window unless the player chose otherwise.</summary>
    public static void Load() => Device.IsFullScreen = SaveSystem.GetBool(SettingKey);

    public static void Set(bool on)
    {
        Device.IsFullScreen = on;
        SaveSystem.SetBool(SettingKey, on);
        SaveSystem.SaveToDisk();
        Changed?.Invoke();
    }

    public static void Toggle() => Set(!IsOn);
}
