/*
 * Runs the first run as a chain of phases kept in the animator's integer parameter: a tap records
 * its answer in the player data and moves the phase on, and the view watches the phase to show the
 * matching card. The view also calls back in here, to empty the name field or to draw another
 * butler. Accepting the name starts a registration with the gateway, and only its success leads to
 * Ready. Leaving ends the run both ways, into the game or back to the title.
 */
namespace Quillory.Game.App;

/// <summary>The first run: language, age, terms, the butler and the player's name, and then the registration.</summary>
public sealed class NewGameSceneManager : Component
{
    /// <summary>The run that this screen belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    public const string PhaseParameter = "Phase";
    public const string NuigurumiChange = "NuigurumiChange";

    /// <summary>
    /// The view's typing rule uses the same limit, so the hint under the field and the state of the
    /// OK button agree.
    /// </summary>
    public const int WidestName = 20;
    private const int AveragePotential = 50;

    /// <summary>
    /// Stays null when no title scene is found on the first frame; the calls through it are then
    /// skipped.
    /// </summary>
    private TitleSceneManager? titleMng;

    /// <summary>Counts registrations, so that the late answer to one that was given up is ignored.</summary>
    private int registration;

    public required Animator animator { get; init; }
    public required Nuigurumi butler { get; init; }
    public required Label GreetingText { get; init; }
    public required Label PlayerNameTalkText { get; init; }
    public required Label GameStartTalkText { get; init; }
    public required Node OnlyUnder18Objects { get; init; }
    public required InputField NameInputField { get; init; }
    public required Button NamingOkButton { get; init; }

    /// <summary>
    /// Worked out at each read, so it follows the language chosen on the first card.
    /// </summary>
    public static string TermsLink =>
        LocalizeText.Choose((Language.Chinese, ConstParameter.TosUrl), (Language.English, ConstParameter.TosUrl_en));

    /// <summary>
    /// The animator holds the only copy of the phase. The numbers must keep rising in the order of
    /// the questions, because phases are compared with greater-than and less-than here and in the
    /// view.
    /// </summary>
    public NewGamePhase Phase
    {
        get => (NewGamePhase)animator.GetInteger(PhaseParameter);
        private set => animator.SetInteger(PhaseParameter, (int)value);
    }

    /// <summary>The ID is all that signing in takes, so it must not be guessable.</summary>
    public static string NewPlayerID() =>
        PlayerIds.Prefix
        + string.Concat(
            Enumerable
                .Range(1, PlayerIds.Length - 1)
                .Select(_ => PlayerIds.Alphabet[Chance.Secret(PlayerIds.Alphabet.Length)])
        );

    public void TapLanguageButton(Language lang)
    {
        SoundManager.PlayOkSound(1);
        Player.ChangeLanguage(lang);
        SaveSystem.SaveToDisk();
        TownSceneManager.Instance?.DrawMyBuildings();
        Phase = NewGamePhase.Age;
    }

    public void TapOver18Button() => AnswerAge(under18: false);

    public void TapUnder18Button() => AnswerAge(under18: true);

    public void TapLawButton()
    {
        SoundManager.PlayOkSound(1);
        Device.OpenLink(TermsLink);
    }

    public void TapAgreeButton()
    {
        SoundManager.PlayOkSound(1);
        RenewNuigurumiData();
        Phase = NewGamePhase.Butler;
    }

    public void TapDisagreeButton()
    {
        SoundManager.PlayNgSound(1);
        ReturnToTitle();
    }

    public void TapButlerChangeButton()
    {
        SoundManager.PlayHelpSound(1);
        animator.SetTrigger(NuigurumiChange);
    }

    /// <summary>
    /// Runs when the terms are accepted, and again each time a rejected butler has walked off. Both
    /// lines are written anew because their wording depends on the butler who says them.
    /// </summary>
    public void RenewNuigurumiData()
    {
        // A new butler may still be on its way in when the last one is accepted.
        if (Phase > NewGamePhase.Butler)
            return;
        butler.data = NuigurumiData.RandomData(Player, 1);
        butler.data.parsonality.speedPot = AveragePotential;
        butler.SpeedSet();
        butler.DrawParts();
        GreetingText.Text = ButlerSays("NewGame_Greeting");
        PlayerNameTalkText.Text = ButlerSays("NewGame_PlayerName");
    }

