/*
 * Turns outlines, profiles and paths into triangles, mostly by laying a grid of rows and columns
 * over a surface and computing a position and normal for each crossing. Slab, Plate and Rim share
 * AddRim, and the last two are modelled upright and then tipped over by LaidDown. Lathe, Ball and
 * Torus prepare a profile for Turn, while Pad and Rod compute their own grids. Stroke and Stitch
 * put flat faces together in AddStroke. The grain thins the points and sets the number of sides,
 * and a grid that goes right round repeats its first column as its last to close the seam.
 */
namespace Quillory.Engine.Art.Solids;

/// <summary>Builds the triangles of each kind of solid.</summary>
public static class Shapes
{
    private const int StepsPerQuarter = 6;
    private const int RodSides = 10;
    private const int StrokeEndSides = 8;
    private const float Dash = 4.5f;
    private const float Gap = 4;

    /// <summary>An outline standing upright, given a thickness about z = 0.</summary>
    public static Geometry Slab(List<Vector2> outline, float thickness, Grain grain)
    {
        // The faces and the rim must be cut from the same thinned outline, or their edges would
        // not meet.
        outline = grain.ThinnedOutline(outline);
        var faces = new Geometry().AddFace(outline, -thickness / 2).AddFace(outline, thickness / 2, facing: 1);
        return AddRim(faces, outline, thickness);
    }

    /// <summary>An outline lying on y = 0, raised to a height.</summary>
    public static Geometry Plate(List<Vector2> outline, float height, Grain grain) =>
        LaidDown(Slab(outline, height, grain), height);

    /// <summary>The sides of a plate alone.</summary>
    public static Geometry Rim(List<Vector2> outline, float height, Grain grain) =>
        LaidDown(AddRim(new Geometry(), grain.ThinnedOutline(outline), height), height);

    /// <summary>A box standing on y = 0 with every edge rounded.</summary>
    public static Geometry Pad(Vector3 size, float radius, Grain grain)
    {
        // A radius above half the shortest side would make inner negative and turn the box inside
        // out.
        radius = MathF.Min(radius, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2);
        // Rounds up to whole steps per quarter turn: 10 sides give 3 steps, so 12 sides.
        var steps = (grain.Sides(radius, 4 * StepsPerQuarter) + 3) / 4;
        // Each quarter keeps both its ends, because the end of one corner and the start of the
        // next share a normal but lie apart; the flat sides span the space between them. With 6
        // steps there are 7 columns a corner, and 29 in all.
        var quarter = steps + 1;
        var inner = size / 2 - new Vector3(radius);
        // The first and last rows shrink to the axis, which closes the bottom and the top.
        return new Geometry().AddGrid(
            2 * quarter + 2,
            4 * quarter + 1,
            (row, column) =>
            {
                // Clamping gives the two outermost rows the normals of their neighbours. Half 0
                // rises from -90 to 0 degrees, and half 1 from 0 to 90.
                var (half, rise) = Math.DivRem(Math.Clamp(row - 1, 0, 2 * quarter - 1), quarter);
                var (corner, turn) = Math.DivRem(column % (4 * quarter), quarter);
                var up = Polygons.Direction(90 * (half - 1 + rise / (float)steps));
                var around = Polygons.Direction(90 * (corner + turn / (float)steps));
                var normal = new Vector3(up.X * around.X, up.Y, up.X * around.Y);
                var side = new Vector3(corner is 0 or 3 ? 1 : -1, half * 2 - 1, corner < 2 ? 1 : -1);
                if (row == 0 || row == 2 * quarter + 1)
                    side *= Vector3.UnitY;
                return (side * inner + normal * radius + size * Vector3.UnitY / 2, normal);
            }
        );
    }

