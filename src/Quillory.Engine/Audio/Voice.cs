namespace Quillory.Engine.Audio;

/// <summary>One playing of a clip as the device's thread sees it. It waits silently for its samples.</summary>
internal sealed class Voice(SoundSource source, Task<float[]> rendering)
{
    /// <summary>Gain moves over about 10 ms, since a step in it is heard as a click.</summary>
    private const float GainPerFrame = 100f / Mixer.SampleRate;

    private volatile bool isReleased;
    private volatile bool isOver;
    private double position;
    private double played;
    private float gain = Loudness(source);

    public bool IsOver
    {
        get => isOver;
        private set => isOver = value;
    }

    /// <summary>Seconds of the clip that have gone to the device, which is not there yet while it is being made.</summary>
    public double PlayedSeconds => Volatile.Read(ref played) / Mixer.SampleRate;

    public void Release() => isReleased = true;

    public void AddTo(Span<float> output)
    {
        if (rendering.IsCompletedSuccessfully)
            Mix(rendering.Result, output);
        else
            IsOver = isReleased || rendering.IsFaulted;
    }

    private static float Loudness(SoundSource source) => source.Volume * source.Bus.Gain * Mixer.Master.Gain;

    private void Mix(float[] samples, Span<float> output)
    {
        var frames = samples.Length / Mixer.Channels;
        var (target, pitch, loops) = (isReleased ? 0 : Loudness(source), source.Pitch, source.Loop);
        for (var at = 0; at + 1 < output.Length && (loops || position < frames); at += Mixer.Channels)
        {
            position %= frames;
            var frame = (int)position;
            var between = (float)(position - frame);
            var (here, next) = (frame * Mixer.Channels, (frame + 1) % frames * Mixer.Channels);
            gain = Maths.MoveTowards(gain, target, GainPerFrame);
            output[at] += gain * Maths.Lerp(samples[here], samples[next], between);
            output[at + 1] += gain * Maths.Lerp(samples[here + 1], samples[next + 1], between);
            position += pitch;
        }
        Volatile.Write(ref played, position);
        IsOver = (isReleased && gain == 0) || (!loops && position >= frames);
    }
}
