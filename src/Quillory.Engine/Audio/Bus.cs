namespace Quillory.Engine.Audio;

/// <summary>A fader that a group of sources shares.</summary>
public sealed class Bus
{
    /// <summary>0 leaves the sound as it is; every -20 makes it a tenth.</summary>
    public float Decibels { get; set; }

    internal float Gain => MathF.Pow(10, Decibels / 20);
}
