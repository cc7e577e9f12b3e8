/*
 * Carries the graphics choices both ways between the controls and the static settings. The Draw
 * methods copy the current setting onto a control when the window opens, while the tap and slider
 * handlers read the control and hand the new value to QualitySetting or FullScreen at once. Toggle
 * groups speak in indexes, so both directions must agree on what each index means. Close later
 * calls QualitySetting.Save.
 */
namespace Quillory.Game.App;

public sealed partial class PlayerSettingWindow
{
    /// <summary>
    /// Indexed directly by ResolutionToggles, so the group needs its toggles in this order with an
    /// index from 0 to 3. Changing an entry also means changing the bounds in DrawResolutionToggle.
    /// </summary>
    private static readonly float[] Resolutions = [0.5f, 0.75f, 1, 1.25f];
    private static readonly int[] FrameRates = [20, 30, 60];

    /// <summary>The mode as it was when the window opened.</summary>
    private bool currentGpuReductionMode;

    /// <summary>On, then off.</summary>
    public required ToggleGroup FullScreenToggles { get; init; }

    public required ToggleGroup ResolutionToggles { get; init; }
    public required ToggleGroup FrameRateToggles { get; init; }

    /// <summary>On, then off.</summary>
    public required ToggleGroup GPUReductionToggles { get; init; }

    public required Slider RoomBlurSlider { get; init; }

    public void DrawFullScreenToggle() => FullScreenToggles.SetSilently(FullScreen.IsOn ? 0 : 1);

    public void TapFullScreenToggle()
    {
        FullScreen.Set(FullScreenToggles.Index == 0);
        SoundManager.PlaySwitchSound(vibrate: 1);
    }

    /// <summary>
    /// Bounds rather than exact matches, so a coefficient outside the list still picks a toggle:
    /// 0.75 is below 0.8 and gives 1, 0.6 gives 1 too, and 1.25 falls through to 3.
    /// </summary>
    public void DrawResolutionToggle() =>
        ResolutionToggles.SetSilently(
            QualitySetting._resolutionSettingCoef switch
            {
                <= 0.5f => 0,
                < 0.8f => 1,
                <= 1 => 2,
                _ => 3,
            }
        );

    public void DrawFrameRateToggle() =>
        FrameRateToggles.SetSilently(
            QualitySetting._frameRate switch
            {
                <= 20 => 0,
                <= 30 => 1,
                _ => 2,
            }
        );

    public void DrawGPUReductionToggle() => GPUReductionToggles.SetSilently(QualitySetting.gpuReductionMode ? 0 : 1);

    public void DrawBlurSlider() => RoomBlurSlider.SetSilently(QualitySetting._roomBlurCoef);

    public void TapResolutionToggle()
    {
        QualitySetting.SetScreenResolutionRate(Resolutions[ResolutionToggles.Index]);
        SoundManager.PlaySwitchSound(vibrate: 1);
    }

    public void TapFrameRateToggle()
    {
        QualitySetting.SetFrameRate(FrameRates[FrameRateToggles.Index]);
        SoundManager.PlaySwitchSound(vibrate: 1);
    }

    public void TapGpuReductionToggle()
    {
        QualitySetting.SetGpuReductionMode(GPUReductionToggles.Index == 0);
        SoundManager.PlaySwitchSound(vibrate: 1);
    }

    public void RoomBlurSliderValueChange()
    {
        QualitySetting.SetBlurCoef(RoomBlurSlider.Value);
        // Tests the coefficient just set, not the slider, and turns the blur component off at 0.
        // Without a main camera or a blur component, only the setting changes.
        Camera.Main?.Node.GetInChildren<TextureBlur>()?.Enabled = QualitySetting._roomBlurCoef > 0;
    }

    public void TapStartAndEndOfSlider() => SoundManager.PlayClickSound(vibrate: 1);

    public void TapGraphicSettingHelpButton() => OpenHelp("GraphicSetting");
}
