namespace Quillory.Game.Online;

public sealed partial class TrainSceneManager
{
    private const string BlurKey = "TownSceneBlurValue";
    private const float FaintestBlur = 0.05f;

    /// <summary>The blur's radius on the screen with the aperture wide open.</summary>
    private const float WidestBlur = 2.5f;

    private const float MusicFadeSeconds = 1;
    private const float MusicRetrySeconds = 0.2f;
    private const float RainVolume = 0.5f;

    private const float SkyInFog = 0.55f;

    /// <summary>The islands stay clear, and the isles on the horizon fade.</summary>
    private const float FogStart = 90;
    private const float FogDepth = 420;
    private const float WetFogDepth = 300;

    // How much of each light reaches a face that is turned to it, as in the town.
    private const float ColorLightShare = 0.25f;
    private const float WhiteLightShare = 0.15f;

    /// <summary>Water mirrors the sky, so it shows brighter than its own colour.</summary>
    private static readonly Color Glitter = new(1.12f, 1.16f, 1.16f);
    private static readonly Color Yellow = new(1, 0.92f, 0.02f);
    private static readonly Color MidnightLight = new(0.3f, 0.3f, 0.3f);

    public void DrawSkyColor()
    {
        var (type, midnight) = (TownSceneManager.skyType, TownSceneManager.isMidnight);
        var sky = new Sky(type, TownSceneManager.weather, midnight);
        var background = Color.Lerp(Color.White, skyColor, 0.6f);
        mainCamera.Background = background;
        PaintLight(mainCamera.Lighting, sky, background);
        PaintHeavens(sky, mainCamera.Lighting.FogColor);
        Rain.Active = sky.IsRainy;
        Snow.Active = sky.IsSnowy;
        foreach (var water in Water)
            water.Color = waterColor * Glitter;
        Emission.SetEmission(sky.AreLampsLit);
    }

    public void CameraBlurSetting()
    {
        var value = Maths.ClampOr(SaveSystem.GetFloat(BlurKey, 1), 0, 1, fallback: 1);
        var aperture = 3 - 2 * value;
        (DepthOfField.Enabled, DepthOfField.BlurAmount) = (value > FaintestBlur, WidestBlur / aperture);
    }

    public void StartBGM()
    {
        if (BGMManager.Instance is not { } music)
        {
            After(MusicRetrySeconds, StartBGM);
            return;
        }
        music.PlayBGMAfterFadeOut(Tracks.Train, MusicFadeSeconds);
        if (Rain.Active)
            SoundManager.PlaySound(SoundEffects.Rain, loop: true, volume: RainVolume);
    }

    private static void PaintLight(Lighting light, Sky sky, Color background)
    {
        var (tint, intensity) = sky.Type != Sky.Day ? (skyColor, 0.5f) : (Yellow, 0.3f);
        var realTime = sky.IsMidnight ? MidnightLight : Color.White;
        light.Sun = Sum(Shade(tint, intensity * ColorLightShare), Shade(realTime, WhiteLightShare));
        light.Ambient = sky.Ambient;
        // Fog with the sky shining through it, as in the town, which keeps even a sunset pastel.
        light.FogColor = Color.Lerp(fogColor, background, SkyInFog);
        (light.FogStart, light.FogEnd) = (FogStart, sky.IsClear ? FogDepth : WetFogDepth);
    }

    private void PaintHeavens(Sky sky, Color haze)
    {
        (Heavens.Zenith.Color, Heavens.Haze.Color) = (skyColor, haze);
        Heavens.NightSky.Active = sky is { IsClear: true, Type: Sky.Night };
        foreach (var cloud in Heavens.Clouds)
            cloud.Color = sky.Cloud;
    }

    private static Color Shade(Color color, float share) => color * new Color(share, share, share);

    private static Color Sum(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B);
}
