namespace Quillory.Game.Toolkit;

/// <summary>Keeps the options of the drop-down on its node in the current language.</summary>
public sealed class LocalizeText_DropDown : LocalizeText
{
    public required IReadOnlyList<string> chineseValues { get; init; }

    public required IReadOnlyList<string> englishValues { get; init; }

    public static LocalizeText_DropDown OfCodes(IEnumerable<string> codes)
    {
        var masters = codes.Select(StringMaster.MasterOfCode).ToList();
        return new()
        {
            chineseValues = [.. masters.Select(master => master?.chinese ?? "")],
            englishValues = [.. masters.Select(master => master?.english ?? "")],
        };
    }

    public override void SetStringWithLanguage(Language lang)
    {
        if (Node.Get<Dropdown>() is not { } dropdown)
            return;
        dropdown.Options.Clear();
        dropdown.Options.AddRange(lang == Language.Chinese ? chineseValues : englishValues.Select(NoBreak));
        language = lang;
    }
}
