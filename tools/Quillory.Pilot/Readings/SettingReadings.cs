namespace Quillory.Pilot;

/// <summary>What the settings have done to the sound and the picture, read where they take effect.</summary>
public static class SettingReadings
{
    [Reading("music-percent")]
    public static object Music(Session session, string argument) => Percent(BGMManager.Instance!.audioSource.Volume);

    /// <summary>The track that is sounding, or "none".</summary>
    [Reading("track")]
    public static object Track(Session session, string argument) =>
        BGMManager.Instance is { audioSource.IsPlaying: true } music ? music.currentBgmName : "none";

    [Reading("effects-percent")]
    public static object Effects(Session session, string argument) => Percent(SoundManager.Instance!.masterVolume);

    [Reading("picture-percent")]
    public static object Picture(Session session, string argument) => Percent(Graphics.PictureScale);

    /// <summary>"on" while the coarser, lighter graphics are chosen.</summary>
    [Reading("light-mode")]
    public static object LightMode(Session session, string argument) => QualitySetting.gpuReductionMode ? "on" : "off";

    /// <summary>"on" while the window is asked to fill the display.</summary>
    [Reading("full-screen")]
    public static object FullScreenMode(Session session, string argument) => Device.IsFullScreen ? "on" : "off";

    [Reading("frame-rate")]
    public static object FrameRate(Session session, string argument) => Device.FrameRate;

    private static int Percent(float share) => Maths.Round(share * 100);
}
