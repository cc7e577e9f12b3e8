/*
 * Turns the words of one row into notes for one instrument. TuneDraft passes the settings to Set
 * and fills Staff; later Section spreads that staff and calls Play for each word with its times.
 * The notes are made lazily, so a word that cannot be read throws only when they are enumerated,
 * which TuneDraft.Finish does.
 */
using System.Globalization;

namespace Quillory.Engine.Audio;

/// <summary>One instrument's line in a tune, with how it is played.</summary>
internal sealed class Player(Instrument instrument)
{
    private const float SoftHit = 0.45f;

    private float volume = 1;
    private float pan;
    private int octave = 4;

    public Staff Staff { get; } = new();

    /// <summary>Takes a setting such as "pan=-0.3".</summary>
    public void Set(string setting)
    {
        switch (setting.Split('='))
        {
            case ["volume", var value]:
                volume = ScoreReader.Number(value, 0.01f, 4);
                break;
            case ["pan", var value]:
                pan = ScoreReader.Number(value, -1, 1);
                break;
            case ["octave", var value]:
                // The cast drops any fraction: 4.7 gives octave 4.
                octave = (int)ScoreReader.Number(value, 0, 8);
                break;
            default:
                throw new FormatException($"\"{setting}\" is not a setting");
        }
    }

    /// <summary>The notes that one word stands for. Times are in seconds.</summary>
    public IEnumerable<Note> Play(string word, double start, double end, Func<Chord> chord)
    {
        // Rounded so that notes of one written length share one rendering.
        var held = (float)Math.Round(end - start, 3);
        var loudness = word == "o" ? volume * SoftHit : volume;
        // "c4+e4" gives two notes with the same start and length.
        return word.Split('+')
            .SelectMany(part => PitchesOf(part, chord))
            .Select(pitch => new Note(new Tone(instrument, pitch.From, pitch.To, held), start, loudness, pan));
    }

    /// <summary>
    /// Only "*" and degrees ask for the chord, so a row without them needs no chords. "c4&gt;c5"
    /// glides from 60 to 72.
    /// </summary>
    private IEnumerable<(int From, int To)> PitchesOf(string word, Func<Chord> chord)
    {
        if (word.Split('>') is [var from, var to])
            return [(Pitches.Parse(from), Pitches.Parse(to))];
        // Over "Am" in octave 4, "*" gives 69, 60 and 64, and "5" gives 69 + 7 = 76.
        IEnumerable<int> steady = word switch
        {
            "x" or "o" => [Pitches.Parse(instrument.Hit)],
            "*" => chord().Within(octave),
            _ when int.TryParse(word, CultureInfo.InvariantCulture, out var degree) => [chord().Degree(degree, octave)],
            _ => [Pitches.Parse(word)],
        };
        return steady.Select(pitch => (pitch, pitch));
    }
}
