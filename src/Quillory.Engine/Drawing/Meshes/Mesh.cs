using System.Runtime.InteropServices;

namespace Quillory.Engine.Drawing;

/// <summary>Coloured triangles that never change. Each shows on the side that its normals point to.</summary>
public sealed class Mesh
{
    private const float WeldsPerUnit = 500;

    private Vector3[]? outlineDirections;

    /// <param name="indices">Three for each triangle, in either winding.</param>
    /// <param name="outlinedCount">How many of the indices, from the first, take an outline; all unless given.</param>
    public Mesh(IEnumerable<MeshVertex> vertices, IEnumerable<int> indices, int? outlinedCount = null)
    {
        Vertices = [.. vertices];
        Indices = [.. indices];
        OutlinedCount = outlinedCount ?? Indices.Length;
        for (var first = 0; first < Indices.Length; first += 3)
            WindOutwards(Indices.AsSpan(first, 3));
        if (Vertices.Length > 0)
            Bounds = Vertices.Select(vertex => new Bounds(vertex.Position, vertex.Position)).Aggregate(Union);
    }

    public MeshVertex[] Vertices { get; }

    /// <summary>Clockwise as seen from outside.</summary>
    public int[] Indices { get; }

    public int OutlinedCount { get; }

    public Bounds Bounds { get; }

    /// <summary>
    /// How far along a line, in lengths of its direction, it first meets a triangle from either side; null if it
    /// never does ahead of its start.
    /// </summary>
    public float? FirstMet(Vector3 origin, Vector3 direction)
    {
        float? nearest = null;
        for (var first = 0; first < Indices.Length; first += 3)
        {
            var (a, b, c) = (Corner(first), Corner(first + 1), Corner(first + 2));
            if (Meets(origin, direction, a, b, c) is { } along && along < (nearest ?? float.MaxValue))
                nearest = along;
        }
        return nearest;
    }

    /// <summary>For each vertex, the way its outline grows. Faces that meet there share it, so no corner tears.</summary>
    public Vector3[] OutlineDirections() => outlineDirections ??= WeldNormals();

    private static Bounds Union(Bounds a, Bounds b) => a.Union(b);

    private Vector3 Corner(int index) => Vertices[Indices[index]].Position;

    private static float? Meets(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac) = (b - a, c - a);
        var across = Vector3.Cross(direction, ac);
        var determinant = Vector3.Dot(ab, across);
        if (MathF.Abs(determinant) < float.Epsilon)
            return null;
        var fromA = origin - a;
        var u = Vector3.Dot(fromA, across) / determinant;
        var up = Vector3.Cross(fromA, ab);
        var v = Vector3.Dot(direction, up) / determinant;
        var along = Vector3.Dot(ac, up) / determinant;
        return u >= 0 && v >= 0 && u + v <= 1 && along >= 0 ? along : null;
    }

    private static Vector3 Welded(MeshVertex vertex) => Vector3.Round(vertex.Position * WeldsPerUnit) + Vector3.Zero;

    private Vector3[] WeldNormals()
    {
        var sums = new Dictionary<Vector3, Vector3>();
        var counted = new HashSet<(Vector3, Vector3)>();
        foreach (var index in Indices.Take(OutlinedCount).Distinct())
        {
            var (place, normal) = (Welded(Vertices[index]), Vertices[index].Normal);
            if (counted.Add((place, normal)))
                CollectionsMarshal.GetValueRefOrAddDefault(sums, place, out _) += normal;
        }
        return Array.ConvertAll(Vertices, vertex => sums.GetValueOrDefault(Welded(vertex)).Normalized());
    }

    private void WindOutwards(Span<int> triangle)
    {
        var (a, b, c) = (Vertices[triangle[0]], Vertices[triangle[1]], Vertices[triangle[2]]);
        var face = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
        if (Vector3.Dot(face, a.Normal + b.Normal + c.Normal) < 0)
            triangle.Reverse();
    }
}
