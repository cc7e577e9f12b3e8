namespace Quillory.Engine.Art.Solids;

/// <summary>Turns a model into a mesh in world units, for what is drawn in three dimensions.</summary>
public sealed class ModelMesher
{
    /// <summary>How far a decal floats over what it covers, in the model's measure.</summary>
    private const float DecalLift = 0.5f;

    private const float NoArea = 1e-5f;

    private readonly List<MeshVertex> vertices = [];
    private readonly List<int> outlined = [];
    private readonly List<int> soft = [];
    private readonly List<(Extent Extent, float Lift)> decals = [];

    private ModelMesher() { }

    /// <summary>The colours say what the paints main and sub stand for; without them these are white.</summary>
    public static Mesh Build(SolidModel model, Color? main = null, Color? sub = null, Grain grain = default)
    {
        var mesher = new ModelMesher();
        foreach (var solid in model.Solids)
        {
            var tint = solid.Paint.Slot switch
            {
                Slot.Main => main,
                Slot.Sub => sub,
                _ => null,
            };
            mesher.Add(solid, solid.Placed(grain), solid.Paint.Color * (tint ?? Color.White));
        }
        return new Mesh(mesher.vertices, [.. mesher.outlined, .. mesher.soft], mesher.outlined.Count);
    }

    /// <summary>Leaves out the triangles of no area, which turned solids have round their axis.</summary>
    private static void AddTriangles(Geometry shape, int firstVertex, List<int> indices)
    {
        for (var i = 0; i < shape.Indices.Count; i += 3)
        {
            var (a, b, c) = (shape.Indices[i], shape.Indices[i + 1], shape.Indices[i + 2]);
            var face = Vector3.Cross(shape.Positions[b] - shape.Positions[a], shape.Positions[c] - shape.Positions[a]);
            if (face.LengthSquared() > NoArea)
                indices.AddRange(firstVertex + a, firstVertex + b, firstVertex + c);
        }
    }

    private void Add(Solid solid, Geometry shape, Color color)
    {
        var lift = solid.Is(Finish.Decal) ? Stack(shape) : 0;
        var (first, glow) = (vertices.Count, solid.Is(Finish.Glow) ? 1 : 0);
        AddTriangles(shape, first, solid.Is(Finish.Soft | Finish.Decal) ? soft : outlined);
        foreach (var (position, normal) in shape.Positions.Zip(shape.Normals))
            vertices.Add(new((position + normal * lift) * SolidModel.UnitsPerMeasure, normal, color, glow));
    }

    /// <summary>Lifts a decal just over the earlier ones that it touches.</summary>
    private float Stack(Geometry decal)
    {
        var extent = Extent.Of(decal.Positions).Grown(DecalLift / 2);
        var lift =
            DecalLift
            + decals.Where(below => below.Extent.Overlaps(extent)).Select(below => below.Lift).DefaultIfEmpty().Max();
        decals.Add((extent, lift));
        return lift;
    }
}
