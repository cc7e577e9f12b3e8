/*
 * Renders a named tune, or the main theme if none is given, and writes it as a 16-bit PCM WAV
 * file. The header fields go out in the fixed order of the format, before the samples.
 */
namespace Quillory.Pilot;

public static class TuneSheet
{
    /// <summary>
    /// Counts what follows the size field, apart from the samples: 4 bytes for "WAVE", 8 + 16 for
    /// the format chunk and 8 for the head of the data chunk.
    /// </summary>
    private const int HeaderBytesAfterSize = 36;
    private const int FormatBytes = 16;
    private const short WholeNumberSamples = 1;
    private const short BytesPerFrame = sizeof(short) * Mixer.Channels;

    /// <summary>A sheet for the ears: the tune of <c>--set name=NAME</c> as a WAV file.</summary>
    [Sheet("tune")]
    public static void Write(Session session, string file)
    {
        var name = session.Options.Variables.GetValueOrDefault("name", Tracks.MainTheme);
        var samples = (SoundClips.Find(name) ?? throw new PilotException($"There is no tune {name}.")).Render();
        using var wave = new BinaryWriter(File.Create(file));
        wave.Write("RIFF"u8);
        wave.Write(HeaderBytesAfterSize + samples.Length * sizeof(short));
        wave.Write("WAVEfmt "u8);
        wave.Write(FormatBytes);
        wave.Write(WholeNumberSamples);
        wave.Write((short)Mixer.Channels);
        wave.Write(Mixer.SampleRate);
        wave.Write(Mixer.SampleRate * BytesPerFrame);
        wave.Write(BytesPerFrame);
        wave.Write((short)(sizeof(short) * 8));
        wave.Write("data"u8);
        wave.Write(samples.Length * sizeof(short));
        // Clamping keeps loud samples from overflowing the 16 bits: 1.5 is written as 32767, like
        // 1.
        foreach (var sample in samples)
            wave.Write((short)(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}
