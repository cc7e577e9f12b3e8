/*
 * Turns the blur slider's value into the depth-of-field effect. A moved slider passes its own
 * value to CameraBlurSetting, while StoredBlur makes that method load the saved value and put the
 * slider there first.
 */
namespace Quillory.Game.Town;

public sealed partial class TownSceneManager
{
    /// <summary>For <see cref="CameraBlurSetting"/>: whatever the player last chose.</summary>
    public const float StoredBlur = -1;

    private const string BlurKey = "TownSceneBlurValue";
    private const string BlurOffKey = "ppboff";
    private const float FaintestBlur = 0.05f;

    /// <summary>The blur's radius on the screen with the aperture wide open.</summary>
    private const float WidestBlur = 2.5f;

    public required Slider BlurSlider { get; init; }
    public required Blur DepthOfField { get; init; }

    public void BlurSliderValueChange() => CameraBlurSetting(BlurSlider.Value);

    public void CameraBlurSetting(float value)
    {
        if (value == StoredBlur)
            BlurSlider.SetSilently(value = LoadBlur());
        // Values from 0 to 1 give apertures from 6 down to 1, so the divisor below stays above 0:
        // a full slider blurs by 2.5 / 1 = 2.5, the middle by 2.5 / 3.5, about 0.71.
        var aperture = 6 - 5 * value;
        (DepthOfField.Enabled, DepthOfField.BlurAmount) = (value > FaintestBlur, WidestBlur / aperture);
    }

    private static float LoadBlur()
    {
        // The flag is used up here: it is cleared and saved as a blur of 0, so later loads go by
        // the number alone.
        if (SaveSystem.GetBool(BlurOffKey))
        {
            SaveSystem.SetBool(BlurOffKey, false);
            SaveSystem.SetFloat(BlurKey, 0);
            SaveSystem.SaveToDisk();
        }
        return Maths.ClampOr(SaveSystem.GetFloat(BlurKey, 1), 0, 1, fallback: 1);
    }
}
