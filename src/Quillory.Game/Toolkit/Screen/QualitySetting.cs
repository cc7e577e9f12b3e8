namespace Quillory.Game.Toolkit;

/// <summary>The graphics settings. Each applies at once, and is stored by <see cref="Save"/>.</summary>
public static class QualitySetting
{
    private const string ResolutionKey = "ResolutionRateSetting";
    private const string FrameRateKey = "FrameRate";
    private const string BlurKey = "RoomBlurCoef";
    private const string GpuReductionKey = "GpuReductionMode";
    private const string GpuReductionConfirmedKey = "GpuReductionModeConfirmed";

    private const float LowestResolution = 0.5f;
    private const float HighestResolution = 1.25f;
    private const int SlowRate = 20;
    private const int HalfRate = 30;
    private const int FullRate = 60;
    private const float StrongestBlur = 2;
    private const float BlurPixels = 4;
    private const float ReducedArtDensity = 1;

    public static float _resolutionSettingCoef { get; private set; } = 1;
    public static int _frameRate { get; private set; }
    public static float _roomBlurCoef { get; private set; } = 1;

    /// <summary>Art is baked at half its usual size.</summary>
    public static bool gpuReductionMode { get; private set; }

    /// <summary>The player has been offered that mode once, on entering a crowded room.</summary>
    public static bool gpuReductionModeConfirmed { get; set; }

    /// <summary>The share of the screen's resolution that is rendered. Touches and layout never depend on it.</summary>
    public static float ResolutionRate => MathF.Min(_resolutionSettingCoef, 1);

    public static void Load()
    {
        if (!SaveSystem.wasLoaded)
            return;
        SetScreenResolutionRate(LoadResolutionRate());
        SetFrameRate(LoadFrameRate());
        SetBlurCoef(LoadBlurCoef());
        SetGpuReductionMode(LoadGpuReductionMode());
        gpuReductionModeConfirmed = LoadGpuReductionModeConfirmed();
    }

    public static void Save()
    {
        SaveSystem.SetFloat(ResolutionKey, _resolutionSettingCoef);
        SaveSystem.SetInt(FrameRateKey, _frameRate);
        SaveSystem.SetFloat(BlurKey, _roomBlurCoef);
        SaveSystem.SetBool(GpuReductionKey, gpuReductionMode);
        SaveSystem.SetBool(GpuReductionConfirmedKey, gpuReductionModeConfirmed);
        SaveSystem.SaveToDisk();
    }

    /// <summary>1 draws at the window's own density; the setting above it draws finer still and scales down.</summary>
    public static void SetScreenResolutionRate(float value)
    {
        _resolutionSettingCoef = value;
        Graphics.PictureScale = MathF.Min(value, HighestResolution);
        SetBlurCoef(_roomBlurCoef);
    }

    public static void SetFrameRate(int value)
    {
        _frameRate = value;
        Device.FrameRate = value switch
        {
            > HalfRate => FullRate,
            HalfRate => HalfRate,
            _ => SlowRate,
        };
    }

    public static void SetBlurCoef(float value)
    {
        _roomBlurCoef = value;
        TextureBlur.blurCoef = value * BlurPixels * ResolutionRate * ResolutionRate;
    }

    public static void SetGpuReductionMode(bool value)
    {
        gpuReductionMode = value;
        Graphics.ArtDensity = value ? ReducedArtDensity : Graphics.FullArtDensity;
    }

    public static float LoadResolutionRate() => MathF.Max(SaveSystem.GetFloat(ResolutionKey, 1), LowestResolution);

    /// <summary>Drawing in software costs a core or more at the full rate, so such a host starts at half of it.</summary>
    public static int LoadFrameRate() =>
        Maths.Clamp(SaveSystem.GetInt(FrameRateKey, Graphics.IsSoftware ? HalfRate : FullRate), SlowRate, FullRate);

    public static float LoadBlurCoef() =>
        SaveSystem.GetFloat(BlurKey, 0) is var blur and >= 0 and <= StrongestBlur ? blur : 0;

    public static bool LoadGpuReductionMode() => SaveSystem.GetBool(GpuReductionKey, false);

    public static bool LoadGpuReductionModeConfirmed() => SaveSystem.GetBool(GpuReductionConfirmedKey, false);
}
