namespace Quillory.Pilot;

/// <summary>
/// What <c>expect</c> and <c>until</c> ask for: <c>TARGET</c>, <c>no TARGET</c>, <c>disabled TARGET</c>, or
/// <c>READING OPERATOR VALUE</c>, where a number may be written as a sum such as <c>$money - 100</c>. A sum's terms
/// may be readings, which are all taken in the same frame: <c>figure:RoomText == food-limit - figure:Food</c>.
/// </summary>
public sealed record Condition(Session Session, string[] Words)
{
    public bool Holds() =>
        Words switch
        {
            [var target] => Find(target).Any(),
            ["no", var target] => !Find(target).Any(),
            ["disabled", var target] => Find(target).Any() && Find(target).All(seen => seen.Obstacle is not null),
            [var name, var comparison, _, ..] => Satisfies(Compare(Read(Session, name), Words[2..]), comparison),
            _ => throw new PilotException("That is not a condition."),
        };

    public PilotException Failure() =>
        new(
            Words.Length > 2
                ? $"{Words[0]} is {Read(Session, Words[0])}, not {string.Join(' ', Words[1..])}."
                : "It is not so."
        );

    /// <summary>The value of a reading, written NAME or NAME:ARGUMENT.</summary>
    public static string Read(Session session, string word)
    {
        var parts = word.Split(':', 2);
        var reading = Registry.Named<ReadingAttribute, Func<Session, string, object>>(parts[0]);
        return $"{reading(session, parts.ElementAtOrDefault(1) ?? "")}";
    }

    private static IEnumerable<Sighting> Find(string word) => new Target(word).Find();

    private int Compare(string actual, string[] expected) =>
        double.TryParse(actual, out var number) && Sum(expected) is { } sum
            ? number.CompareTo(sum)
            : string.Compare(
                actual,
                string.Join(' ', expected.Select(ScriptLine.Unquote)),
                StringComparison.OrdinalIgnoreCase
            );

    private double? Sum(string[] terms) => terms is [var only] ? Number(only) : Total(terms);

    private double? Total(string[] terms) =>
        terms switch
        {
            [var first] => Term(first),
            [.. var rest, "+", var last] => Total(rest) + Term(last),
            [.. var rest, "-", var last] => Total(rest) - Term(last),
            _ => null,
        };

    private static double? Number(string word) => double.TryParse(word, out var number) ? number : null;

    /// <summary>Only within a sum, so that a value that is a word is never taken for a reading's name.</summary>
    private double? Term(string word) => Number(word) ?? Number(Read(Session, word));

    private static bool Satisfies(int order, string comparison) =>
        comparison switch
        {
            "==" => order == 0,
            "!=" => order != 0,
            "<" => order < 0,
            "<=" => order <= 0,
            ">" => order > 0,
            ">=" => order >= 0,
            _ => throw new PilotException($"\"{comparison}\" does not compare."),
        };
}
