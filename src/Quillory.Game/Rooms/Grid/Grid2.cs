namespace Quillory.Game.Rooms;

/// <summary>A place on a room's floor: a <see cref="Grid3"/> without height or direction.</summary>
public struct Grid2 : IEquatable<Grid2>
{
    private int xTenths;
    private int zTenths;

    public Grid2(float vx, float vz) => (x, z) = (vx, vz);

    public Grid2(Vector2 vector)
        : this(vector.X, vector.Y) { }

    public float x
    {
        readonly get => Tenths.ToCells(xTenths);
        set => xTenths = Tenths.Of(value);
    }

    public float z
    {
        readonly get => Tenths.ToCells(zTenths);
        set => zTenths = Tenths.Of(value);
    }

    public readonly Vector3 vector => new(x, 0, z);

    /// <summary>In whole cells, cut toward zero.</summary>
    public readonly (int x, int y) vector2 => ((int)x, (int)z);

    public static Grid2 operator +(Grid2 a, Grid2 b) =>
        new() { xTenths = a.xTenths + b.xTenths, zTenths = a.zTenths + b.zTenths };

    public static Grid2 operator -(Grid2 a, Grid2 b) =>
        new() { xTenths = a.xTenths - b.xTenths, zTenths = a.zTenths - b.zTenths };

    public static Grid2 operator +(Grid2 a, Vector2 v) => a + new Grid2(v);

    public static bool operator ==(Grid2 a, Grid2 b) => a.Equals(b);

    public static bool operator !=(Grid2 a, Grid2 b) => !a.Equals(b);

    public readonly bool Equals(Grid2 other) => xTenths == other.xTenths && zTenths == other.zTenths;

    public override readonly bool Equals(object? obj) => obj is Grid2 other && Equals(other);

    public override readonly int GetHashCode() => xTenths ^ (zTenths << 16);
}
