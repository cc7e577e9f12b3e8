namespace Quillory.Game.App;

/// <summary>
/// A help topic told by a plush. Its texts are "Help_" + code, then "_Choice" + i for each question with "_" + page for
/// its pages, and "_Exit" for the way out, which may have pages too.
/// </summary>
public sealed class HelpManager : Component
{
    public const string ShowMainText = "MainText";
    public const string ShowChoices = "Choice";
    public const string ExitFlag = "Exit";
    public const int MostChoices = 9;

    private string helpCode = "";
    private Action? finishAction;
    private int exitIndex;
    private int currentChoiceIndex;
    private int currentPage;

    /// <summary>The open help window; it equals null once that has closed.</summary>
    public static HelpManager? Instance
    {
        get => GameContext.Current.Screens.Of<HelpManager>();
        private set => GameContext.Current.Screens.Keep(value);
    }

    /// <summary>Whose plush explains, in words that know them.</summary>
    public required PlayerData Player { get; init; }

    public required Animator animator { get; init; }
    public required Nuigurumi nuigurumi { get; init; }
    public required Label TopText { get; init; }
    public required IReadOnlyList<Button> ChoiceButtons { get; init; }
    public required Label MainText { get; init; }
    public required Image MainImage { get; init; }

    private bool IsLeaving => currentChoiceIndex == exitIndex;

    private string PageCode => $"{CodeOf(currentChoiceIndex)}_{currentPage}";

    private bool HasPage => LocalizeText.StringOfCode(PageCode).Length > 0;

    /// <param name="topTextReplace">A text code, or a ready text, to open with instead of the topic's own.</param>
    /// <param name="talker">The butler, unless another is given.</param>
    public static void OpenHelp(
        PlayerData player,
        string helpCode,
        string? topTextReplace = null,
        Action? finishAction = null,
        NuigurumiData? talker = null
    )
    {
        if (Instance != null)
            Instance.animator.SetTrigger(ExitFlag);
        var help = Instance = HelpView.Build(player, talker ?? player.ButlerData());
        help.Node.SetParent(GeneralScreen.Transform);
        (help.helpCode, help.finishAction) = (helpCode, finishAction);
        help.DrawTopText(string.IsNullOrEmpty(topTextReplace) ? $"Help_{helpCode}" : topTextReplace);
        help.DrawChoices();
        SoundManager.PlayHelpSound(2);
    }

    public void TapChoice(int index)
    {
        (currentChoiceIndex, currentPage) = (index, 0);
        if (HasPage)
        {
            SoundManager.PlayOkSound(1);
            animator.SetTrigger(ShowMainText);
            return;
        }
        SoundManager.PlayNgSound(1);
        if (IsLeaving)
            animator.SetTrigger(ExitFlag);
    }

    public void TapMainText()
    {
        currentPage++;
        SoundManager.PlayClickSound(1);
        var afterLastPage = IsLeaving ? ExitFlag : ShowChoices;
        animator.SetTrigger(HasPage ? ShowMainText : afterLastPage);
    }

    public void DrawMainText() =>
        TalkPage.Parse(nuigurumi.data.TalkWordsByStringCode(Player, PageCode)).ShowOn(MainText, MainImage);

    public void SelfDestroy()
    {
        Node.DestroyNow();
        finishAction?.Invoke();
    }

    private string CodeOf(int choice) => choice == exitIndex ? $"Help_{helpCode}_Exit" : ChoiceCode(choice);

    private string ChoiceCode(int choice) => $"Help_{helpCode}_Choice{choice}";

    private void DrawTopText(string code)
    {
        var words = nuigurumi.data.TalkWordsByStringCode(Player, code);
        TopText.Text = Markup.Colored(words.Length > 0 ? words : nuigurumi.data.TalkWords(Player, code));
    }

    private void DrawChoices()
    {
        exitIndex =
            Enumerable.Range(0, MostChoices).LastOrDefault(i => LocalizeText.StringOfCode(ChoiceCode(i)).Length > 0, -1)
            + 1;
        foreach (var (i, button) in ChoiceButtons.Index())
        {
            button.Caption.Text = LocalizeText.StringOfCode(CodeOf(i));
            button.Node.Active = button.Caption.Text.Length > 0 || i == exitIndex;
        }
        HelpView.MarkAsExit(ChoiceButtons[exitIndex]);
    }
}