    /// <summary>A profile of (radius, height) points, from the bottom up, turned about y and closed at both ends.</summary>
    public static Geometry Lathe(List<Vector2> profile, float degrees, Grain grain)
    {
        // The added points on the axis make the flat ends. When the profile already starts or ends
        // there, they are repeats, and the next line drops them, since a span of no length has no
        // normal.
        List<Vector2> capped = [profile[0] with { X = 0 }, .. grain.Thinned(profile), profile[^1] with { X = 0 }];
        var distinct = capped.Where((point, i) => i == 0 || Vector2.Distance(point, capped[i - 1]) > 0.001f);
        return Turn(Polygons.WithNormals([.. distinct], closed: false), degrees, grain);
    }

    public static Geometry Ball(Vector3 size, float degrees, Grain grain)
    {
        // Builds a true sphere as wide as the larger horizontal side, then squeezes it to size. A
        // size of (4, 2, 4) is a sphere of diameter 4 scaled by (1, 0.5, 1).
        var steady = MathF.Max(size.X, size.Z);
        var steps = (grain.Sides(steady / 2, 4 * StepsPerQuarter) + 1) / 2;
        var arc = Enumerable.Range(0, steps + 1).Select(step => Polygons.Direction(180f * step / steps - 90));
        return Turn([.. arc.Select(normal => (normal * steady / 2, normal))], degrees, grain)
            .Transformed(Matrix4x4.CreateScale(size / steady));
    }

    public static Geometry Torus(float diameter, float thickness, float degrees, Grain grain)
    {
        // The diameter is measured to the middle of the tube: 10 with a thickness of 2 reaches
        // from radius 4 to radius 6.
        var section = Outlines.Ellipse(new Vector2(thickness), grain.Sides(thickness / 2, RodSides + 2));
        return Turn(
            Polygons.WithNormals(section.ConvertAll(point => point + new Vector2(diameter / 2, 0)), true),
            degrees,
            grain
        );
    }

