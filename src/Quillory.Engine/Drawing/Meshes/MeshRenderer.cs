namespace Quillory.Engine.Drawing;

/// <summary>Shows a mesh to cameras. Solid ones draw before all sprites and hide those behind them.</summary>
public sealed class MeshRenderer : Drawable
{
    public Mesh? Mesh { get; set; }

    public MeshMaterial Material { get; set; } = new();

    private Look drawn;
    private int frameDrawn = -1;
    private bool hasChanged = true;

    public override bool IsVisible => Mesh is not null && Material.Color.A > 0;

    public override void Draw(DrawList list) => list.Add(new MeshDraw(Mesh!, Material, Node.LocalToWorld));

    /// <summary>How far along the ray it first meets the mesh where it is drawn now; null if it misses.</summary>
    public float? DistanceAlong(in Ray ray)
    {
        if (Mesh is null || !Matrix4x4.Invert(Node.LocalToWorld, out var toLocal))
            return null;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        // The same step along the line in both spaces, and the world's direction has unit length.
        return Mesh.FirstMet(origin, direction);
    }

    internal bool IsWithin(in Frustum frustum) => frustum.Touches(Mesh!.Bounds, Node.LocalToWorld);

    /// <summary>
    /// Whether it looks as it did, and stands where it stood, when it was last drawn, however many frames ago: a calm
    /// window draws only every other one.
    /// </summary>
    internal bool StandsStill()
    {
        if (frameDrawn != Time.Frame)
        {
            var material = Material;
            var look = new Look(
                Mesh,
                material,
                Node.LocalToWorld,
                (material.Color, material.Emission, material.IsEmitting, material.IsLit, material.Outline)
            );
            hasChanged = look != drawn;
            (drawn, frameDrawn) = (look, Time.Frame);
        }
        return !hasChanged;
    }

    private readonly record struct Look(
        Mesh? Mesh,
        MeshMaterial? Material,
        Matrix4x4 Place,
        (Color, Color, bool, bool, float) Values
    );
}
