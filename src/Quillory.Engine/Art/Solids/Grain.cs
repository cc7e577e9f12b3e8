namespace Quillory.Engine.Art.Solids;

/// <summary>How far the triangles of a solid may stray from its true curves. Meshes afford less detail than sprites.</summary>
public readonly record struct Grain(float Tolerance)
{
    private const int FewestSides = 4;

    public static Grain Finest => default;

    /// <summary>How many sides a circle needs, up to the number that it has at its finest.</summary>
    public int Sides(float radius, float finest) =>
        Maths.Ceiling(
            this == Finest ? finest : Math.Clamp(MathF.PI * MathF.Sqrt(radius / (2 * Tolerance)), FewestSides, finest)
        );

    /// <summary>A path without the points that hardly bend it.</summary>
    public List<T> Thinned<T>(List<T> path, Func<T, Vector3> placeOf)
    {
        if (this == Finest || path.Count < 3)
            return path;
        var places = path.ConvertAll(point => placeOf(point));
        var kept = new List<T> { path[0] };
        for (int from = 0, to = 2; to < path.Count; to++)
        {
            if (!IsStraight(places, from, to))
                kept.Add(path[from = to - 1]);
        }
        kept.Add(path[^1]);
        return kept;
    }

    public List<Vector2> Thinned(List<Vector2> path) => Thinned(path, point => new Vector3(point, 0));

    /// <summary>The same for a closed outline, which stays as it is rather than collapse.</summary>
    public List<Vector2> ThinnedOutline(List<Vector2> outline) =>
        Thinned([.. outline, outline[0]]) is { Count: > FewestSides } loop ? loop[..^1] : outline;

    private bool IsStraight(List<Vector3> places, int from, int to)
    {
        var (start, span) = (places[from], places[to] - places[from]);
        for (var i = from + 1; i < to; i++)
        {
            var along = Maths.Clamp01(Vector3.Dot(places[i] - start, span) / MathF.Max(span.LengthSquared(), 1e-6f));
            if (Vector3.Distance(places[i], start + span * along) > Tolerance)
                return false;
        }
        return true;
    }
}
