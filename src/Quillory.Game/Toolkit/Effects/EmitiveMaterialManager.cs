namespace Quillory.Game.Toolkit;

/// <summary>Switches a scene's windows and lamps on for the night.</summary>
public sealed class EmitiveMaterialManager : Component
{
    private const float LampGlowAlpha = 0.4f;

    public Color EmissionColorOn = Color.Hex(0xFFE08A);
    public Color EmissionColorOff = Color.Clear;

    /// <summary>These always emit, in one colour by night and another by day.</summary>
    public List<MeshMaterial> EmissionColorMaterials = [];

    /// <summary>These emit their own colour, by night only.</summary>
    public List<MeshMaterial> EmissionOnOffMaterial = [];

    /// <summary>Cones of lamplight, which cannot be seen by day.</summary>
    public List<MeshMaterial> EmissionTransparentMaterials = [];

    public void SetEmission(bool emissionOn)
    {
        foreach (var material in EmissionColorMaterials)
            (material.IsEmitting, material.Emission) = (true, emissionOn ? EmissionColorOn : EmissionColorOff);
        foreach (var material in EmissionOnOffMaterial)
            material.IsEmitting = emissionOn;
        foreach (var material in EmissionTransparentMaterials)
            material.Color = material.Color.WithAlpha(emissionOn ? LampGlowAlpha : 0);
    }
}
