namespace Quillory.Engine.Physics;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Faces closer than this only touch. It absorbs the rounding in turned and stacked boxes.</summary>
    internal const float Skin = 1e-3f;

    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;

    public static Bounds Around(Vector3 center, Vector3 halfSize) => new(center - halfSize, center + halfSize);

    /// <summary>Whether the two share some volume; touching faces do not count.</summary>
    public bool Overlaps(Bounds other) =>
        Vector3.LessThanAll(Min + new Vector3(Skin), other.Max)
        && Vector3.LessThanAll(other.Min + new Vector3(Skin), Max);

    public Bounds Grown(Vector3 by) => new(Min - by, Max + by);

    public Bounds Union(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>Where a ray from outside enters. Sliding along a face is no hit.</summary>
    internal bool IsEnteredBy(in Ray ray, out float distance, out Vector3 normal)
    {
        var (enter, leave, face) = (float.NegativeInfinity, float.PositiveInfinity, 0);
        (distance, normal) = (0, Vector3.Zero);
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, speed, min, max) = (ray.Origin[axis], ray.Direction[axis], Min[axis], Max[axis]);
            if (speed == 0)
            {
                if (start <= min + Skin || start >= max - Skin)
                    return false;
                continue;
            }
            var (near, far) = speed > 0 ? (min, max) : (max, min);
            leave = MathF.Min(leave, (far - start) / speed);
            if ((near - start) / speed is var reach && reach > enter)
                (enter, face) = (reach, axis);
        }
        if (enter < -Skin || enter > leave)
            return false;
        distance = MathF.Max(enter, 0);
        normal[face] = -MathF.Sign(ray.Direction[face]);
        return true;
    }
}
