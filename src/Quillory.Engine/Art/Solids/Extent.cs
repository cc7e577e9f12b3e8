/*
 * Measures the box round a set of points and grows, joins, intersects and compares such boxes,
 * each operation returning a new value.
 */
namespace Quillory.Engine.Art.Solids;

/// <summary>The axis-aligned box around some points.</summary>
public readonly record struct Extent(Vector3 Min, Vector3 Max)
{
    public Vector3 Size => Max - Min;

    public Vector3 Centre => (Min + Max) / 2;

    public static Extent Of(IEnumerable<Vector3> points)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        // With no points min stays above max, so the answer is the default box, a single point at
        // the origin, instead of an inside-out one.
        return min.X <= max.X ? new Extent(min, max) : default;
    }

    public Extent Grown(float by) => new(Min - new Vector3(by), Max + new Vector3(by));

    public Extent Union(Extent other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>What the two share, or null.</summary>
    public Extent? Within(Extent other) =>
        Overlaps(other) ? new Extent(Vector3.Max(Min, other.Min), Vector3.Min(Max, other.Max)) : null;

    public IEnumerable<Vector3> Corners()
    {
        // The bits of i pick Min or Max on each axis: i = 5 gives (1, 0, 1), hence Max.X, Min.Y,
        // Max.Z.
        for (var i = 0; i < 8; i++)
            yield return Vector3.Lerp(Min, Max, new Vector3(i & 1, i >> 1 & 1, i >> 2));
    }

    /// <summary>
    /// Boxes that merely touch count as overlapping, so Within can return a box of no thickness.
    /// </summary>
    public bool Overlaps(Extent other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);
}
