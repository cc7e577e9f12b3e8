namespace Quillory.Game.Toolkit;

/// <summary>Keeps the label or the image on its node in the current language.</summary>
public partial class LocalizeText : Component
{
    private static readonly List<LocalizeText> instances = [];

    /// <summary>For texts that rules put together themselves.</summary>
    public static event Action? LanguageChanged;

    /// <summary>The language that is showing.</summary>
    public Language language { get; protected set; }

    /// <summary>The text code to show; it may be changed at any time. With none, <see cref="texts"/> are shown.</summary>
    public string stringCode
    {
        get;
        set
        {
            field = value;
            if (IsAttached)
                ShowCode();
        }
    } = "";

    /// <summary>The text in each language. A language left out shows the label's own text, if it was built in it.</summary>
    public Dictionary<Language, string> texts { get; init; } = [];

    private bool IsAttached { get; set; }

    /// <summary>Every language's text, in the order of the languages; the Latin ones keep their phrases on one line.</summary>
    protected static string AllOf(IReadOnlyDictionary<Language, string> texts, string between) =>
        string.Join(
            between,
            Enum.GetValues<Language>()
                .Select(each => (each, text: texts.GetValueOrDefault(each, "")))
                .Select(shown => shown.each == Language.Chinese ? shown.text : NoBreak(shown.text))
        );

    /// <summary>Switches the display, and every text on it, without storing the choice.</summary>
    public static void ShowAllIn(Language lang)
    {
        settingLanguage = lang;
        foreach (var instance in instances)
            instance.SetStringWithLanguage(lang);
        LanguageChanged?.Invoke();
    }

    public void LoadStringsFromMaster()
    {
        if (StringMaster.MasterOfCode(stringCode) is not { } master)
            return;
        foreach (var (each, text) in master.Texts)
            texts[each] = text;
    }

    public virtual void SetStringWithLanguage(Language lang)
    {
        if (Node.Get<Label>() is not { } label)
            return;
        texts.TryAdd(language, label.Text);
        label.Text = Markup.Colored(Shown(texts.GetValueOrDefault(lang, ""), lang));
        language = lang;
    }

    // At once rather than on the first frame, so that a rule may overwrite the text as soon as it has the view.
    protected override void OnCreated()
    {
        IsAttached = true;
        ShowCode();
    }

    protected override void OnEnabled()
    {
        instances.Add(this);
        if (language != settingLanguage)
            SetStringWithLanguage(settingLanguage);
    }

    protected override void OnDisabled() => instances.Remove(this);

    private void ShowCode()
    {
        LoadStringsFromMaster();
        SetStringWithLanguage(settingLanguage);
    }
}
