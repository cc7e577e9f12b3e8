namespace Quillory.Engine.Drawing;

/// <summary>The look that several meshes share; a change shows on all of them.</summary>
public sealed class MeshMaterial
{
    /// <summary>Multiplies the vertex colours. With an alpha below 1 the mesh is see-through and has no outline.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour that glowing vertices take, whatever the light, while <see cref="IsEmitting"/>.</summary>
    public Color Emission { get; set; } = Color.Hex(0xFFE08A);

    public bool IsEmitting { get; set; }

    /// <summary>False shows the colours as they are, fog aside.</summary>
    public bool IsLit { get; set; } = true;

    /// <summary>The outline's width in screen units; give the ground 0, so that what stands on it is outlined all round.</summary>
    public float Outline { get; set; } = 3.5f;

    public bool IsSolid => Color.A >= 1;
}
