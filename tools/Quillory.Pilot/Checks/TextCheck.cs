using System.Text.RegularExpressions;
using Quillory.Engine.Art.Solids;

namespace Quillory.Pilot;

/// <summary>A missing text shows as nothing at all, so it has to be found here. The loader reports codes defined twice.</summary>
public static partial class TextCheck
{
    /// <summary>Every screen, tutorial, help page, mission and plush word has its text: a thousand at the least.</summary>
    private const int FewestTexts = 1000;

    [Check("texts")]
    public static void Run(CheckReport report)
    {
        report.Count("texts", StringMaster.All.Count, FewestTexts);
        foreach (var text in StringMaster.All)
            CheckText(report, text);

        var families = StringMaster.All.Select(text => FamilyOf(text.code)).OfType<string>().ToHashSet();
        foreach (var (path, text) in SourceTree.GameFiles())
        {
            foreach (var code in MissingCodes(text, families))
                report.Fail(path, $"there is no text \"{code}\"");
        }
    }

    private static void CheckText(CheckReport report, StringMaster text)
    {
        void Require(bool holds, string problem) => report.Require(holds, text.File, $"\"{text.code}\" {problem}");

        Require(
            !string.IsNullOrWhiteSpace(text.chinese) && !string.IsNullOrWhiteSpace(text.english),
            "is empty in one language"
        );
        Require(
            Placeholders(text.chinese).SetEquals(Placeholders(text.english)),
            "has different placeholders in its two languages"
        );
        var pairs = EndingsMeetingTics(text.chinese);
        Require(
            pairs.Count == 0,
            $"ends a Chinese sentence twice where a speaker's tic meets its particle: {string.Join(", ", pairs)}"
        );
        var asked = TicsThatCannotAsk(text.chinese);
        Require(
            asked.Count == 0,
            $"ends a Chinese question on a tic that some voices only state with: {string.Join(", ", asked)}"
        );
    }

    /// <summary>A question put on a tic such as 是也 or 喽 reads as a statement with a question mark after it.</summary>
    private static SortedSet<string> TicsThatCannotAsk(string chinese) =>
        new(
            from Match tic in TicSlot().Matches(Markup().Replace(chinese, ""))
            where tic.Groups["question"].Success
            from word in TicsOf(tic.Groups["slot"].Value)
            where StatingEndings.Contains(word)
            select word,
            StringComparer.Ordinal
        );

    /// <summary>
    /// Where a tic that is itself a sentence ending meets one written beside it, as 吗 before the 吧 of one voice. Tics
    /// that are sounds, as 喵 or 嘻嘻, may follow anything.
    /// </summary>
    private static SortedSet<string> EndingsMeetingTics(string chinese)
    {
        var plain = Markup().Replace(chinese, "");
        var pairs = new SortedSet<string>(StringComparer.Ordinal);
        foreach (Match tic in TicSlot().Matches(plain))
        {
            var closing = tic.Groups["slot"].Index + tic.Groups["slot"].Length + 1;
            var (before, after) = (plain[..tic.Index], plain[closing..]);
            foreach (var word in TicsOf(tic.Groups["slot"].Value))
            {
                if (!SentenceEndings.Contains(word))
                    continue;
                if (EndingAtEnd(before) is { } written)
                    pairs.Add(written + word);
                if (EndingAtStart(after) is { } next)
                    pairs.Add(word + next);
            }
        }
        return pairs;
    }

    private static string? EndingAtEnd(string text) =>
        SentenceEndings.FirstOrDefault(ending => text.EndsWith(ending, StringComparison.Ordinal));

    private static string? EndingAtStart(string text) =>
        SentenceEndings.FirstOrDefault(ending => text.StartsWith(ending, StringComparison.Ordinal));

    /// <summary>Every voice's tics for a slot: the wording types', the animals' and the shopkeepers' own.</summary>
    private static IEnumerable<string> TicsOf(string slot) =>
        slot == JobsTicSlot
            ? TicsOf("0").Concat(TicsOf("1"))
            : Voices
                .Value.Select(line =>
                    slot switch
                    {
                        "0" => line.f0,
                        "1" => line.f1,
                        _ => line.f2,
                    }
                )
                .Distinct();

    private static readonly Lazy<SpeechLine[]> Voices = new(() =>
    {
        var wording = WordingMaster.Master;
        return
        [
            .. wording.types.SelectMany(type => type.speech),
            .. wording.animals.Values.SelectMany(lines => lines),
            .. ShopkeeperMaster.All.Select(keeper =>
                keeper.words is [_, _, var f0, var f1, var f2] ? new SpeechLine(f0, f1, f2) : new SpeechLine("", "", "")
            ),
        ];
    });

    private static HashSet<string> Placeholders(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Value)];

    /// <summary>
    /// A literal counts as a code if it goes straight into a look-up, or starts as other codes do and names no
    /// picture, scene or model.
    /// </summary>
    private static IEnumerable<string> MissingCodes(string source, HashSet<string> families) =>
        from match in Literal().Matches(source)
        let code = match.Groups["code"].Value
        where
            match.Groups["call"].Success
            || (
                FamilyOf(code) is { } family
                && families.Contains(family)
                && Sprites.TryFind(code) is null
                && ModelLibrary.Shared.Find(code) is null
                && !Stage.IsRegistered(code)
            )
        where !Exists(code, isStem: match.Groups["more"].Success || code.EndsWith('_'))
        select code;

    /// <summary>A code may also stand for a numbered series: lines of a talk, or levels of politeness.</summary>
    private static bool Exists(string code, bool isStem) =>
        isStem
            ? StringMaster.All.Any(text => text.code.StartsWith(code, StringComparison.OrdinalIgnoreCase))
            : (StringMaster.MasterOfCode(code) ?? StringMaster.MasterOfCode(code + 0)) is not null;

    private static string? FamilyOf(string code) => code.Split('_') is [var family, _, ..] ? family : null;

    /// <summary>A job's words take the hesitant tic or the cheerful one, as the plush feels about it.</summary>
    private const string JobsTicSlot = "b";

    /// <summary>The particles and set phrases that end a Chinese sentence, longest first.</summary>
    private static readonly string[] SentenceEndings =
    [
        "来着",
        "是也",
        .. "吗呢吧啦呀啊哦嘛哟喽咯哇噢嘞呗咧罢欸耶唔哒".Select(letter => $"{letter}"),
    ];

    /// <summary>Endings that end a statement or a suggestion, never a question.</summary>
    private static readonly string[] StatingEndings = ["是也", "来着", "喽", "吧", "罢", "哒", "欸", "唔"];

    [GeneratedRegex(@"\{f(?<slot>[0-9b])\}(?<question>[？?])?")]
    private static partial Regex TicSlot();

    [GeneratedRegex(@"\(\(|\)\)|\[\[|\]\]")]
    private static partial Regex Markup();

    // A plush's pronouns and tics are left out: each language uses them where they sound right.
    [GeneratedRegex(@"\{(?![fp]\d\})\w+\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(
        """(?<call>(?:StringOfCode|ByStringCode|Kit\.Text|SaveNotices\.Add)\(\s*)?"(?<code>[A-Za-z]\w*)"(?<more>\s*\+)?"""
    )]
    private static partial Regex Literal();
}
