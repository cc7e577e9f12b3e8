/*
 * Synthesises one note as mono samples at the mixer's rate. Render works out the frequency at
 * every sample first, then adds the instrument's partials and noise along that shared course, and
 * shapes their sum with one envelope. Nothing is kept between calls but the state of the caller's
 * random source, so noisy notes come out the same only when rendered in the same order.
 */
namespace Quillory.Engine.Audio;

/// <summary>The sound of one note, which slides from one pitch to another while it is held.</summary>
internal readonly record struct Tone(Instrument Instrument, int From, int To, float Held)
{
    private const double Tick = 1.0 / Mixer.SampleRate;
    private const double VibratoHertz = 5.2;
    private const double VibratoOnset = 0.3;
    private const double DropRate = 45;
    private const double HighestHertz = 14_000;
    private const float Inaudible = 1e-4f;
    private const double GrainFade = 0.985;

    /// <summary>Seconds until it is silent.</summary>
    public float Sounding => Held + Instrument.Release;

    public float[] Render(Random noise)
    {
        var samples = new float[(int)(Sounding * Mixer.SampleRate)];
        var hertz = Course(samples.Length);
        foreach (var partial in Instrument.Partials)
            AddPartial(samples, hertz, partial[0], partial[1], partial[2]);
        if (Instrument.Noise > 0)
            AddNoise(samples, hertz, noise);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= Envelope((float)(i * Tick));
        return samples;
    }

    private static float FadePerSample(float rate) => (float)Math.Exp(-rate * Tick);

    private static void AddPartial(float[] samples, float[] hertz, float ratio, float gain, float decay)
    {
        // Both ends are checked, since a slide may rise or fall: a ratio of 4 on a slide from 2000
        // to 4000 Hz reaches 16,000, so the whole partial is left out.
        if (ratio * Math.Max(hertz[0], hertz[^1]) > HighestHertz)
            return;
        var fade = FadePerSample(decay);
        var turns = 0.0;
        for (var i = 0; i < samples.Length && gain > Inaudible; i++, gain *= fade)
        {
            samples[i] += gain * MathF.Sin(MathF.Tau * (float)turns);
            // Adding up the phase lets the pitch change without a jump in the wave; dropping whole
            // turns keeps the cast to float precise.
            turns += ratio * hertz[i] * Tick;
            turns -= Math.Floor(turns);
        }
    }

    /// <summary>The frequency at every sample.</summary>
    private float[] Course(int length)
    {
        var course = new float[length];
        var hertz = Pitches.Hertz(From);
        // The factor for one sample, compounding to the full interval over Held: an octave up in
        // 0.5 s has doubled the pitch by then, and the release stays there.
        var slide = Math.Pow(Pitches.Hertz(To) / hertz, Tick / Held);
        var (drop, dropFade) = ((double)Instrument.Drop, Math.Exp(-DropRate * Tick));
        for (var i = 0; i < length; i++, drop = drop > Inaudible ? drop * dropFade : 0)
        {
            course[i] = (float)(hertz * (1 + drop + Waver(i * Tick)));
            hertz *= i * Tick < Held ? slide : 1;
        }
        return course;
    }

    /// <summary>
    /// The depth grows over the first 0.3 s, so at 0.15 s it is half of Vibrato.
    /// </summary>
    private double Waver(double time) =>
        Instrument.Vibrato > 0
            ? Instrument.Vibrato * Math.Min(time / VibratoOnset, 1) * Math.Sin(Math.Tau * VibratoHertz * time)
            : 0;

    private void AddNoise(float[] samples, float[] hertz, Random noise)
    {
        var (gain, fade) = (Instrument.Noise, FadePerSample(Instrument.NoiseDecay));
        var filter = new BandFilter(Instrument.NoiseWidth);
        var grain = 1.0;
        for (var i = 0; i < samples.Length && gain > Inaudible; i++, gain *= fade)
        {
            // A new grain takes a random loudness, then loses 1.5% a sample; with Grains at 0 the
            // factor stays 1 and the noise is steady.
            if (Instrument.Grains > 0)
                grain = noise.NextDouble() < Instrument.Grains * Tick ? noise.NextDouble() : grain * GrainFade;
            samples[i] += gain * filter.Pass((float)grain * (2 * noise.NextSingle() - 1), hertz[i]);
        }
    }

    // Quarter waves, so that a note fading in over one that fades out keeps an even loudness.
    private float Envelope(float time) =>
        QuarterWave(time / Instrument.Attack) * QuarterWave((Sounding - time) / Instrument.Release);

    private static float QuarterWave(float rate) => rate >= 1 ? 1 : MathF.Sin(rate * MathF.PI / 2);
}
