namespace Quillory.Engine;

/// <summary>Single-precision helpers with the game's conventions: halves round to even, angles are degrees.</summary>
public static class Maths
{
    public const float FullTurn = 360;
    public const float HalfTurn = 180;

    public static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static int Floor(float value) => (int)MathF.Floor(value);

    public static int Ceiling(float value) => (int)MathF.Ceiling(value);

    /// <summary>Unlike <see cref="Math.Clamp(int, int, int)"/>, tolerates a minimum above the maximum.</summary>
    public static T Clamp<T>(T value, T min, T max)
        where T : INumber<T>
    {
        if (value < min)
            return min;
        return value > max ? max : value;
    }

    /// <summary>Clamps, and gives the fallback in place of a value that is not a number.</summary>
    public static float ClampOr(float value, float min, float max, float fallback) =>
        float.IsNaN(value) ? fallback : Clamp(value, min, max);

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Blends without clamping, so that overshooting eases overshoot.</summary>
    public static float Lerp(float from, float to, float rate) => from + (to - from) * rate;

    /// <summary>How far the value lies between the two ends, from 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(step, to - from);

    /// <summary>Wraps a value into [0, length).</summary>
    public static float Repeat(float value, float length)
    {
        var wrapped = value - MathF.Floor(value / length) * length;
        return wrapped >= length ? 0 : wrapped;
    }

    /// <summary>The shortest turn from one angle to another, from -180 to 180.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + HalfTurn, FullTurn) - HalfTurn;

    public static float Sin(float degrees) => float.SinPi(degrees / HalfTurn);

    public static float Cos(float degrees) => float.CosPi(degrees / HalfTurn);
}