    /// <summary>A tube with round ends along a path.</summary>
    public static Geometry Rod(List<Vector3> path, float thickness, Grain grain)
    {
        path = grain.Thinned(path, point => point);
        var sides = grain.Sides(thickness / 2, RodSides);
        // Angles of the extra rings that round off each end. At 90 the ring shrinks to a point,
        // half a thickness beyond the path's end.
        float[] cap = sides < RodSides ? [90, 45] : [90, 60, 30];
        var rings = new List<(Vector3 Centre, Vector3 Along, Vector3 Across, Vector2 Bend)>();
        // Only a starting direction. Each point removes the part that lies along the path and
        // hands the rest on to the next, which keeps the rings from twisting against each other.
        // It must not be parallel to the path's first stretch.
        var across = new Vector3(0.31f, 0.17f, 0.93f);
        for (var i = 0; i < path.Count; i++)
        {
            // Inner points take the direction between their two neighbours, and the ends that of
            // their only span. The path therefore needs at least two points.
            var along = Vector3.Normalize(path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)]);
            across = Vector3.Normalize(across - along * Vector3.Dot(across, along));
            float[] bends =
                i == 0 ? [.. cap.Select(angle => -angle), 0]
                : i == path.Count - 1 ? [0, .. Enumerable.Reverse(cap)]
                : [0];
            foreach (var bend in bends)
                rings.Add((path[i], along, across, Polygons.Direction(bend)));
        }
        return new Geometry().AddGrid(
            rings.Count,
            sides + 1,
            (row, column) =>
            {
                var (ring, turn) = (rings[row], Polygons.Direction(360f * column / sides));
                var outward = ring.Across * turn.X + Vector3.Cross(ring.Along, ring.Across) * turn.Y;
                var normal = outward * ring.Bend.X + ring.Along * ring.Bend.Y;
                return (ring.Centre + normal * thickness / 2, normal);
            }
        );
    }

    /// <summary>A flat stroke with round ends and joins.</summary>
    public static Geometry Stroke(List<Vector2> path, float width, Grain grain) =>
        AddStroke(new Geometry(), grain.Thinned(path), width, grain);

    /// <summary>A running stitch along an outline.</summary>
    public static Geometry Stitch(List<Vector2> outline, float width, Grain grain)
    {
        List<Vector2> loop = [.. outline, outline[0]];
        var length = loop.Zip(loop.Skip(1), Vector2.Distance).Sum();
        // A whole number of stitches is fitted to the loop, so the gap gives way while the dash
        // stays. A length of 100 gives 12 stitches, 8.33 apart, with gaps of about 3.83.
        var count = MathF.Max(1, MathF.Round(length / (Dash + Gap)));
        var stitches = new Geometry();
        for (var i = 0; i < count; i++)
            AddStroke(
                stitches,
                [PointAlong(loop, length * i / count), PointAlong(loop, length * i / count + Dash)],
                width,
                grain
            );
        return stitches;
    }

    private static Geometry AddRim(Geometry geometry, List<Vector2> outline, float thickness)
    {
        var rim = Polygons.WithNormals(outline, closed: true);
        return geometry.AddGrid(
            2,
            rim.Count,
            (side, i) => (new(rim[i].Point, (side - 0.5f) * thickness), new(rim[i].Normal, 0))
        );
    }

    /// <summary>
    /// The quarter turn takes the outline's y to z and the slab's z = -height / 2 to the top, and
    /// the shift then brings the underside to y = 0.
    /// </summary>
    private static Geometry LaidDown(Geometry slab, float height) =>
        slab.Transformed(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, height / 2, 0));

    private static Geometry AddStroke(Geometry geometry, List<Vector2> path, float width, Grain grain)
    {
        // A line too thin for its round ends to show is cut off square.
        var steps = width < 4 * grain.Tolerance ? 1 : grain.Sides(width / 2, StrokeEndSides) / 2;
        foreach (var (from, to) in path.Zip(path.Skip(1)))
        {
            var heading = float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X));
            // A half circle from the right of the heading to its left. Added to the far end and
            // subtracted from the near one, it gives an anticlockwise figure, and the overlapping
            // half circles of neighbouring spans form the joins.
            var end = Enumerable
                .Range(0, steps + 1)
                .Select(step => Polygons.Direction(heading - 90 + 180f / steps * step) * width / 2)
                .ToList();
            geometry.AddFace([.. end.Select(offset => to + offset), .. end.Select(offset => from - offset)]);
        }
        return geometry;
    }

    /// <summary>
    /// Uses up the spans one by one: with spans of 3 and 5, a distance of 4 lies 1 into the second.
    /// Beyond the end it gives the last point.
    /// </summary>
    private static Vector2 PointAlong(List<Vector2> path, float distance)
    {
        foreach (var (from, to) in path.Zip(path.Skip(1)))
        {
            var span = Vector2.Distance(from, to);
            if (distance <= span)
                return Vector2.Lerp(from, to, distance / span);
            distance -= span;
        }
        return path[^1];
    }

    /// <summary>Sweeps a profile about y, by equal angles to either side of the front. Wider ones get more sides.</summary>
    private static Geometry Turn(List<(Vector2 Point, Vector2 Normal)> profile, float degrees, Grain grain)
    {
        var radius = profile.Max(corner => corner.Point.X);
        // The count is for a full circle and is cut down to the part swept, so 24 sides at 90
        // degrees become 6.
        var sides = Maths.Ceiling(grain.Sides(radius, Math.Clamp(radius * 1.2f, 12, 40)) * degrees / 360);
        return new Geometry().AddGrid(
            profile.Count,
            sides + 1,
            (row, column) =>
            {
                // The middle column points to -90 degrees, which is -z, the front.
                var around = Polygons.Direction(degrees * (column / (float)sides - 0.5f) - 90);
                Vector3 Swing(Vector2 flat) => new(flat.X * around.X, flat.Y, flat.X * around.Y);
                return (Swing(profile[row].Point), Swing(profile[row].Normal));
            }
        );
    }
}
