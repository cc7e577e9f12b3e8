namespace Quillory.Engine;

/// <summary>Converts rotations to and from angles in degrees: roll (z) first, then pitch (x), then yaw (y).</summary>
public static class Rotations
{
    private const float StraightUp = 0.99999f;
    private const int AngleDecimals = 3;

    public static Quaternion FromAngles(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(yaw),
            float.DegreesToRadians(pitch),
            float.DegreesToRadians(roll)
        );

    public static Quaternion FromAngles(Vector3 angles) => FromAngles(angles.X, angles.Y, angles.Z);

    /// <summary>The upright rotation whose forward axis points along the direction.</summary>
    public static Quaternion Facing(Vector3 direction) =>
        Quaternion.CreateFromYawPitchRoll(
            MathF.Atan2(direction.X, direction.Z),
            MathF.Atan2(-direction.Y, direction.XZ().Length()),
            0
        );

    /// <summary>Pitch, yaw and roll, each in [0, 360).</summary>
    public static Vector3 ToAngles(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Maths.Clamp(-m.M32, -1, 1));
        var (yaw, roll) =
            MathF.Abs(m.M32) < StraightUp
                ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                : (MathF.Atan2(-m.M13, m.M11), 0);
        return Wrap(new(Degrees(pitch), Degrees(yaw), Degrees(roll)));
    }

    internal static Vector3 Wrap(Vector3 angles) =>
        new(
            Maths.Repeat(angles.X, Maths.FullTurn),
            Maths.Repeat(angles.Y, Maths.FullTurn),
            Maths.Repeat(angles.Z, Maths.FullTurn)
        );

    // Rounded, or a rotation of nothing would read back as 359.99997.
    private static float Degrees(float radians) => MathF.Round(float.RadiansToDegrees(radians), AngleDecimals);
}
