namespace Quillory.Game.Toolkit;

/// <summary>Keeps the label or the image on its node in the current language.</summary>
public partial class LocalizeText : Component
{
    private static readonly List<LocalizeText> instances = [];

    /// <summary>For texts that rules put together themselves.</summary>
    public static event Action? LanguageChanged;

    /// <summary>The language that is showing.</summary>
    public Language language { get; protected set; }

    /// <summary>The text code to show; it may be changed at any time. With none, the two strings are used.</summary>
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

    /// <summary>Taken from the label when it is left empty.</summary>
    public string chineseString { get; set; } = "";

    public string englishString { get; set; } = "";

    /// <summary>Taken from the image when it is left empty.</summary>
    public Sprite? chineseSprite { get; set; }

    public Sprite? englishSprite { get; set; }

    private bool IsAttached { get; set; }

    protected static string BothOf(string chinese, string english, string between) =>
        chinese + between + NoBreak(english);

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
        if (StringMaster.MasterOfCode(stringCode) is { } master)
            (chineseString, englishString) = (master.chinese, master.english);
    }

    public virtual void SetStringWithLanguage(Language lang)
    {
        if (Node.Get<Label>() is not { } label)
            return;
        if (chineseString.Length == 0 && language == Language.Chinese)
            chineseString = label.Text;
        label.Text = Markup.Colored(lang == Language.Chinese ? NamesWhole(chineseString) : NoBreak(englishString));
        language = lang;
    }

    public void SetSpriteWithLanguage(Language lang)
    {
        if (Node.Get<Image>() is not { } image)
            return;
        chineseSprite ??= image.Sprite;
        image.Sprite = lang == Language.Chinese ? chineseSprite : englishSprite;
        language = lang;
    }

    // At once rather than on the first frame, so that a rule may overwrite the text as soon as it has the view.
    protected override void OnCreated()
    {
        IsAttached = true;
        ShowCode();
        if (englishSprite is not null)
            SetSpriteWithLanguage(settingLanguage);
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
