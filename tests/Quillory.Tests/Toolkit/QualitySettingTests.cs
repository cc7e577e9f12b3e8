/*
 * Checks how QualitySetting.Load turns stored numbers into the picture scale, frame rate, blur and
 * art density in force. Each test fills the save first and then calls Load, which puts the values
 * into effect. The results sit in static state, so Dispose clears the flag and the save and only
 * then loads again.
 */
namespace Quillory.Tests;

public sealed class QualitySettingTests : GameTest
{
    public override void Dispose()
    {
        Graphics.IsSoftware = false;
        SaveSystem.AllDelete();
        QualitySetting.Load();
        base.Dispose();
    }

    /// <summary>
    /// Blur is mapped as well as limited: a stored 1 gives 4, 2 stays 2, and both -1 and 2.5 give
    /// 0, which leaves the component disabled.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 10, 2.5f, 0.5f, 20, 0)]
    [InlineData(0.5f, 30, 2, 0.5f, 30, 2)]
    [InlineData(1, 25, -1, 1, 20, 0)]
    [InlineData(1.25f, 120, 1, 1.25f, 60, 4)]
    public void StoredValuesAreBroughtIntoRangeAndTakeEffect(
        float resolution,
        int rate,
        float blur,
        float scale,
        int frames,
        float strength
    )
    {
        SaveSystem.Initialize("saveSystemData");
        SaveSystem.SetFloat("ResolutionRateSetting", resolution);
        SaveSystem.SetInt("FrameRate", rate);
        SaveSystem.SetFloat("RoomBlurCoef", blur);

        QualitySetting.Load();

        Assert.Equal((scale, frames, strength), (Graphics.PictureScale, Device.FrameRate, TextureBlur.blurCoef));
        Assert.Equal(strength > 0, new Node("Camera").Add<TextureBlur>().Enabled);
    }

    [Theory]
    [InlineData(false, null, 60)]
    [InlineData(true, null, 30)]
    [InlineData(true, 60, 60)]
    public void ASoftwareRendererStartsAtHalfTheRateUnlessThePlayerChoseOne(bool isSoftware, int? stored, int frames)
    {
        Graphics.IsSoftware = isSoftware;
        SaveSystem.Initialize("saveSystemData");
        if (stored is { } rate)
            SaveSystem.SetInt("FrameRate", rate);

        QualitySetting.Load();

        Assert.Equal(frames, Device.FrameRate);
    }

    [Fact]
    public void TheReducedModeOutlivesARestart()
    {
        SaveSystem.Initialize("saveSystemData");
        QualitySetting.SetGpuReductionMode(true);
        QualitySetting.Save();
        // Switched off again after saving, so that only the saved value can bring the mode back.
        QualitySetting.SetGpuReductionMode(false);

        Restart();
        SaveSystem.Initialize("saveSystemData");
        QualitySetting.Load();

        Assert.Equal(1, Graphics.ArtDensity);
    }
}
