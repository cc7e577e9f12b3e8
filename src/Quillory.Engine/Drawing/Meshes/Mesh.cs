namespace Quillory.Engine.Drawing;

/// <summary>Coloured triangles that never change. Each shows on the side that its normals point to.</summary>
public sealed class Mesh
{
    /// <param name="indices">Three for each triangle, in either winding.</param>
    public Mesh(IEnumerable<MeshVertex> vertices, IEnumerable<int> indices)
    {
        Vertices = [.. vertices];
        Indices = [.. indices];
        for (var first = 0; first < Indices.Length; first += 3)
            WindOutwards(Indices.AsSpan(first, 3));
        if (Vertices.Length > 0)
            Bounds = Vertices.Select(vertex => new Bounds(vertex.Position, vertex.Position)).Aggregate(Union);
    }

    public MeshVertex[] Vertices { get; }

    /// <summary>Clockwise as seen from outside.</summary>
    public int[] Indices { get; }

    public Bounds Bounds { get; }

    /// <summary>For each vertex, the way its outline grows. Faces that meet there share it, so no corner tears.</summary>
    public Vector3[] OutlineDirections()
    {
        const float WeldsPerUnit = 500;
        var sums = new Dictionary<Vector3, Vector3>();
        foreach (var (place, normal) in Vertices.Select(vertex => (Welded(vertex), vertex.Normal)).Distinct())
            sums[place] = sums.GetValueOrDefault(place) + normal;
        return [.. Vertices.Select(vertex => sums[Welded(vertex)].Normalized())];

        static Vector3 Welded(MeshVertex vertex) => Vector3.Round(vertex.Position * WeldsPerUnit) + Vector3.Zero;
    }

    private static Bounds Union(Bounds a, Bounds b) => a.Union(b);

    private void WindOutwards(Span<int> triangle)
    {
        var (a, b, c) = (Vertices[triangle[0]], Vertices[triangle[1]], Vertices[triangle[2]]);
        var face = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
        if (Vector3.Dot(face, a.Normal + b.Normal + c.Normal) < 0)
            triangle.Reverse();
    }
}
