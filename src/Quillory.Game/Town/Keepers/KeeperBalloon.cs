namespace Quillory.Game.Town;

/// <summary>The balloon beside a facility's keeper. It shows one page at a time: the keeper's words, or a panel.</summary>
public sealed class KeeperBalloon : Component
{
    public const string PageNumber = "Balloon";
    public const string Redraw = "BalloonRedraw";
    public const int None = 0;
    public const int Speech = 1;

    private const float TalkSeconds = 2;

    public required GameContext Game { get; init; }
    public required Animator Animator { get; init; }
    public required Label Text { get; init; }

    public int Page => Animator.GetInteger(PageNumber);

    /// <summary>What the last words said were made from, to say them again in another language; none for a text given as it stands.</summary>
    private Func<string>? line;

    /// <summary>Says the variant of a text that suits the keeper's politeness: the code with 0, 1 or 2 after it.</summary>
    public void SayPolitely(Nuigurumi keeper, string code) => SayLine(keeper, code + keeper.data.wordPliteness);

    /// <summary>Says a text that has one form for every politeness.</summary>
    public void SayLine(Nuigurumi keeper, string code)
    {
        Say(keeper, keeper.data.TalkWordsByStringCode(Game.Player, code));
        line = () => keeper.data.TalkWordsByStringCode(Game.Player, code);
    }

    /// <summary>Changes what the balloon says without popping it up again.</summary>
    public void Reword(Nuigurumi keeper, string code)
    {
        line = () => keeper.data.TalkWordsByStringCode(Game.Player, code);
        Text.Text = Markup.Colored(line());
    }

    public void Say(Nuigurumi keeper, string text)
    {
        line = null;
        Text.Text = Markup.Colored(text);
        Show(Speech);
        keeper.Talk(TalkSeconds);
        SoundManager.PlayHelpSound();
    }

    /// <summary>The panels given to <see cref="KeeperView.Balloon"/> are the pages from 2 on.</summary>
    public void Show(int page)
    {
        Animator.SetInteger(PageNumber, page);
        Animator.SetTrigger(Redraw);
    }

    public void Hide() => Animator.SetInteger(PageNumber, None);

    protected override void OnEnabled() => LocalizeText.LanguageChanged += Relocalize;

    protected override void OnDisabled() => LocalizeText.LanguageChanged -= Relocalize;

    private void Relocalize()
    {
        if (line is not null)
            Text.Text = Markup.Colored(line());
    }

    /// <summary>On a first visit the keeper leaves its place to tell the tutorial, rather than be seen twice.</summary>
    /// <param name="greet">Run when it is back, and at once on any later visit.</param>
    public void Welcome(Nuigurumi keeper, Tutorial tutorial, int position, Action greet) =>
        StoryManager.TellOnce(Game.Player, tutorial, keeper.data, StepAway(keeper) + greet, position);

    public void OpenHelp(Nuigurumi keeper, string topic) =>
        HelpManager.OpenHelp(Game.Player, topic, finishAction: StepAway(keeper), talker: keeper.data);

    /// <summary>Gives what brings the keeper back, with the words that it was saying.</summary>
    private Action StepAway(Nuigurumi keeper)
    {
        var wasSpeaking = Page == Speech;
        Hide();
        keeper.Node.Active = false;
        return () =>
        {
            keeper.Node.Active = true;
            if (wasSpeaking)
                Show(Speech);
        };
    }
}
