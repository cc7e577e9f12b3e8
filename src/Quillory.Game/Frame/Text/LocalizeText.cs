namespace Quillory.Game.Frame;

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
    public string japaneseString { get; set; } = "";

    public string englishString { get; set; } = "";

    /// <summary>Taken from the image when it is left empty.</summary>
    public Sprite? japaneseSprite { get; set; }

    public Sprite? englishSprite { get; set; }

    private bool IsAttached { get; set; }

    /// <summary>Someone who has yet to choose a language, or whose choice was lost with the save.</summary>
    public static bool IsLanguageUnchosen => PlayerData.Instance.playerID.Length == 0;

    /// <summary>A code's text for any reader: both languages, the first slot's first, until one is chosen.</summary>
    public static string ForAnyReader(string code, string between) =>
        IsLanguageUnchosen && StringMaster.MasterOfCode(code) is { } master
            ? BothOf(master.japanese, master.english, between)
            : StringOfCode(code);

    protected static string BothOf(string japanese, string english, string between) =>
        japanese + between + NoBreak(english);

    /// <summary>Switches the display and notes the choice in the player's record.</summary>
    public static void ChangeLanguage(Language lang)
    {
        ShowAllIn(lang);
        PlayerData.Instance.language = lang;
        PlayerData.Instance.existUnsavedData = true;
    }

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
            (japaneseString, englishString) = (master.japanese, master.english);
    }

    public virtual void SetStringWithLanguage(Language lang)
    {
        if (Node.Get<Label>() is not { } label)
            return;
        if (japaneseString.Length == 0 && language == Language.Japanese)
            japaneseString = label.Text;
        label.Text = Markup.Colored(lang == Language.Japanese ? NamesWhole(japaneseString) : NoBreak(englishString));
        language = lang;
    }

    public void SetSpriteWithLanguage(Language lang)
    {
        if (Node.Get<Image>() is not { } image)
            return;
        japaneseSprite ??= image.Sprite;
        image.Sprite = lang == Language.Japanese ? japaneseSprite : englishSprite;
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
