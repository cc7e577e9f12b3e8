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

    /// <summary>The haze is fog with the sky shining through it, as in the town.</summary>
    private const float SkyInFog = 0.55f;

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
        mainCamera.Background = Color.Lerp(Color.White, skyColor, 0.6f);
        PaintHeavens(sky, mainCamera.Background.Value);
        var (tint, intensity) = type != Sky.Day ? (skyColor, 0.5f) : (Yellow, 0.3f);
        var light = mainCamera.Lighting;
        var realTime = midnight ? MidnightLight : Color.White;
        light.Sun = Sum(Shade(tint, intensity * ColorLightShare), Shade(realTime, WhiteLightShare));
        light.Ambient = sky.Ambient;
        light.FogColor = fogColor;
        Rain.Active = TownSceneManager.weather == TownWeather.Rain;
        Snow.Active = TownSceneManager.weather == TownWeather.Snow;
        foreach (var water in Water)
            water.Color = waterColor * Glitter;
        Emission.SetEmission(type is Sky.Night or Sky.Dawn);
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

    private void PaintHeavens(Sky sky, Color background)
    {
        (Heavens.Zenith.Color, Heavens.Haze.Color) = (skyColor, Color.Lerp(fogColor, background, SkyInFog));
        Heavens.NightSky.Active = sky is { IsClear: true, Type: Sky.Night };
        foreach (var cloud in Heavens.Clouds)
            cloud.Color = sky.Cloud;
    }

    private static Color Shade(Color color, float share) => color * new Color(share, share, share);

    private static Color Sum(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B);
}
