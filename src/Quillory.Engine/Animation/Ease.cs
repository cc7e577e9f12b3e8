namespace Quillory.Engine.Animation;

/// <summary>Curves from 0 at 0 to 1 at 1, except <see cref="Arc"/>.</summary>
public static class Ease
{
    /// <summary>How long things take to appear or leave.</summary>
    public const float Seconds = 0.25f;

    private const float Overshoot = 1.70158f;

    public static float Linear(float t) => t;

    public static float In(float t) => t * t * t;

    public static float Out(float t) => 1 - In(1 - t);

    public static float InOut(float t) => t * t * (3 - 2 * t);

    /// <summary>Draws back before it sets off.</summary>
    public static float InBack(float t) => t * t * ((Overshoot + 1) * t - Overshoot);

    /// <summary>Goes a little too far and settles.</summary>
    public static float OutBack(float t) => 1 - InBack(1 - t);

    /// <summary>A hop: 0 at both ends and 1 in the middle.</summary>
    public static float Arc(float t) => 4 * t * (1 - t);
}
