namespace Quillory.Engine.Scenes;

/// <summary>Time as the frames count it. The wall clock is <see cref="Clock"/>.</summary>
public static class Time
{
    /// <summary>A stall longer than this slows the game down instead of making it leap.</summary>
    public const float LongestFrame = 0.1f;

    /// <summary>Seconds that this frame stands for.</summary>
    public static float Delta { get; private set; } = 1f / 60;

    /// <summary>The sum of all frames so far, in seconds.</summary>
    public static double Elapsed { get; private set; }

    public static int Frame { get; private set; }

    internal static void Advance(float seconds)
    {
        Delta = Maths.Clamp(seconds, 0, LongestFrame);
        Elapsed += Delta;
        Frame++;
    }
}
