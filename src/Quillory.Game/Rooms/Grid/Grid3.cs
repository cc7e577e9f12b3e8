namespace Quillory.Game.Rooms;

/// <summary>A place in a room and a direction. Read and written in cells, but kept in tenths so that it compares exactly.</summary>
public struct Grid3 : IEquatable<Grid3>
{
    private int xTenths;
    private int yTenths;
    private int zTenths;

    /// <summary>The rotation in degrees, or for a wall object its wall. It counts in equality.</summary>
    public int w;

    public Grid3(float vx, float vy, float vz) => (x, y, z) = (vx, vy, vz);

    public Grid3(Vector3 vector, int yRotation = 0)
        : this(vector.X, vector.Y, vector.Z) => w = yRotation;

    public Grid3(Vector4 vector4)
        : this(vector4.X, vector4.Y, vector4.Z) => w = (int)vector4.W;

    public static Grid3 zero => default;

    public float x
    {
        readonly get => Tenths.ToCells(xTenths);
        set => xTenths = Tenths.Of(value);
    }

    public float y
    {
        readonly get => Tenths.ToCells(yTenths);
        set => yTenths = Tenths.Of(value);
    }

    public float z
    {
        readonly get => Tenths.ToCells(zTenths);
        set => zTenths = Tenths.Of(value);
    }

    public readonly Vector3 vector => new(x, y, z);

    public readonly Vector4 vector4 => new(x, y, z, w);

    /// <summary>Snapped to whole cells along the floor.</summary>
    public readonly Grid3 intGrid => this with { x = Maths.Round(x), z = Maths.Round(z) };

    /// <summary>Snapped to whole cells along the floor and to half cells in height.</summary>
    public readonly Grid3 wallIntGrid => intGrid with { y = Maths.Round(y * 2) / 2f };

    public readonly Grid2 to2 => new(x, z);

    public readonly string log =>
        FormattableString.Invariant($"{{{Exact(xTenths)},{Exact(yTenths)},{Exact(zTenths)},{w}}}");

    public static Grid3 forward(float value) => new(0, 0, value);

    public static Grid3 back(float value) => new(0, 0, -value);

    public static Grid3 right(float value) => new(value, 0, 0);

    public static Grid3 left(float value) => new(-value, 0, 0);

    public static Grid3 up(float value) => new(0, value, 0);

    public static Grid3 down(float value) => new(0, -value, 0);

    public static Grid3 operator +(Grid3 a, Grid3 b) =>
        new()
        {
            xTenths = a.xTenths + b.xTenths,
            yTenths = a.yTenths + b.yTenths,
            zTenths = a.zTenths + b.zTenths,
            w = a.w + b.w,
        };

    public static Grid3 operator -(Grid3 a, Grid3 b) =>
        new()
        {
            xTenths = a.xTenths - b.xTenths,
            yTenths = a.yTenths - b.yTenths,
            zTenths = a.zTenths - b.zTenths,
            w = a.w - b.w,
        };

    public static Grid3 operator +(Grid3 a, Vector3 v) => a + new Grid3(v);

    public static Grid3 operator -(Grid3 a, Vector3 v) => a - new Grid3(v);

    public static bool operator ==(Grid3 a, Grid3 b) => a.Equals(b);

    public static bool operator !=(Grid3 a, Grid3 b) => !a.Equals(b);

    public readonly bool Equals(Grid3 other) =>
        xTenths == other.xTenths && yTenths == other.yTenths && zTenths == other.zTenths && w == other.w;

    public override readonly bool Equals(object? obj) => obj is Grid3 other && Equals(other);

    // Each axis gets bits of its own: a plain exclusive or would make a room's whole diagonal collide.
    public override readonly int GetHashCode() => xTenths ^ (zTenths << 8) ^ (yTenths << 16) ^ (w << 23);

    public override readonly string ToString() => log;

    private static double Exact(int tenths) => tenths / (double)Tenths.PerCell;
}
