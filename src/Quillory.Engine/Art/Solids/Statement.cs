/*
 * Splits model text into statements and hands out their words through a cursor that the reading
 * methods share. AllIn sets braces apart, so "a { b }" becomes "a {", "b" and "}", and a statement
 * never runs past its line. Input that doesn't fit ends in a ContentException naming file and
 * line.
 */
using System.Globalization;

namespace Quillory.Engine.Art.Solids;

/// <summary>The words of one statement in a model file, read from left to right.</summary>
internal sealed class Statement(string file, int line, string[] words)
{
    private int next;

    public bool HasMore => next < words.Length;

    /// <summary>Splits a file at line ends and semicolons, dropping comments.</summary>
    public static IEnumerable<Statement> AllIn(string file, string text) =>
        text.Split('\n')
            .SelectMany(
                (line, index) =>
                    line.Split("//")[0]
                        .Replace("{", "{;")
                        .Replace("}", ";} ")
                        .Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                        .Select(part => new Statement(
                            file,
                            index + 1,
                            part.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                        ))
            );

    /// <summary>
    /// A fresh reader over the same words; this one keeps its place.
    /// </summary>
    public Statement Rewound() => new(file, line, words);

    /// <summary>
    /// Only makes the exception; the caller must throw it.
    /// </summary>
    public ContentException Fault(string problem) =>
        new(file, $"line {line}, \"{string.Join(' ', words)}\": {problem}");

    public string Word() => HasMore ? words[next++] : throw Fault("it ends too early");

    public bool Take(string word)
    {
        var found = HasMore && words[next] == word;
        next += found ? 1 : 0;
        return found;
    }

    /// <summary>
    /// Leaves the cursor where it is, so the words can still be read.
    /// </summary>
    public string Rest() => string.Join(' ', words[next..]);

    /// <summary>
    /// A word that is no number stays unread, so the caller can try it as something else.
    /// </summary>
    public float? OptionalNumber()
    {
        if (!HasMore || !float.TryParse(words[next], CultureInfo.InvariantCulture, out var number))
            return null;
        next++;
        return number;
    }

    public float Number() => OptionalNumber() ?? throw Fault("a number is missing");

    public float Size() => Number() is > 0 and var size ? size : throw Fault("a size must be above zero");

    public Vector3 Triple() => new(Number(), Number(), Number());

    public List<Vector2> Pairs(int least) => Series(least, first => new Vector2(first, Number()));

    public List<Vector3> Triples(int least) => Series(least, first => new Vector3(first, Number(), Number()));

    /// <summary>
    /// Reads the first number of each point and leaves the others to finish, so "1 2 3" read as
    /// pairs fails for want of a number. The first word that is no number ends the series.
    /// </summary>
    private List<T> Series<T>(int least, Func<float, T> finish)
    {
        var points = new List<T>();
        while (OptionalNumber() is { } first)
            points.Add(finish(first));
        return points.Count >= least ? points : throw Fault($"it needs at least {least} points");
    }
}
