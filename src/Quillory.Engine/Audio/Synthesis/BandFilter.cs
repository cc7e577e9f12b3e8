namespace Quillory.Engine.Audio;

/// <summary>A band-pass filter that stays stable while its centre moves.</summary>
internal sealed class BandFilter(float width)
{
    private const float HighestHertz = 16_000;

    private float bandState;
    private float lowState;

    public float Pass(float sample, float hertz)
    {
        var step = MathF.Tan(MathF.PI * Math.Min(hertz, HighestHertz) / Mixer.SampleRate);
        var band = (bandState + step * (sample - lowState)) / (1 + step * (step + width));
        lowState += 2 * step * band;
        bandState = 2 * band - bandState;

        // A low or narrow band lets less noise through; this makes all about equally loud.
        return band * MathF.Sqrt(width / step);
    }
}
