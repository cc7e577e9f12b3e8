namespace Quillory.Game.Plush;

/// <summary>The rhythms that movements are written in. Each takes a time counted in cycles.</summary>
internal static class Beat
{
    /// <summary>From -1 to 1 and back.</summary>
    public static float Sway(float cycles) => float.SinPi(2 * cycles);

    /// <summary>From 0 to 1 and back, softly.</summary>
    public static float Swell(float cycles) => (1 - float.CosPi(2 * cycles)) / 2;

    /// <summary>From 0 to 1 and back, hitting the ground each time.</summary>
    public static float Bounce(float cycles) => MathF.Abs(float.SinPi(cycles));

    /// <summary>One swell at the end of each cycle, lasting this share of it, and 0 for the rest.</summary>
    public static float Pulse(float cycles, float share) =>
        Swell(Maths.InverseLerp(1 - share, 1, Maths.Repeat(cycles, 1)));
}
