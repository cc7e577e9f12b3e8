namespace Quillory.Engine.Audio;

/// <summary>Pitches count semitones, with middle C (c4) at 60.</summary>
internal static class Pitches
{
    public const int Octave = 12;

    private const string Letters = "c d ef g a b";
    private const int ConcertA = 69;
    private const double ConcertHertz = 440;

    public static double Hertz(int pitch) => ConcertHertz * Math.Pow(2, (pitch - ConcertA) / (double)Octave);

    public static int LowestOf(int octave) => (octave + 1) * Octave;

    /// <summary>Reads a note such as "f#5" or "bb3".</summary>
    public static int Parse(string note)
    {
        var (step, rest) = SplitLetter(note);
        return rest is [>= '0' and <= '9' and var octave]
            ? LowestOf(octave - '0') + step
            : throw new FormatException($"\"{note}\" is not a note");
    }

    /// <summary>The semitones above C of a leading letter with its sharp or flat, and the text after it.</summary>
    public static (int Step, string After) SplitLetter(string text)
    {
        var step = text.Length > 0 ? Letters.IndexOf(char.ToLowerInvariant(text[0])) : -1;
        if (step < 0)
            throw new FormatException($"\"{text}\" does not start with a letter from A to G");
        return text[1..] switch
        {
            ['#', .. var rest] => (step + 1, rest),
            ['b', .. var rest] => (step - 1, rest),
            var rest => (step, rest),
        };
    }
}
