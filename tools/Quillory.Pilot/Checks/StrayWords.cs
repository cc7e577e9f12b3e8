using System.Text;
using System.Text.RegularExpressions;

namespace Quillory.Pilot;

/// <summary>What has no place in a Chinese text: kana, characters that are not simplified, and Latin words other than names.</summary>
public static partial class StrayWords
{
    /// <summary>Names that Chinese writes in Latin letters too: of the game, of its parts, and of files.</summary>
    internal static readonly string[] Names =
    [
        "Quillory",
        "ID",
        "Silk.NET",
        ".NET",
        "SDL",
        "SkiaSharp",
        "Svg.Skia",
        "SQLite",
        "HarfBuzz",
        "Quicksand",
        "Noto Color Emoji",
        "Broken",
    ];

    private const int SimplifiedCodePage = 20936;

    /// <summary>Simplified characters that the set of 1980 lacks.</summary>
    private const string InCommonUseSince = "焗欸";

    private static readonly Encoding Simplified = SimplifiedSet();

    /// <summary>Texts in both languages at once: the choice of a language, and the pattern of an ID.</summary>
    public static readonly HashSet<string> ShownInEveryLanguage =
    [
        "NewGame_Language",
        "NewGame_English",
        "NewGame_Chinese",
        "Settings_LanguageEnglish",
        "Settings_LanguageChinese",
        "TransferImport_IdHint",
    ];

    /// <summary>Each stray piece once, in the order in which it first comes.</summary>
    public static IEnumerable<string> In(string chinese, IEnumerable<string>? alsoNames = null)
    {
        // A name may be kept whole on its line with no-break spaces, on screen or in the record.
        var text = Spaced(Unmarked().Replace(chinese, " "));
        foreach (
            var name in Names
                .Concat(alsoNames ?? [])
                .Where(name => name.Length > 0)
                .Select(Spaced)
                .OrderByDescending(n => n.Length)
        )
            text = text.Replace(name, " ");
        return Kana()
            .Matches(text)
            .Concat(LatinWord().Matches(text))
            .Select(match => match.Value)
            .Concat(text.Where(IsUnsimplified).Select(character => character.ToString()))
            .Distinct();
    }

    private static string Spaced(string text) => text.Replace(LocalizeText.NoBreakSpace, ' ');

    /// <summary>A Chinese character outside the simplified set, as Japanese and traditional ones are.</summary>
    private static bool IsUnsimplified(char character)
    {
        if (character is < '\u4E00' or > '\u9FFF' || InCommonUseSince.Contains(character))
            return false;
        try
        {
            Simplified.GetByteCount([character]);
            return false;
        }
        catch (EncoderFallbackException)
        {
            return true;
        }
    }

    private static Encoding SimplifiedSet()
    {
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        return Encoding.GetEncoding(
            SimplifiedCodePage,
            EncoderFallback.ExceptionFallback,
            DecoderFallback.ExceptionFallback
        );
    }

    // Placeholders, colour tags, pictures and IDs in their three groups are code, not words.
    [GeneratedRegex(@"\{\w+\}|<image>\w*</image>|</?color[^>]*>|\b[0-9A-Z]{3}(?:[-+][0-9A-Z]{3}){2}\b")]
    private static partial Regex Unmarked();

    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}\p{IsKatakanaPhoneticExtensions}ｦ-ﾟ]+")]
    private static partial Regex Kana();

    // A single letter is a mark, such as a grade; letters mixed with digits are a code.
    [GeneratedRegex(@"(?<![A-Za-z0-9])[A-Za-z]{2,}(?![A-Za-z0-9])")]
    private static partial Regex LatinWord();
}
