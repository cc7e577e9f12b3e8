namespace Quillory.Tests;

/// <summary>
/// The outline on the screen of models as they are drawn now: the hull of their corners, anticlockwise. Nothing of
/// them is drawn outside it, so a tap there cannot be theirs.
/// </summary>
public static class ScreenOutline
{
    public static List<Vector2> Of(Camera camera, IEnumerable<MeshRenderer> models)
    {
        var points = models
            .SelectMany(model =>
                (model.Mesh?.Vertices ?? []).Select(vertex => camera.WorldToScreen(model.Node.ToWorld(vertex.Position)))
            )
            .Where(point => point.Z > 0)
            .Select(point => point.XY())
            .Distinct()
            .OrderBy(point => point.X)
            .ThenBy(point => point.Y)
            .ToList();
        if (points.Count < 3)
            return points;
        List<Vector2> hull = [];
        foreach (var pass in new[] { points, Enumerable.Reverse(points).ToList() })
        {
            var start = hull.Count;
            foreach (var point in pass)
            {
                while (hull.Count >= start + 2 && Turn(hull[^2], hull[^1], point) <= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(point);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }

    public static bool Contains(List<Vector2> outline, Vector2 point) =>
        outline.Count >= 3
        && Enumerable.Range(0, outline.Count).All(i => Turn(outline[i], outline[(i + 1) % outline.Count], point) >= 0);

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
