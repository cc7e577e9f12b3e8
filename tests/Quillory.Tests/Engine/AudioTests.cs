/*
 * Parses tunes from text, renders them and plays them through a SoundSource. With no device a
 * source moves on with the stage's frames; after Mixer.Open its position follows the samples that
 * are drawn with Mixer.Fill, which the tests call themselves to listen. PeakOf therefore both
 * measures the sound and moves it on.
 */
namespace Quillory.Tests;

public sealed class AudioTests : StageTest
{
    public override void Dispose()
    {
        // The mixer is static, so one left open would make the sources of a later test follow
        // samples instead of frames.
        Mixer.Close();
        base.Dispose();
    }

    /// <summary>
    /// In the last two rows the number is a degree of the chord: the 3 of F#m is an A at 440 Hz,
    /// and the 10 of C7 is its 3 an octave higher, an E at about 330.
    /// </summary>
    [Theory]
    [InlineData("flute | a4 |", 440)]
    [InlineData("flute | bb4 - |", 466)]
    [InlineData("chords | F#m |\nflute octave=4 | 3 |", 440)]
    [InlineData("chords | C7 |\nflute octave=3 | 10 |", 330)]
    public void NotesAndChordDegreesSoundAtTheirPitch(string rows, int hertz)
    {
        // Every other sample is one channel of the interleaved sound. Just one second of it is
        // kept, so the number of rises through zero is the pitch in hertz.
        var second = Tune($"bar 2\n{rows}")
            .Render()
            .Where((_, i) => i % 2 == 0)
            .Skip(Mixer.SampleRate / 2)
            .Take(Mixer.SampleRate)
            .ToList();
        var cycles = second.Zip(second.Skip(1)).Count(pair => pair is { First: < 0, Second: >= 0 });
        Assert.InRange(cycles, hertz - 3, hertz + 3);
    }

    [Theory]
    [InlineData("kazoo | c4 |", "line 2: there is no instrument")]
    [InlineData("tempo fast", "line 2: \"fast\" is not a number")]
    [InlineData("flute | h4 |", "tune Trial: \"h4\"")]
    [InlineData("bass | 1 |", "follows the chords")]
    [InlineData("flute | c4 | c4 | c4 |\nbass | c2 | c2 |", "2 bars does not fit a section of 3")]
    public void AMalformedTuneNamesItsFileAndPlace(string rows, string message)
    {
        var fault = Assert.Throws<ContentException>(() => Tune(rows));
        Assert.Contains("trial.tune", fault.Message);
        Assert.Contains(message, fault.Message);
    }

    [Fact]
    public void ASourceFollowsTheFramesWithNoDevice()
    {
        var source = new Node("Source").Add(new SoundSource { Clip = Tune("bar 2, loop\nflute | c5 |") });
        source.Play();
        Play(1);
        source.Pitch = 2;
        Play(0.25f);
        // One second at pitch 1 and a quarter at pitch 2 make 1.5 of the clip's two seconds. The
        // next 0.3 s would bring 0.6 more, so the source stops at the end.
        Assert.Equal(1.5f, source.Position, 0.06f);
        Play(0.3f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        Play(1.25f);
        // The pitch is still 2, so 1.25 s plays 2.5 s of sound, which is 0.5 into the second
        // round.
        Assert.Equal(0.5f, source.Position, 0.06f);
    }

    [Fact]
    public void TheDeviceHearsASourceThroughItsBusUntilItIsDestroyed()
    {
        Mixer.Open();
        var clip = Tune("bar 1, loop\nflute | c5 |");
        var source = new Node("Source").Add(
            new SoundSource
            {
                Clip = clip,
                Loop = true,
                Bus = new Bus(),
            }
        );
        source.Play();
        Assert.True(SpinWait.SpinUntil(() => PeakOfNextSecond() > 0, TimeSpan.FromMinutes(1)));
        var full = PeakOfNextSecond();

        source.Bus.Decibels = -20;
        // The second after a change is thrown away, so that the next one measures the settled
        // level. Twenty decibels less is a tenth of the amplitude.
        PeakOfNextSecond();
        Assert.Equal(full / 10, PeakOfNextSecond(), 0.001f);

        source.Node.DestroyNow();
        PeakOfNextSecond();
        Assert.Equal(0, PeakOfNextSecond());
    }

    [Fact]
    public void OnADeviceThePositionFollowsThePlayedSamplesAndNotTheFrames()
    {
        Mixer.Open();
        var source = new Node("Source").Add(new SoundSource { Clip = Tune("bar 2, loop\nflute | c5 |"), Loop = true });
        source.Play();
        Play(1);
        // Frames alone leave the position at 0 until samples are drawn.
        Assert.Equal((true, 0f), (source.IsPlaying, source.Position));

        Assert.True(SpinWait.SpinUntil(() => PeakOf(0.01f) > 0, TimeSpan.FromMinutes(1)));
        var heard = source.Position;
        PeakOf(0.5f);
        Play(1);
        Assert.Equal(heard + 0.5f, source.Position, 0.001f);
    }

    private static SoundClip Tune(string rows) => SoundClips.Parse("trial.tune", $"tune Trial\n{rows}").Single();

    private static float PeakOfNextSecond() => PeakOf(1);

    private static float PeakOf(float seconds)
    {
        var samples = new float[(int)(Mixer.SampleRate * seconds) * Mixer.Channels];
        Mixer.Fill(samples);
        return samples.Max(MathF.Abs);
    }
}