    public void TapButlerOkButton()
    {
        SoundManager.PlayOkSound(2);
        butler.data.parsonality.Normalize(AveragePotential);
        // Only the accepted butler is handed to the player; those turned down were simply
        // overwritten in butler.data.
        Player.AddNuigurumi(butler.data);
        Player.butlerId = butler.data.id;
        Phase = NewGamePhase.Name;
    }

    public void OpenNameInputField()
    {
        NameInputField.Text = "";
        // Checks by hand, so that the button matches the emptied field before anything is typed.
        NameTextCheck();
        NameInputField.Focus();
    }

    public void NameTextCheck() => NamingOkButton.Interactable = Utility.InputTextCheck(NameInputField, WidestName);

    public void TapNamingOkButton()
    {
        SoundManager.PlayOkSound(2);
        NameInputField.Unfocus();
        // Stops a second registration while this one is pending. The phase stays at Name until the
        // gateway answers, and OfferRetry enables the button again.
        NamingOkButton.Interactable = false;
        Player.SetPlayerName(NameInputField.Text);
        Player.existUnsavedData = true;
        PlayerData.RedrawStatus();
        GameStartTalkText.Text = ButlerSays("NewGame_GameStart");
        RegisterPlayerID();
    }

    public void TapGameStart()
    {
        // A second tap while the screen is on its way out must not end the title twice.
        if (Phase == NewGamePhase.Leaving)
            return;
        SoundManager.PlayOkSound(2);
        Phase = NewGamePhase.Leaving;
        titleMng?.EndTitle();
    }

    public void ReturnToTitle()
    {
        Phase = NewGamePhase.Leaving;
        titleMng?.Reload();
    }

    /// <summary>
    /// The view calls this when the clip of the Leaving phase is over, not at the moment of the
    /// tap.
    /// </summary>
    public void UnloadSelf() => Transition.UnloadScene(Node.Scene);

    protected override void OnFirstFrame()
    {
        titleMng = Utility.FindObject<TitleSceneManager>();
        Player.Initialize();
        TownSceneManager.Instance?.DrawMyBuildings();
    }

    /// <summary>
    /// The butler's wordPliteness is appended to the code, so a text needs a variant for each value
    /// that it can take.
    /// </summary>
    private string ButlerSays(string code) =>
        Markup.Colored(butler.data.TalkWordsByStringCode(Player, code + butler.data.wordPliteness));

    private void AnswerAge(bool under18)
    {
        SoundManager.PlayOkSound(1);
        // One answer sets both the player's flag and whether the note for minors shows on the
        // terms card that comes next.
        Player.under18 = OnlyUnder18Objects.Active = under18;
        Phase = NewGamePhase.Terms;
    }

    private void RegisterPlayerID()
    {
        // With the counter at 0 the first attempt is 1. The first outcome finds 1 equal to 1 and
        // raises the counter to 2, so a later callback of that attempt finds 1 against 2 and does
        // nothing. A retry then gets number 3.
        var attempt = ++registration;
        // The loading screen's callback counts as a failure and competes with the gateway's two
        // answers; whichever comes first settles the attempt.
        LoadingScreen.Open(() => Finish(OfferRetry));
        Game.Gateway.RegisterNewPlayerID(() => Finish(BeginGame), () => Finish(OfferRetry));

        void Finish(Action outcome)
        {
            if (attempt != registration)
                return;
            registration++;
            LoadingScreen.Close();
            outcome();
        }
    }

    private void BeginGame()
    {
        Player.AddSeenTutorial(Tutorial.SetUp);
        Player.FixClockZone();
        Player.Save();
        Phase = NewGamePhase.Ready;

        // The check at start-up had no ID to sign in with, and nothing is earned until one has passed.
        TimeChecker.TimeCheck(GeneralSceneManager.instance);
    }

    /// <summary>
    /// The phase is still Name, so the same card and the typed name remain, and another tap on OK
    /// starts a new attempt.
    /// </summary>
    private void OfferRetry()
    {
        Alert.Open(LocalizeText.StringOfCode("ErrorDialog"));
        NamingOkButton.Interactable = true;
    }
}
