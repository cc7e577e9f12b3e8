/*
 * Connects the volume sliders and the vibration toggle to sound and storage. Moving a slider
 * changes the volume at once but stores nothing until SaveVolume, which Close calls; the vibration
 * choice is stored on each tap.
 */
namespace Quillory.Game.App;

public sealed partial class PlayerSettingWindow
{
    public required Slider BGMSlider { get; init; }
    public required Slider SESlider { get; init; }

    /// <summary>On, then off.</summary>
    public required ToggleGroup VibrateToggles { get; init; }

    public void DrawVolumes()
    {
        // What is stored is the raw slider position, so it goes back without conversion. VolumeOf
        // is applied only on the way to the sound managers.
        BGMSlider.SetSilently(SaveSystem.GetFloat(VolumeSetting.MusicKey, VolumeSetting.Usual));
        SESlider.SetSilently(SaveSystem.GetFloat(VolumeSetting.EffectsKey, VolumeSetting.Usual));
    }

    public void DrawVibrateToggle() => VibrateToggles.SetSilently(CustomVibrate.isOn ? 0 : 1);

    public void BGMVolumeChange() => BGMManager.Instance?.SetVolume(VolumeSetting.VolumeOf(BGMSlider.Value));

    public void SEVolumeChange() => SoundManager.Instance?.SetVolume(VolumeSetting.VolumeOf(SESlider.Value));

    public void SETest() => SoundManager.PlayOkSound();

    public void SaveVolume()
    {
        SaveSystem.SetFloat(VolumeSetting.MusicKey, BGMSlider.Value);
        SaveSystem.SetFloat(VolumeSetting.EffectsKey, SESlider.Value);
        SaveSystem.SaveToDisk();
    }

    public void TapVabrateTogge() => SetVibrate(VibrateToggles.Index == 0);

    public void SetVibrate(bool on)
    {
        CustomVibrate.isOn = on;
        SaveSystem.SetBool(CustomVibrate.SettingKey, on);
        SaveSystem.SaveToDisk();
        CustomVibrate.ButtonVibrate();
    }
}
