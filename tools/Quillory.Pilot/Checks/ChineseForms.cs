using System.Text.RegularExpressions;

namespace Quillory.Pilot;

/// <summary>
/// What a Chinese reader trips over though every letter is Chinese: a Japanese compound in Chinese letters, a Latin x
/// between numbers, a date in any form but 12 月 30 日, and a time with no unit.
/// </summary>
public static partial class ChineseForms
{
    /// <summary>Japanese words that read as Chinese letters, each with what Chinese says instead.</summary>
    private static readonly (string Japanese, string Chinese)[] JapaneseCompounds =
    [
        ("入手顺序", "按时间"),
        ("种类顺序", "按种类"),
        ("入手", "得到"),
        ("绝食系", "小鸟胃"),
        ("民族料理", "异国菜"),
        ("肉料理", "肉菜"),
        ("鱼料理", "鱼鲜"),
        ("蛋料理", "蛋品"),
        ("副菜", "小菜"),
        ("是也", "便是"),
        ("料理", "菜"),
    ];

    /// <summary>Names in which Chinese itself says one of those words.</summary>
    private static readonly string[] ChineseAlready = ["日式料理"];

    /// <summary>What is wrong with the forms of a Chinese text, as it is written or as a screen shows it.</summary>
    public static IEnumerable<string> In(string chinese)
    {
        var read = ChineseAlready.Aggregate(chinese, (text, name) => text.Replace(name, " ", StringComparison.Ordinal));
        foreach (var (japanese, instead) in JapaneseCompounds.Where(pair => read.Contains(pair.Japanese)))
            yield return $"has the Japanese {japanese}, where Chinese says {instead}";
        foreach (var match in LatinTimes().Matches(chinese).Select(match => match.Value))
            yield return $"writes {match} with a Latin x, where Chinese writes ×";
        foreach (var match in OtherDate().Matches(chinese).Select(match => match.Value))
            yield return $"writes a date as {match}, where every other screen writes 12 月 30 日";
    }

    /// <summary>A label that holds a time and shows a bare number, as a countdown of 58 or a step of 3.0.</summary>
    public static string? UnitlessTime(Label label) =>
        label.Node.Name.Contains("Time", StringComparison.Ordinal) && BareNumber().IsMatch(label.PlainText)
            ? $"\"{label.PlainText}\" is a time with no unit"
            : null;

    /// <summary>The code shows no room size with a letter x, and writes no date but in the texts' one form.</summary>
    [Check("forms")]
    public static void Run(CheckReport report)
    {
        foreach (var (path, text) in SourceTree.GameFiles())
        {
            foreach (var line in text.Split('\n').Select(line => line.Trim()))
            {
                report.Require(
                    !line.Contains(".Text =", StringComparison.Ordinal) || !ShownLatinTimes().IsMatch(line),
                    path,
                    $"shows a Latin x between numbers: {line}"
                );
                report.Require(!ShownDate().IsMatch(line), path, $"writes a date in a form of its own: {line}");
            }
        }
    }

    // Numbers that stand alone: an x inside a code such as a room's ID (C6R-WKH-2X3) is one of its letters.
    [GeneratedRegex(@"(?<![A-Za-z0-9\-])(?:\d+|\{\w+\})\s*[xX]\s*(?:\d+|\{\w+\})(?![A-Za-z0-9\-])")]
    private static partial Regex LatinTimes();

    [GeneratedRegex(
        @"\d{4}\s*[/.\-]\s*\d{1,2}\s*[/.\-]\s*\d{1,2}|\b\d{1,2}/\d{1,2}\s+\d{1,2}:\d{2}|\{(?:year|month|day)\}\s*[/.\-]"
    )]
    private static partial Regex OtherDate();

    [GeneratedRegex(@"^\d+(?:\.\d+)?$")]
    private static partial Regex BareNumber();

    [GeneratedRegex(@"\$""[^""]*\}\s*[xX]\s*\{")]
    private static partial Regex ShownLatinTimes();

    // A date put together from its parts, or formatted with slashes or dots.
    [GeneratedRegex(@"\{[^}]*\b(?:Year|Month|Day)\b[^}]*\}\s*[/.\-]|:(?:y{2,4}|M{1,2})[/.\-](?:M{1,2}|d{1,2})")]
    private static partial Regex ShownDate();
}
