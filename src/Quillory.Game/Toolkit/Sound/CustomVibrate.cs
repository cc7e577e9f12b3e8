namespace Quillory.Game.Toolkit;

/// <summary>Short vibrations, if the player allows them and the host has a motor.</summary>
public static class CustomVibrate
{
    public const string SettingKey = "VibrateIsOn";

    private const long ClickMilliseconds = 1;
    private const long ButtonMilliseconds = 5;
    private const long AlertMilliseconds = 50;

    /// <summary>The current run's choice.</summary>
    public static bool isOn
    {
        get => RunSound.Current.VibrationIsOn;
        set => RunSound.Current.VibrationIsOn = value;
    }

    /// <summary>The current run's motor, if the host has one.</summary>
    public static Action<long>? vibrator
    {
        get => RunSound.Current.Vibrator;
        set => RunSound.Current.Vibrator = value;
    }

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
