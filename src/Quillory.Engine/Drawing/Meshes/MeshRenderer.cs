namespace Quillory.Engine.Drawing;

/// <summary>Shows a mesh to cameras. Solid ones draw before all sprites and hide those behind them.</summary>
public sealed class MeshRenderer : Drawable
{
    public Mesh? Mesh { get; set; }

    public MeshMaterial Material { get; set; } = new();

    public override bool IsVisible => Mesh is not null && Material.Color.A > 0;

    public override void Draw(DrawList list) => list.Add(new MeshDraw(Mesh!, Material, Node.LocalToWorld));

    internal bool IsWithin(in Frustum frustum) => frustum.Touches(Mesh!.Bounds, Node.LocalToWorld);
}
