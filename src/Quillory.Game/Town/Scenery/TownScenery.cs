namespace Quillory.Game.Town;

/// <summary>Paints the island, the sea and the sky, and keeps the far sky round the camera.</summary>
public sealed class TownScenery : Component
{
    private const float FogDepth = 420;
    private const float WetFogDepth = 260;
    private const float SkyInFog = 0.55f;

    /// <summary>Water mirrors the sky, so it shows brighter than its own colour.</summary>
    private static readonly Color Glitter = new(1.12f, 1.16f, 1.16f);

    public required Camera Camera { get; init; }
    public required TownMaterials Materials { get; init; }
    public required EmitiveMaterialManager Emission { get; init; }
    public required IslandView Island { get; init; }
    public required Node Focus { get; init; }
    public required Node Showers { get; init; }
    public required Node Rain { get; init; }
    public required Node Snow { get; init; }

    /// <summary>Turns with the camera, so that its bands always fill the view.</summary>
    public required Node Horizon { get; init; }
    public required SpriteRenderer Haze { get; init; }
    public required SpriteRenderer Zenith { get; init; }
    public required SpriteRenderer Sun { get; init; }
    public required Node NightSky { get; init; }
    public required IReadOnlyList<SpriteRenderer> Clouds { get; init; }

    public void Paint(Sky sky)
    {
        PaintLight(sky, Camera.Lighting);
        PaintHeavens(sky);
        Materials.Sea.Color = sky.Sea * Glitter;
        Emission.SetEmission(sky.AreLampsLit);
        (Rain.Active, Snow.Active) = (sky.IsRainy, sky.IsSnowy);
        Island.Show(sky.IsSnowy);
    }

    // Round the pose that the camera draws from, not its own: while a slow swing holds the view, the sky holds too.
    protected override void OnLateUpdate()
    {
        var (eye, turn) = Camera.DrawingPose;
        Node.Position = eye with { Y = 0 };
        Horizon.LocalAngles = new(0, turn.ToAngles().Y, 0);
        Showers.Position = Vector3.Lerp(Focus.Position, Camera.Node.Position, 0.4f);
    }

    /// <summary>The fog with the sky shining through it, which keeps even a sunset pastel.</summary>
    private static Color Mist(Sky sky) => Color.Lerp(sky.Fog, sky.Background, SkyInFog);

    private static void PaintLight(Sky sky, Lighting light)
    {
        (light.Sun, light.Ambient) = (sky.Sunlight, sky.Ambient);
        (light.FogColor, light.FogStart) = (Mist(sky), sky.FogStart);
        light.FogEnd = sky.IsClear ? FogDepth : WetFogDepth;
    }

    private void PaintHeavens(Sky sky)
    {
        (Camera.Background, Haze.Color, Zenith.Color) = (sky.Background, Mist(sky), sky.Color);
        Sun.Node.Active = sky is { IsClear: true, Type: Sky.Sunset or Sky.Dawn };
        NightSky.Active = sky is { IsClear: true, Type: Sky.Night };
        foreach (var cloud in Clouds)
            cloud.Color = sky.Cloud;
    }
}
