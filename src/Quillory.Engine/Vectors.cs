namespace Quillory.Engine;

/// <summary>What <see cref="System.Numerics"/> lacks. Y is up and z is forward.</summary>
public static class Vectors
{
    private const float Tiny = 1e-5f;

    /// <summary>The unit vector, or zero for zero.</summary>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.Length() is var length and > Tiny ? vector / length : Vector3.Zero;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.Length() is var length and > Tiny ? vector / length : Vector2.Zero;

    /// <summary>Turns about the vertical axis; quarter turns are exact.</summary>
    public static Vector3 Turned(this Vector3 vector, float degrees)
    {
        var (sin, cos) = (Maths.Sin(degrees), Maths.Cos(degrees));
        return new(vector.X * cos + vector.Z * sin, vector.Y, vector.Z * cos - vector.X * sin);
    }

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector2 XZ(this Vector3 vector) => new(vector.X, vector.Z);
}
