/*
 * Finds the point and unit direction of travel at a distance along a rounded rectangle's outline,
 * so that dashes can be spaced evenly.
 */
namespace Quillory.Engine.Ui;

/// <summary>The way round a rounded rectangle, anticlockwise from the middle of its bottom side.</summary>
internal readonly struct RoundedPath(Rect area, float radius)
{
    /// <summary>
    /// Zero where the corners use up a whole side.
    /// </summary>
    private readonly Vector2 straight = Vector2.Max(Vector2.Zero, area.Size - new Vector2(2 * radius));

    public float Length => 2 * (straight.X + straight.Y) + 4 * Bend;

    private float Bend => radius * MathF.PI / 2;

    public (Vector2 Point, Vector2 Heading) At(float distance)
    {
        var heading = Vector2.UnitX;
        var (side, next) = (straight.X, straight.Y);
        // Counted from the bottom side's start, dropping a side and its corner each turn: on 100
        // by 60 with radius 10, 60 becomes 100, then 4.3 up the right side.
        for (distance += side / 2; distance > side + Bend; (side, next) = (next, side))
        {
            distance -= side + Bend;
            heading = new(-heading.Y, heading.X);
        }
        var outwards = new Vector2(heading.Y, -heading.X);
        var inner = area.Center + outwards * next / 2 + heading * (MathF.Min(distance, side) - side / 2);
        // The angle stays 0 until the straight is used up.
        var (sin, cos) = MathF.SinCos(MathF.Max(0, distance - side) / radius);
        return (inner + (outwards * cos + heading * sin) * radius, heading * cos - outwards * sin);
    }
}
