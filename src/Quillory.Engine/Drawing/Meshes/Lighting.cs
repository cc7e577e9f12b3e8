namespace Quillory.Engine.Drawing;

/// <summary>One sun, the light from the sky, and fog. The two lights add up on a face turned to the sun.</summary>
public sealed class Lighting
{
    /// <summary>The way the sunlight travels.</summary>
    public Vector3 SunDirection { get; set; } = new(0.35f, -0.8f, 0.5f);

    public Color Sun { get; set; } = new(0.24f, 0.26f, 0.2f);

    public Color Ambient { get; set; } = new(0.78f, 0.75f, 0.79f);

    public bool HasFog { get; set; }

    public Color FogColor { get; set; } = Color.White;

    /// <summary>How far ahead of a perspective camera the fog begins.</summary>
    public float FogStart { get; set; } = 55;

    /// <summary>Where nothing but fog is left.</summary>
    public float FogEnd { get; set; } = 250;
}
