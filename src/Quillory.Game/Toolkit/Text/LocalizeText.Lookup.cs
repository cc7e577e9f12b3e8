using System.Text.RegularExpressions;

namespace Quillory.Game.Toolkit;

public partial class LocalizeText
{
    public static Language settingLanguage { get; set; }

    /// <summary>The first language slot, which is Chinese, is in force.</summary>
    public static bool IsChinese => settingLanguage == Language.Chinese;

    /// <summary>The text of a code in the current language; empty for an unknown code.</summary>
    public static string StringOfCode(string? code) =>
        StringMaster.MasterOfCode(code) is { } master ? Unbroken(master.chinese, master.english) : "";

    /// <summary>Whichever of the two belongs to the current language.</summary>
    public static T Choose<T>(T first, T english) => IsChinese ? first : english;

    /// <summary>The text of the current language, English with no-break spaces.</summary>
    public static string Unbroken(string first, string english) => IsChinese ? NamesWhole(first) : NoBreak(english);

    /// <summary>Keeps an English name or phrase on one line.</summary>
    public const char NoBreakSpace = '\u00A0';

    public static string NoBreak(string text) => text.Replace(' ', NoBreakSpace);

    /// <summary>Keeps a name of several Latin words in a Chinese text, as Noto Color Emoji, on one line.</summary>
    public static string NamesWhole(string chinese) => LatinName().Replace(chinese, name => RichText.Whole(name.Value));

    // Placeholders such as {p1} are not names.
    [GeneratedRegex(@"(?<![{\w])[A-Za-z][\w.]*(?: [A-Za-z][\w.]*)+")]
    private static partial Regex LatinName();
}
