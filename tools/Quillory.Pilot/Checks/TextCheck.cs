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
            !string.IsNullOrWhiteSpace(text.japanese) && !string.IsNullOrWhiteSpace(text.english),
            "is empty in one language"
        );
        Require(
            Placeholders(text.japanese).SetEquals(Placeholders(text.english)),
            "has different placeholders in its two languages"
        );
        Require(
            !ParticleBeforeTic().IsMatch(text.japanese),
            "ends a Chinese phrase on a particle before the speaker's tic, which says it twice"
        );
    }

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

    /// <summary>A speaker's tic is the particle that ends a Chinese phrase; one written before it doubles it, as 吧嘛.</summary>
    [GeneratedRegex(@"[吧呢啦]\{f[0-9]\}")]
    private static partial Regex ParticleBeforeTic();

    // A plush's pronouns and tics are left out: each language uses them where they sound right.
    [GeneratedRegex(@"\{(?![fp]\d\})\w+\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(
        """(?<call>(?:StringOfCode|ByStringCode|Kit\.Text|SaveNotices\.Add)\(\s*)?"(?<code>[A-Za-z]\w*)"(?<more>\s*\+)?"""
    )]
    private static partial Regex Literal();
}
