namespace Quillory.Game.App;

/// <summary>A label read before a language is chosen, as on the title: until then it shows both languages.</summary>
public sealed class LocalizeText_ForAnyReader : LocalizeText
{
    public required string between { get; init; }

    /// <summary>Someone who has yet to choose a language, or whose choice was lost with the save.</summary>
    public static bool IsLanguageUnchosen => PlayerData.Instance.playerID.Length == 0;

    /// <summary>A code's text for any reader: every language, in their order, until one is chosen.</summary>
    public static string Of(string code, string between) =>
        IsLanguageUnchosen && StringMaster.MasterOfCode(code) is { } master
            ? AllOf(master.Texts, between)
            : StringOfCode(code);

    /// <summary>A label of a code's text for any reader.</summary>
    public static Node Text(string code, float size, string between) =>
        Kit.Label(out _, size).With(new LocalizeText_ForAnyReader { stringCode = code, between = between }).Named(code);

    public override void SetStringWithLanguage(Language lang)
    {
        if (!IsLanguageUnchosen || Node.Get<Label>() is not { } label)
        {
            base.SetStringWithLanguage(lang);
            return;
        }
        label.Text = Markup.Colored(AllOf(texts, between));
        language = lang;
    }
}
