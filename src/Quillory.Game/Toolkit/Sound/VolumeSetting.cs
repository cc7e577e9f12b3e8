namespace Quillory.Game.Toolkit;

/// <summary>The stored positions of the two volume sliders, and what they mean.</summary>
public static class VolumeSetting
{
    public const string MusicKey = "bgmVolume";
    public const string EffectsKey = "seVolume";
    public const float Silent = -40;
    public const float Usual = -9;

    /// <summary>The volume, from 0 to 1, of a slider that runs from <see cref="Silent"/> to 0.</summary>
    public static float VolumeOf(float slider) => Maths.Clamp01(slider / -Silent + 1);

    public static float Load(string key) => VolumeOf(SaveSystem.GetFloat(key, Usual));
}
