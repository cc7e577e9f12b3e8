namespace Quillory.Game.Frame;

/// <summary>A label read before a language is chosen, as on the title: until then it shows both languages.</summary>
public sealed class LocalizeText_ForAnyReader : LocalizeText
{
    public required string between { get; init; }

    public override void SetStringWithLanguage(Language lang)
    {
        if (!IsLanguageUnchosen || Node.Get<Label>() is not { } label)
        {
            base.SetStringWithLanguage(lang);
            return;
        }
        label.Text = Markup.Colored(BothOf(japaneseString, englishString, between));
        language = lang;
    }
}
