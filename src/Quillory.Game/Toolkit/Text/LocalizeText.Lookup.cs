using System.Text.RegularExpressions;

namespace Quillory.Game.Toolkit;

public partial class LocalizeText
{
    public static Language settingLanguage { get; set; }

    public static bool IsChinese => settingLanguage == Language.Chinese;

    /// <summary>The text of a code in the current language; empty for an unknown code.</summary>
    public static string StringOfCode(string? code) =>
        StringMaster.MasterOfCode(code) is { } master ? Shown(master.In(settingLanguage), settingLanguage) : "";

    /// <summary>Whichever belongs to the current language, of one given for each language.</summary>
    public static T Choose<T>(params ReadOnlySpan<(Language Language, T Value)> choices)
    {
        foreach (var (language, value) in choices)
        {
            if (language == settingLanguage)
                return value;
        }
        throw new ArgumentException($"Nothing was given for {settingLanguage}.", nameof(choices));
    }

    /// <summary>The text of the current language, kept whole as that language wants it.</summary>
    public static string Unbroken(params ReadOnlySpan<(Language Language, string Text)> texts) =>
        Shown(Choose(texts), settingLanguage);

    /// <summary>A Chinese text keeps the Latin names in it whole; any other keeps its phrases on one line.</summary>
    private static string Shown(string text, Language language) =>
        language == Language.Chinese ? NamesWhole(text) : NoBreak(text);

    /// <summary>Keeps an English name or phrase on one line.</summary>
    public const char NoBreakSpace = '\u00A0';

    public static string NoBreak(string text) => text.Replace(' ', NoBreakSpace);

    /// <summary>Keeps a name of several Latin words in a Chinese text, as Noto Color Emoji, on one line.</summary>
    public static string NamesWhole(string chinese) => LatinName().Replace(chinese, name => RichText.Whole(name.Value));

    // Placeholders such as {p1} are not names.
    [GeneratedRegex(@"(?<![{\w])[A-Za-z][\w.]*(?: [A-Za-z][\w.]*)+")]
    private static partial Regex LatinName();
}
