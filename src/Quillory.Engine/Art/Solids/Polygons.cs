namespace Quillory.Engine.Art.Solids;

/// <summary>Plane geometry for the outlines and profiles of solids.</summary>
public static class Polygons
{
    private const int StepsPerSpan = 6;

    /// <summary>Corners gentler than the angle with this cosine are shaded as a curve.</summary>
    private const float SmoothCosine = 0.8f;

    public static Vector2 Direction(float degrees) =>
        new(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees)));

    /// <summary>The outline anticlockwise and without repeated points.</summary>
    public static List<Vector2> Tidy(IReadOnlyList<Vector2> outline)
    {
        var points = outline.Where((point, i) => Vector2.Distance(point, outline[(i + 1) % outline.Count]) > 0.001f);
        var tidy = points.ToList();
        if (tidy.Select((point, i) => Cross(point, tidy[(i + 1) % tidy.Count])).Sum() < 0)
            tidy.Reverse();
        return tidy;
    }

    /// <summary>Cuts an anticlockwise outline into triangles, an ear at a time.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> outline)
    {
        var left = Enumerable.Range(0, outline.Count).ToList();
        var triangles = new List<int>();
        for (int at = 0, misses = 0; left.Count > 2; at = (at + 1) % left.Count)
        {
            int a = left[(at + left.Count - 1) % left.Count],
                b = left[at],
                c = left[(at + 1) % left.Count];
            // An outline that crosses itself runs out of ears, and must still come to an end.
            if (!IsEar(outline[a], outline[b], outline[c], left, outline) && ++misses <= left.Count)
                continue;
            triangles.AddRange(a, b, c);
            left.RemoveAt(at);
            misses = 0;
        }
        return triangles;
    }

    /// <summary>A smooth curve through the points.</summary>
    public static List<Vector3> Spline(IReadOnlyList<Vector3> points, bool closed = false)
    {
        if (points.Count < 3)
            return [.. points];
        Vector3 At(int i) => points[closed ? (i + points.Count) % points.Count : Math.Clamp(i, 0, points.Count - 1)];
        var curve = new List<Vector3>();
        for (var step = 0; step <= (points.Count - (closed ? 0 : 1)) * StepsPerSpan; step++)
        {
            var (i, t) = (step / StepsPerSpan, step % StepsPerSpan / (float)StepsPerSpan);
            var (a, b, c, d) = (At(i - 1), At(i), At(i + 1), At(i + 2));
            curve.Add(b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a))));
        }
        return curve;
    }

    public static List<Vector2> Spline(IEnumerable<Vector2> points, bool closed = false) =>
        Spline([.. points.Select(point => new Vector3(point, 0))], closed).ConvertAll(point => point.AsVector2());

    /// <summary>The points of a path with the normals on its right. A sharp corner comes twice, once for each side.</summary>
    public static List<(Vector2 Point, Vector2 Normal)> WithNormals(IReadOnlyList<Vector2> path, bool closed)
    {
        var spans = closed ? path.Count : path.Count - 1;
        Vector2 NormalOf(int span)
        {
            span = closed ? (span + spans) % spans : Math.Clamp(span, 0, spans - 1);
            var along = Vector2.Normalize(path[(span + 1) % path.Count] - path[span]);
            return new Vector2(along.Y, -along.X);
        }
        var corners = new List<(Vector2, Vector2)>();
        for (var i = 0; i <= spans; i++)
        {
            var (point, before, after) = (path[i % path.Count], NormalOf(i - 1), NormalOf(i));
            if (Vector2.Dot(before, after) > SmoothCosine)
                corners.Add((point, Vector2.Normalize(before + after)));
            else
                corners.AddRange((point, before), (point, after));
        }
        return corners;
    }

    private static bool IsEar(Vector2 a, Vector2 b, Vector2 c, List<int> left, IReadOnlyList<Vector2> outline)
    {
        foreach (var index in left)
        {
            var point = outline[index];
            var isCorner = point == a || point == b || point == c;
            if (
                !isCorner
                && Cross(b - a, point - a) >= 0
                && Cross(c - b, point - b) >= 0
                && Cross(a - c, point - c) >= 0
            )
                return false;
        }
        return Cross(b - a, c - b) >= 0;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
