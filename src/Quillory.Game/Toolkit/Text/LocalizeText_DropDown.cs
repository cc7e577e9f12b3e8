/*
 * Fills a Dropdown's options from one list per language, which OfCodes builds from text codes; the
 * base class calls SetStringWithLanguage on creation, on enabling in another language and when
 * ShowAllIn switches.
 */
namespace Quillory.Game.Toolkit;

/// <summary>Keeps the options of the drop-down on its node in the current language.</summary>
public sealed class LocalizeText_DropDown : LocalizeText
{
    /// <summary>The options in each language.</summary>
    public required IReadOnlyDictionary<Language, IReadOnlyList<string>> values { get; init; }

    public static LocalizeText_DropDown OfCodes(IEnumerable<string> codes)
    {
        // An unknown code stays as null and becomes an empty option, so positions still match the
        // codes.
        var masters = codes.Select(StringMaster.MasterOfCode).ToList();
        return new()
        {
            values = Enum.GetValues<Language>()
                .ToDictionary(
                    each => each,
                    IReadOnlyList<string> (each) => [.. masters.Select(master => master?.In(each) ?? "")]
                ),
        };
    }

    public override void SetStringWithLanguage(Language lang)
    {
        if (Node.Get<Dropdown>() is not { } dropdown)
            return;
        // Emptied first, or each switch would append another language's options.
        dropdown.Options.Clear();
        dropdown.Options.AddRange(lang == Language.Chinese ? values[lang] : values[lang].Select(NoBreak));
        language = lang;
    }
}
