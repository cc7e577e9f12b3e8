namespace Quillory.Game.Toolkit;

/// <summary>Short vibrations, if the player allows them and the host has a motor.</summary>
public static class CustomVibrate
{
    public const string SettingKey = "VibrateIsOn";

    private const long ClickMilliseconds = 1;
    private const long ButtonMilliseconds = 5;
    private const long AlertMilliseconds = 50;

    public static bool isOn { get; set; }

    /// <summary>Runs the motor for some milliseconds. A desktop has none.</summary>
    public static Action<long>? vibrator { get; set; }

    /// <summary>The settings offer vibration only where it can be felt.</summary>
    public static bool HasMotor => vibrator is not null;

    public static void ClickVibrate() => VibrateIfOn(ClickMilliseconds);

    public static void ButtonVibrate() => VibrateIfOn(ButtonMilliseconds);

    public static void AlertVibrate() => VibrateIfOn(AlertMilliseconds);

    public static void Vibrate(long milliseconds) => vibrator?.Invoke(milliseconds);

    private static void VibrateIfOn(long milliseconds)
    {
        if (isOn)
            Vibrate(milliseconds);
    }
}
