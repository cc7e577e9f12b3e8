/*
 * Checks the game's words in two passes. The first reads StringMaster, where a text has a code and
 * both languages, so its rules can depend on the code. The second joins the masters, ConstStrings,
 * the Choose calls in the source and a new plush's words into pairs of place and Chinese, and puts
 * them through the same word and spacing rules. Faults go to the CheckReport and do not stop the
 * run.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Quillory.Pilot;

/// <summary>
/// A Chinese screen shows Chinese only, wherever its words come from: the texts, the masters, the tables in the code,
/// and what a plush says of itself before it has words of its own.
/// </summary>
public static partial class ChineseCheck
{
    [Check("chinese")]
    public static void Run(CheckReport report)
    {
        foreach (var text in StringMaster.All.Where(text => !StrayWords.ShownInEveryLanguage.Contains(text.code)))
        {
            Require(report, text.File, text.code, text.chinese);
            report.Require(
                !HasHan(text.english),
                text.File,
                $"the English of \"{text.code}\" has Chinese in it, which no English reader can read"
            );
            // The spacing rule asks for a space between a number and a Chinese word, which a
            // hashtag may not hold, so a text is put to one rule or the other.
            if (IsHashtag(text.code))
                report.Require(
                    !text.chinese.Contains(' ') && !text.english.Contains(' '),
                    text.File,
                    $"\"{text.code}\" is a photo's hashtag, which a space would cut short"
                );
            else
                RequireSpacing(report, text.File, text.code, text.chinese);
            report.Require(
                !text.code.EndsWith("Sign", StringComparison.Ordinal) || !text.chinese.Contains("{f"),
                text.File,
                $"\"{text.code}\" is written on a sign, and a sign does not talk"
            );
        }
        // These texts have no code, so the text itself names them in a fault. Tables compares its
        // language pairs as soon as it is called, before the loop begins.
        foreach (var (where, chinese) in Masters().Concat(Tables(report)).Concat(CodeChoices()).Concat(DefaultWords()))
        {
            Require(report, where, chinese, chinese);
            RequireSpacing(report, where, chinese, chinese);
        }
    }

    private static void Require(CheckReport report, string where, string what, string chinese)
    {
        // Stray words of one text are joined into a single fault, while each fault of form is
        // reported by itself.
        var strays = string.Join("\", \"", StrayWords.In(chinese));
        report.Require(strays.Length == 0, where, $"the Chinese of \"{what}\" has \"{strays}\"");
        foreach (var fault in ChineseForms.In(chinese))
            report.Fail(where, $"the Chinese of \"{what}\" {fault}");
    }

    private static void RequireSpacing(CheckReport report, string where, string what, string chinese) =>
        report.Require(
            !Crowded().IsMatch(chinese) && !Spaced().IsMatch(chinese),
            where,
            $"\"{what}\" needs one space between a number and a Chinese word, and none inside brackets"
        );

    /// <summary>Every string of a master that holds a Chinese character.</summary>
    internal static IEnumerable<(string Where, string Chinese)> Masters() =>
        GameWords.InMasters().Where(text => HasHan(text.Text));

    /// <summary>The built-in tables; English ones say so in their names, and each Chinese entry has English beside it.</summary>
    private static IEnumerable<(string Where, string Chinese)> Tables(CheckReport report)
    {
        // A field that is neither a string nor an array of strings becomes an empty array, and so
        // yields no text.
        var fields = typeof(ConstStrings)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .ToDictionary(field => field.Name, field => Entries(field.GetValue(null)));
        foreach (var (name, english) in fields.Where(pair => pair.Key.Contains(EnglishMark, StringComparison.Ordinal)))
        {
            var where = $"{nameof(ConstStrings)}.{name}";
            // A table TITLES_EN would be held against TITLES, entry by entry. A missing partner
            // counts as empty, so it fails unless the English is empty too. Chinese without
            // English passes; English without Chinese does not.
            var chinese = fields.GetValueOrDefault(name.Replace(EnglishMark, ""), []);
            report.Require(
                chinese.Length == english.Length
                    && chinese.Zip(english).All(pair => pair.First.Length > 0 || pair.Second.Length == 0),
                where,
                "has English where its Chinese is empty or missing"
            );
        }
        return from pair in fields
            where !pair.Key.Contains(EnglishMark, StringComparison.Ordinal)
            from text in pair.Value
            select ($"{nameof(ConstStrings)}.{pair.Key}", text);
    }

    private static string[] Entries(object? value) =>
        value switch
        {
            string one => [one],
            string[] many => many,
            _ => [],
        };

    /// <summary>The first of the two texts that the code hands to a choice of language.</summary>
    private static IEnumerable<(string Where, string Chinese)> CodeChoices()
    {
        var source = SourceTree.GameFolder;
        return from file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            from match in Choice().Matches(File.ReadAllText(file))
            select (Path.GetRelativePath(source, file), match.Groups["chinese"].Value);
    }

    /// <summary>
    /// The words are put in a list while the language is Chinese; a lazy query would run only after
    /// the finally block had set the old language back. That setting is static, so it must be
    /// restored even when the constructor throws.
    /// </summary>
    private static List<(string Where, string Chinese)> DefaultWords()
    {
        var language = LocalizeText.settingLanguage;
        LocalizeText.settingLanguage = Language.Chinese;
        try
        {
            return new NuigurumiData()
                .WordSet.Select(word =>
                    (Where: $"{nameof(NuigurumiData)}.{nameof(NuigurumiData.WordSet)}", Chinese: word)
                )
                .ToList();
        }
        finally
        {
            LocalizeText.settingLanguage = language;
        }
    }

    private const string EnglishMark = "_EN";

    /// <summary>The texts that a kept photo carries as hashtags.</summary>
    private static readonly string[] Hashtags =
    [
        "Photo_RoomId",
        "Photo_Star",
        "Photo_Time",
        "Photo_Weather",
        "Photo_Tag",
    ];

    /// <summary>
    /// A code need only begin with an entry, so Photo_Tag also covers a longer code such as
    /// Photo_Tag2.
    /// </summary>
    private static bool IsHashtag(string code) =>
        Hashtags.Any(prefix => code.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>
    /// This is the same range as IsCJKUnifiedIdeographs in Crowded. Punctuation such as 「 lies
    /// outside it.
    /// </summary>
    private static bool HasHan(string text) => text.Any(character => character is >= '\u4E00' and <= '\u9FFF');

    /// <summary>The placeholders that a number fills.</summary>
    public const string Counts =
        "clover|ownClover|count|food|money|price|n|lv|hours|minutes|seconds|old|new|max|before|after|value|rate|star|deltaFood|deltaMoney|foodRank|foodRankCoef|no|0|1|hour|minute|year|month|day";

    /// <summary>
    /// Matches digits such as 1,200 or 3.5, or a placeholder from Counts in its braces. Crowded
    /// therefore finds 3张 and {count}张, but not 3 张.
    /// </summary>
    private const string Number = $@"(?:\d[\d,.]*|\{{(?:{Counts})\}})";

    // Colour marks may stand between the two.
    [GeneratedRegex(
        $@"\p{{IsCJKUnifiedIdeographs}}(?:\[\[|\(\()?{Number}|{Number}(?:\]\]|\)\))?(?!%)\p{{IsCJKUnifiedIdeographs}}"
    )]
    private static partial Regex Crowded();

    [GeneratedRegex(@"[（【「] | [）】」]")]
    private static partial Regex Spaced();

    /// <summary>
    /// Takes a plain literal right after the bracket: Choose("你好", "Hello") gives 你好.
    /// </summary>
    [GeneratedRegex("""Choose\(\s*"(?<chinese>[^"]*)"\s*,""")]
    private static partial Regex Choice();
}
