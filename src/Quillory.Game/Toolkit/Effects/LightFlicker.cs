namespace Quillory.Game.Toolkit;

/// <summary>Makes a glow waver like a flame. Intensity 1 is the glow's own colour.</summary>
public sealed class LightFlicker : Component
{
    // A generator of its own: a lamp must not disturb the game's chance.
    private readonly Random draughts = new(0);

    public float minIntensity = 0.92f;
    public float maxIntensity = 1;

    public required MeshMaterial light { get; init; }

    protected override void OnUpdate()
    {
        var intensity = Maths.Lerp(minIntensity, maxIntensity, draughts.NextSingle());
        light.Color = new Color(intensity, intensity, intensity, light.Color.A);
    }
}
