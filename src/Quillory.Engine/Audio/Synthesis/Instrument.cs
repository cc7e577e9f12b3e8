namespace Quillory.Engine.Audio;

/// <summary>A recipe for tones: sine partials and a band of noise under one envelope. Times are in seconds.</summary>
internal sealed class Instrument
{
    private static readonly Lazy<Dictionary<string, Instrument>> All = new(() =>
        DataFile.Read<Dictionary<string, Instrument>>("sound/instruments.json")
    );

    public float Attack { get; init; } = 0.003f;

    /// <summary>How long it takes to fade out once the note is let go.</summary>
    public float Release { get; init; } = 0.08f;

    /// <summary>Each is a multiple of the pitch, a loudness, and how fast it dies away (0 holds).</summary>
    public float[][] Partials { get; init; } = [];

    /// <summary>The share by which a held pitch wavers.</summary>
    public float Vibrato { get; init; }

    /// <summary>The share by which the pitch starts sharp, as a struck skin does.</summary>
    public float Drop { get; init; }

    /// <summary>The loudness of a band of noise around the pitch.</summary>
    public float Noise { get; init; }

    public float NoiseDecay { get; init; }

    /// <summary>From 0.05, a whistle, to 2, a broad hiss.</summary>
    public float NoiseWidth { get; init; } = 1;

    /// <summary>Above 0 the noise comes as this many grains a second.</summary>
    public float Grains { get; init; }

    /// <summary>The note that a plain hit plays.</summary>
    public string Hit { get; init; } = "c4";

    public static Instrument Named(string name) =>
        All.Value.GetValueOrDefault(name) ?? throw new FormatException($"there is no instrument \"{name}\"");
}
