using System.Text.RegularExpressions;

namespace Quillory.Pilot;

/// <summary>
/// Every Chinese text and master, laid out at the widths that the screens give texts, goes on to its next lines where a reader
/// expects: see <see cref="LineFaults"/>.
/// </summary>
public static partial class LineCheck
{
    private const float Size = 22;
    private const int NarrowestInLetters = 7;
    private const int WidestInLetters = 30;

    /// <summary>The cat butler's, which end most of what the first hour says: the hesitant one, and the rest.</summary>
    private const string HesitantTic = "喵呜";

    private const string Tic = "喵";

    private static readonly Lazy<HashSet<string>> Words = new(() =>
        GameWords.In(StringMaster.All.Select(text => text.chinese)).ToHashSet()
    );

    /// <summary>The faults of a label's lines as it is shown.</summary>
    public static IEnumerable<string> FaultsOf(Label label) =>
        LineFaults.In(label.Lines, Words.Value, label.PlainText.Split('\n'));

    [Check("lines")]
    public static void Run(CheckReport report)
    {
        var node = Kit.Label(out var label, Size).Wraps(NarrowestInLetters * Size);
        var texts = StringMaster
            .All.Where(text => !StrayWords.ShownInEveryLanguage.Contains(text.code))
            .Select(text => (Where: text.File, What: text.code, Chinese: text.chinese))
            .Concat(ChineseCheck.Masters().Select(text => (text.Where, What: text.Chinese, text.Chinese)));
        var endingAlone = new Dictionary<Language, int> { [Language.Chinese] = 0, [Language.English] = 0 };
        foreach (var (where, what, chinese) in texts)
        {
            label.Text = Markup.Colored(LocalizeText.NamesWhole(AsShown(chinese)));
            var faults = Enumerable
                .Range(NarrowestInLetters, WidestInLetters - NarrowestInLetters + 1)
                .SelectMany(letters =>
                {
                    node.Rect().Width = letters * Size;
                    return FaultsOf(label).Select(fault => (Fault: fault, Letters: letters)).ToList();
                })
                .DistinctBy(found => found.Fault);
            foreach (var (fault, letters) in faults)
                report.Fail(where, $"\"{what}\" {fault}, {letters} letters wide");
        }
        foreach (var text in StringMaster.All.Where(text => !StrayWords.ShownInEveryLanguage.Contains(text.code)))
        {
            endingAlone[Language.Chinese] += EndsAlone(node, label, LocalizeText.NamesWhole(AsShown(text.chinese)))
                ? 1
                : 0;
            endingAlone[Language.English] += EndsAlone(node, label, AsShownInEnglish(text.english)) ? 1 : 0;
        }
        foreach (var (language, count) in endingAlone)
            report.Count($"{language} texts that end on a word alone at some width", count);
    }

    private static bool EndsAlone(Node node, Label label, string text)
    {
        label.Text = Markup.Colored(Picture().Replace(text, ""));
        var written = label.PlainText.Split('\n');
        return Enumerable
            .Range(NarrowestInLetters, WidestInLetters - NarrowestInLetters + 1)
            .Any(letters =>
            {
                node.Rect().Width = letters * Size;
                return LineFaults.EndsOnAWordAlone(label.Lines, written);
            });
    }

    /// <summary>Placeholders as a player may see them filled: a cat's tic, names and numbers put in.</summary>
    private static string AsShown(string text) =>
        Placeholder()
            .Replace(
                text,
                match =>
                    match.Value switch
                    {
                        "{p1}" => "我",
                        "{p2}" => "你",
                        _ when Count().IsMatch(match.Value) => "8",
                        "{f1}" => Markup.Tic(HesitantTic),
                        _ when Own().IsMatch(match.Value) => Markup.Tic(Tic),
                        _ => "桃桃",
                    }
            );

    private static string AsShownInEnglish(string text) =>
        Placeholder()
            .Replace(
                text,
                match =>
                    Count().IsMatch(match.Value) ? "8"
                    : Own().IsMatch(match.Value) || match.Value == "{f1}" ? ""
                    : "Momo"
            );

    /// <summary>A help page's picture, which is drawn beside the words and not among them.</summary>
    [GeneratedRegex(@"<image>[^<]*</image>")]
    private static partial Regex Picture();

    [GeneratedRegex(@"\{\w+\}")]
    private static partial Regex Placeholder();

    /// <summary>A plush's tics, which are its own.</summary>
    [GeneratedRegex(@"^\{f[0-9b]\}$")]
    private static partial Regex Own();

    [GeneratedRegex($@"^\{{(?:{ChineseCheck.Counts})\}}$")]
    private static partial Regex Count();
}
