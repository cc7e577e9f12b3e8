namespace Quillory.Engine.Art.Solids;

/// <summary>Triangles with a normal at each corner. The normals say which side is out; the winding says nothing.</summary>
public sealed class Geometry
{
    public List<Vector3> Positions { get; private init; } = [];
    public List<Vector3> Normals { get; private init; } = [];
    public List<int> Indices { get; private init; } = [];

    public Geometry Transformed(Matrix4x4 move)
    {
        Matrix4x4.Invert(move, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        return new Geometry
        {
            Positions = Positions.ConvertAll(position => Vector3.Transform(position, move)),
            Normals = Normals.ConvertAll(normal => Vector3.Normalize(Vector3.TransformNormal(normal, forNormals))),
            Indices = Indices,
        };
    }

    /// <summary>Adds a sheet of quads between neighbouring rows and columns.</summary>
    public Geometry AddGrid(int rows, int columns, Func<int, int, (Vector3 Position, Vector3 Normal)> corner)
    {
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            var here = Positions.Count;
            var (position, normal) = corner(row, column);
            Positions.Add(position);
            Normals.Add(normal);
            if (row > 0 && column > 0)
                Indices.AddRange(here, here - 1, here - columns, here - 1, here - columns - 1, here - columns);
        }
        return this;
    }

    /// <summary>Adds a filled outline in the plane at depth z, facing the front (-1) or the back (1).</summary>
    public Geometry AddFace(IReadOnlyList<Vector2> outline, float z = 0, float facing = -1)
    {
        var first = Positions.Count;
        foreach (var point in outline)
        {
            Positions.Add(new Vector3(point, z));
            Normals.Add(new Vector3(0, 0, facing));
        }
        Indices.AddRange(Polygons.Triangulate(outline).Select(index => first + index));
        return this;
    }
}
