namespace Quillory.Engine.Audio;

/// <summary>Turns a score into samples, the same ones every time.</summary>
internal static class Synthesiser
{
    /// <summary>The root mean square that the loudest moment of a tune at level 1 is brought to.</summary>
    private const float UsualLoudness = 0.2f;
    private const int MomentSamples = Mixer.SampleRate / 20 * Mixer.Channels;
    private const int RoomPrimingFrames = 3 * Mixer.SampleRate;
    private const int RightRoomStretch = 34;

    /// <summary>No player strikes twice alike; notes are up to this much softer than written.</summary>
    private const float Unevenness = 0.15f;

    public static float[] Render(Score score)
    {
        var samples = new float[Maths.Ceiling(score.Length * Mixer.SampleRate) * Mixer.Channels];
        var chance = new Random(score.Notes.Count);
        foreach (var alike in score.Notes.GroupBy(note => note.Tone))
        {
            var tone = alike.Key.Render(chance);
            foreach (var note in alike)
                Place(samples, tone, note with { Volume = note.Volume * (1 - Unevenness * chance.NextSingle()) });
        }
        if (score.Reverb > 0)
        {
            AddRoom(samples, score, channel: 0, new Reverb(0));
            AddRoom(samples, score, channel: 1, new Reverb(RightRoomStretch));
        }
        BringTo(samples, UsualLoudness * score.Level);
        return samples;
    }

    /// <summary>What rings past the end of a loop is heard at its beginning.</summary>
    private static void Place(float[] samples, float[] tone, Note note)
    {
        var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
        var at = (int)(note.Start * Mixer.SampleRate) * Mixer.Channels;
        foreach (var sample in tone)
        {
            at = at < samples.Length ? at : 0;
            samples[at++] += sample * note.Volume * left;
            samples[at++] += sample * note.Volume * right;
        }
    }

    private static void AddRoom(float[] samples, Score score, int channel, Reverb room)
    {
        var frames = samples.Length / Mixer.Channels;

        // A loop begins in a room that still rings with its ending.
        for (var frame = Math.Max(frames - RoomPrimingFrames, 0); score.Loops && frame < frames; frame++)
            room.Next(samples[frame * Mixer.Channels + channel]);

        for (var frame = 0; frame < frames; frame++)
        {
            var dying = score.Loops ? 1 : Math.Min((frames - frame) / (Reverb.TailSeconds * Mixer.SampleRate), 1);
            ref var sample = ref samples[frame * Mixer.Channels + channel];
            sample += room.Next(sample) * score.Reverb * dying;
        }
    }

    private static void BringTo(float[] samples, float loudness)
    {
        double power = 0;
        double greatest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var leaving = i >= MomentSamples ? samples[i - MomentSamples] : 0;
            power += samples[i] * samples[i] - leaving * leaving;
            greatest = Math.Max(greatest, power);
        }
        var gain = greatest > 0 ? loudness / (float)Math.Sqrt(greatest / MomentSamples) : 0;
        foreach (ref var sample in samples.AsSpan())
            sample *= gain;
    }
}
