namespace Quillory.Engine.Art.Solids;

/// <summary>Turns a model into a mesh in world units, for what is drawn in three dimensions.</summary>
public sealed class ModelMesher
{
    /// <summary>How far a decal floats over what it covers, in the model's measure.</summary>
    private const float DecalLift = 0.5f;

    private readonly List<MeshVertex> vertices = [];
    private readonly List<int> indices = [];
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
        return new Mesh(mesher.vertices, mesher.indices);
    }

    private void Add(Solid solid, Geometry shape, Color color)
    {
        var lift = solid.Is(Finish.Decal) ? Stack(shape) : 0;
        var (first, glow) = (vertices.Count, solid.Is(Finish.Glow) ? 1 : 0);
        indices.AddRange(shape.Indices.Select(index => first + index));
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
