/*
 * Makes closed figures as lists of points, either by formula or from SVG path data. Curves become
 * short straight steps, and the closing point is not repeated, since the last point joins the
 * first. Rounded and FromSvg end in Polygons.Tidy, which sets the anticlockwise order; Ellipse
 * already runs that way.
 */
using SkiaSharp;

namespace Quillory.Engine.Art.Solids;

/// <summary>The flat figures that slabs and decals are cut from, centred on the origin with y up.</summary>
public static class Outlines
{
    private const int StepsPerCorner = 8;
    private const int StepsPerCurve = 7;

    /// <summary>A rectangle whose upper and lower corners are rounded by the given radii.</summary>
    public static List<Vector2> Rounded(Vector2 size, float upper, float lower)
    {
        var points = new List<Vector2>();
        for (var corner = 0; corner < 4; corner++)
        {
            var radius = MathF.Min(corner < 2 ? upper : lower, size.X / 2);
            var side = new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1);
            var centre = side * (size / 2 - new Vector2(radius));
            // Both ends of each quarter turn are included, so neighbouring arcs can meet in one
            // point, and a radius of zero gives nine equal points. Tidy drops the repeats.
            for (var step = 0; step <= StepsPerCorner; step++)
                points.Add(centre + radius * Polygons.Direction(90 * (corner + step / (float)StepsPerCorner)));
        }
        return Polygons.Tidy(points);
    }

    public static List<Vector2> Ellipse(Vector2 size, int steps = 4 * StepsPerCorner) =>
        [.. Enumerable.Range(0, steps).Select(step => size / 2 * Polygons.Direction(360f * step / steps))];

    /// <summary>The first figure of SVG path data, fitted to a unit square; null if the data is malformed.</summary>
    public static List<Vector2>? FromSvg(string pathData)
    {
        using var path = SKPath.ParseSvgPathData(pathData);
        if (path is null || path.TightBounds is not { Width: > 0, Height: > 0 } box)
            return null;
        // SVG has y down, so y is flipped: in a box from 0 to 10, a point at 0 lands at 0.5, the
        // top edge. The flip also reverses the winding, which Tidy puts right.
        return Polygons.Tidy([
            .. Flatten(path)
                .Select(point => new Vector2((point.X - box.MidX) / box.Width, (box.MidY - point.Y) / box.Height)),
        ]);
    }

    private static List<Vector2> Flatten(SKPath path)
    {
        var points = new List<Vector2>();
        var controls = new SKPoint[4];
        using var verbs = path.CreateRawIterator();
        for (
            var verb = verbs.Next(controls);
            verb is not (SKPathVerb.Done or SKPathVerb.Close);
            verb = verbs.Next(controls)
        )
        {
            var at = Array.ConvertAll(controls, control => new Vector2(control.X, control.Y));
            var weight = verb == SKPathVerb.Conic ? verbs.ConicWeight() : 1;
            // For a line or curve, at[0] is where the last verb ended and is already in the list,
            // so lines add at[1] and curves begin at step 1.
            if (verb is SKPathVerb.Move or SKPathVerb.Line)
                points.Add(at[verb == SKPathVerb.Move ? 0 : 1]);
            else
                for (var step = 1f; step <= StepsPerCurve; step++)
                    points.Add(
                        verb == SKPathVerb.Cubic
                            ? Cubic(at, step / StepsPerCurve)
                            : Conic(at, weight, step / StepsPerCurve)
                    );
        }
        return points;
    }

    /// <summary>
    /// Blends the quadratic through the first three points with the one through the last three.
    /// </summary>
    private static Vector2 Cubic(Vector2[] at, float t) => Vector2.Lerp(Conic(at, 1, t), Conic(at.AsSpan(1), 1, t), t);

    private static Vector2 Conic(ReadOnlySpan<Vector2> at, float weight, float t)
    {
        // With weight 1 the three factors sum to 1, such as 0.25, 0.5 and 0.25 at t = 0.5.
        var (a, b, c) = ((1 - t) * (1 - t), 2 * weight * t * (1 - t), t * t);
        return (a * at[0] + b * at[1] + c * at[2]) / (a + b + c);
    }
}
