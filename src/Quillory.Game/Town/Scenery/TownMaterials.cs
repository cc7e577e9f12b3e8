namespace Quillory.Game.Town;

/// <summary>The looks that the town's meshes share, so that the sky can change them all at once.</summary>
public sealed class TownMaterials
{
    public MeshMaterial Outlined { get; } = new() { Outline = 3 };
    public MeshMaterial Ground { get; } = new() { Outline = 0 };
    public MeshMaterial Sea { get; } = new() { Outline = 0 };
    public MeshMaterial Lamplight { get; } = new() { Color = Color.White.WithAlpha(0), IsLit = false };
}
