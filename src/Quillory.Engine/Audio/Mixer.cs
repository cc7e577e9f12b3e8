namespace Quillory.Engine.Audio;

/// <summary>Adds up what the sources play. Until a host opens it nothing is synthesised or mixed.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Louder sums are rounded off from here up, so that a pile of effects never crackles.</summary>
    private const float Knee = 0.8f;

    private static readonly Lock Gate = new();
    private static readonly List<Voice> Voices = [];

    public static Bus Master { get; } = new();
    public static Bus BGM { get; } = new();
    public static Bus SE { get; } = new();

    public static bool HasDevice { get; private set; }

    /// <summary>Says that a device will call <see cref="Fill"/> from now on.</summary>
    public static void Open()
    {
        HasDevice = true;
        SoundClips.PrepareShortOnes();
    }

    public static void Close()
    {
        HasDevice = false;
        lock (Gate)
            Voices.Clear();
    }

    /// <summary>Writes the next samples, left and right in turn. The device's own thread calls this.</summary>
    public static void Fill(Span<float> samples)
    {
        samples.Clear();
        lock (Gate)
        {
            foreach (var voice in Voices)
                voice.AddTo(samples);
            Voices.RemoveAll(static voice => voice.IsOver);
        }
        foreach (ref var sample in samples)
            sample = RoundOff(sample);
    }

    internal static void Add(Voice voice)
    {
        lock (Gate)
            Voices.Add(voice);
    }

    private static float RoundOff(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
