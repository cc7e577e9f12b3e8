namespace Quillory.Engine.Scenes;

/// <summary>
/// Time as the frames count it: the game's clock, which <see cref="Scale"/> slows or stops, the unscaled frames beside
/// it, and the real seconds that pass whatever the game does. The wall clock's date is <see cref="Clock"/>.
/// </summary>
public static class Time
{
    /// <summary>A stall longer than this slows the game down instead of making it leap.</summary>
    public const float LongestFrame = 0.1f;

    /// <summary>How fast the game's clock runs against the frames: 0 stops it, 1 is normal speed.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The scale is negative or not a number.</exception>
    public static float Scale
    {
        get;
        set
        {
            if (!(value >= 0) || float.IsPositiveInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A time scale is 0 or more.");
            field = value;
        }
    } = 1;

    /// <summary>Game seconds that this frame stands for: 0 while the scale is 0.</summary>
    public static float Delta { get; private set; } = 1f / 60;

    /// <summary>The game seconds of all frames so far.</summary>
    public static double Elapsed { get; private set; }

    /// <summary>Seconds that this frame stands for, whatever the scale.</summary>
    public static float UnscaledDelta { get; private set; } = 1f / 60;

    /// <summary>The unscaled seconds of all frames so far.</summary>
    public static double UnscaledElapsed { get; private set; }

    /// <summary>
    /// Seconds on the device's steady clock as this frame began. It runs on through pauses, stalls and a minimised
    /// window; only differences mean anything.
    /// </summary>
    public static double Real { get; private set; } = ReadRealClock();

    public static int Frame { get; private set; }

    internal static void Advance(float seconds)
    {
        UnscaledDelta = Maths.Clamp(seconds, 0, LongestFrame);
        UnscaledElapsed += UnscaledDelta;
        Delta = UnscaledDelta * Scale;
        Elapsed += Delta;
        Real = ReadRealClock();
        Frame++;
    }

    internal static void ResetScale() => Scale = 1;

    private static double ReadRealClock() => Clock.Source.GetTimestamp() / (double)Clock.Source.TimestampFrequency;
}
