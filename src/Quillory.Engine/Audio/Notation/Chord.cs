namespace Quillory.Engine.Audio;

/// <summary>A chord symbol such as "F#m7": a root, and the semitones of its tones above that.</summary>
internal sealed record Chord(int Root, int[] Steps)
{
    private static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
        ["dim"] = [0, 3, 6, 9],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
    };

    public static Chord Parse(string symbol)
    {
        var (root, kind) = Pitches.SplitLetter(symbol);
        return Kinds.TryGetValue(kind, out var steps)
            ? new Chord(root, steps)
            : throw new FormatException($"\"{symbol}\" is not a chord");
    }

    /// <summary>Every tone folded into one octave, which keeps the steps between chords small.</summary>
    public IEnumerable<int> Within(int octave) => Steps.Select(step => Fold(Root + step, octave));

    /// <summary>One tone, counted up from the root in the octave. A triad's seventh is its octave.</summary>
    public int Degree(int degree, int octave) =>
        Fold(Root, octave)
        + degree switch
        {
            1 or 3 or 5 => Steps[degree / 2],
            7 => Steps.Length > 3 ? Steps[3] : Pitches.Octave,
            8 or 10 or 12 => Pitches.Octave + Steps[(degree - 8) / 2],
            _ => throw new FormatException($"a chord has no degree {degree}"),
        };

    private static int Fold(int step, int octave) =>
        Pitches.LowestOf(octave) + (step + Pitches.Octave) % Pitches.Octave;
}
