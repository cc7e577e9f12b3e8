/*
 * Builds the first run's screen in code and ties it to the scene manager. Build makes a card for
 * each question, hands the labels and inputs to the manager, connects the buttons to its methods
 * and then calls Direct. From there the manager only changes its phase; the state machine set up
 * in Direct notices, raises the animator flag of that phase and lowers the others, and the cards
 * pop in or out by those flags. The butler's walking and talking are started from the same states.
 */
namespace Quillory.Game.App;

/// <summary>One card for each question, over the town. The butler walks in for the last three.</summary>
public static class NewGameSceneView
{
    private const float CardWidth = 660;
    private const float InnerWidth = 580;
    private const float WideButton = 460;
    private const float HalfButton = 280;
    private const float ButtonHeight = 92;
    private const float WalkSeconds = 0.7f;
    /// <summary>
    /// Passed with one sign for walking in and with the other for walking off.
    /// </summary>
    private const float OffScreen = 520;
    private const float TalkSeconds = 2;
    /// <summary>
    /// Cast and MayImport are animator flags beside those named after the phases; each stays up
    /// over several phases.
    /// </summary>
    private const string Cast = "Cast";
    private const string MayImport = "MayImport";

    public static void Build(GameContext game)
    {
        var root = Kit.Canvas("NewGame", CanvasOrder.Window)
            .BlocksTouches()
            .With(new Animator())
            .Out(out Animator animator);
        // The speaker needs some butler to be built with. This one is replaced by
        // RenewNuigurumiData when the terms are accepted, before the stage is shown.
        var butler = new Speaker(NuigurumiData.RandomData(game.Player, 1), height: 270);
        // Each key doubles as the name of the flag that shows its card, so a new question needs a
        // phase and an entry here. Leaving has no entry, which is why no card is up while the
        // screen goes away.
        var cards = new Dictionary<NewGamePhase, Node>
        {
            [NewGamePhase.Language] = Card("NewGame_Language", "Logo_Bird")
                .With(
                    Wide(out var chinese, "ChineseButton", "NewGame_Chinese", Icons.Language, Theme.Pink),
                    Wide(out var english, "EnglishButton", "NewGame_English", Icons.Language, Theme.Blue)
                ),
            [NewGamePhase.Age] = Card("NewGame_Age", "Logo_Rabbit")
                .With(
                    Wide(out var over18, "Over18Button", "NewGame_Over18", Icons.Plant, Theme.Mint),
                    Wide(out var under18, "Under18Button", "NewGame_Under18", Icons.Clover, Theme.Gold)
                ),
            [NewGamePhase.Terms] = Card("NewGame_TermsTitle", "Logo_Bear")
                .With(
                    Kit.Text("NewGame_Terms", 25).Wraps(InnerWidth, Align.Left),
                    Kit.Text("NewGame_Under18Note", 25).Wraps(InnerWidth, Align.Left).Out(out var under18Note),
                    Wide(out var law, "LawButton", "NewGame_Law", Icons.Book, Theme.Blue),
                    Kit.Row("Answers")
                        .With(
                            Half(out var disagree, "DisagreeButton", "NewGame_Disagree", Icons.Back, Theme.Stone),
                            Half(out var agree, "AgreeButton", "NewGame_Agree", Icons.Ok, Theme.Mint)
                        )
                ),
            [NewGamePhase.Butler] = Talk(
                out var greeting,
                Kit.Row("Answers")
                    .With(
                        Half(out var change, "ButlerChangeButton", "NewGame_ButlerChange", Icons.Dice, Theme.Gold),
                        Half(out var accept, "ButlerOkButton", "NewGame_ButlerOk", Icons.Heart, Theme.Mint)
                    )
            ),
            [NewGamePhase.Name] = Talk(
                out var nameQuestion,
                Kit.InputField(out var name, "NameInputField", "Common_NameHint", InnerWidth)
                    .With(new SensitiveWords { InputField = name }),
                Kit.TypingRule(
                    name,
                    "Common_NameLimit",
                    typed => Utility.FaultOfName(typed, NewGameSceneManager.WidestName)
                ),
                Wide(out var named, "NamingOkButton", "NewGame_NameOk", Icons.Ok, Theme.Mint)
            ),
            [NewGamePhase.Ready] = Talk(
                out var ready,
                Wide(out var start, "GameStartButton", "NewGame_Start", Icons.Town, Theme.Pink)
            ),
        };
        // The stage comes before the cards and stays through the last three questions, so one
        // butler serves them all while the cards change around it.
        root.With(
                Kit.Box("Stage").Centre(y: -170).With(Kit.Picture("Frame_Rug"), butler.Node).Fades(Cast, by: animator)
            )
            .With(cards.Select(card => card.Value.Pops($"{card.Key}", by: animator)))
            .With(
                Wide(out var import, "TransferButton", "NewGame_Transfer", Icons.Download, Theme.Cream)
                    .Bottom(40)
                    .Slides(MayImport, by: animator)
            );

        // Made after the cards, because its required properties take the labels and inputs that
        // they give out.
        var scene = root.Add(
            new NewGameSceneManager
            {
                Game = game,
                animator = animator,
                butler = butler.Plush,
                GreetingText = greeting,
                PlayerNameTalkText = nameQuestion,
                GameStartTalkText = ready,
                OnlyUnder18Objects = under18Note,
                NameInputField = name,
                NamingOkButton = named,
            }
        );
        chinese.Clicked += () => scene.TapLanguageButton(Language.Chinese);
        english.Clicked += () => scene.TapLanguageButton(Language.English);
        over18.Clicked += scene.TapOver18Button;
        under18.Clicked += scene.TapUnder18Button;
        law.Clicked += scene.TapLawButton;
        agree.Clicked += scene.TapAgreeButton;
        disagree.Clicked += scene.TapDisagreeButton;
        change.Clicked += scene.TapButlerChangeButton;
        accept.Clicked += scene.TapButlerOkButton;
        // Each edit tests the name again, so the OK button follows the typing.
        name.Changed += _ => scene.NameTextCheck();
        named.Clicked += scene.TapNamingOkButton;
        // Submitting from the field goes by way of the OK button.
        name.Submits = named;
        start.Clicked += scene.TapGameStart;
        import.Clicked += TransferImportView.Build(scene).TapTransferButton;
        // Comes last, since its states read the phase from the finished manager.
        Direct(scene, butler, law.Node);
    }

    /// <summary>Shows each phase's card when the phase comes, with what the butler does then.</summary>
    private static void Direct(NewGameSceneManager scene, Speaker butler, Node law)
    {
        var animator = scene.animator;
        var machine = animator.Machine();
        foreach (var phase in Enum.GetValues<NewGamePhase>())
        {
            // A state is entered from any other when the manager's phase matches and the flag of
            // that phase is still down. Show raises the flag at time 0, which makes the condition
            // false again, so a phase is entered once. For example, choosing a language sets the
            // phase to Age: the Age flag is down, the state starts, and Show raises Age and lowers
            // Language.
            machine
                .State($"{phase}", new Clip(Ease.Seconds).At(0, () => Show(phase)).Then(() => Act(phase)))
                .When(StateMachine.Any, $"{phase}", () => scene.Phase == phase && !animator.GetBool($"{phase}"));
        }
        // Changing the butler does not change the phase, so it runs on a trigger. The old one
        // takes half of 0.7 seconds, 0.35, to walk off, and only then is the new one drawn.
        animator.OnTrigger(
            NewGameSceneManager.NuigurumiChange,
            new Clip(0).Then(() => butler.WalkOff(OffScreen, WalkSeconds / 2, Replace))
        );

        void Show(NewGamePhase phase)
        {
            // Goes through all the phases, so that exactly one flag is up afterwards and the card
            // before it closes.
            foreach (var each in Enum.GetValues<NewGamePhase>())
                animator.SetBool($"{each}", each == phase);
            // Importing is offered only after the language is chosen and before a butler is met.
            animator.SetBool(MayImport, phase is NewGamePhase.Age or NewGamePhase.Terms);
            // Covers Butler, Name and Ready, that is 20 to 40, and drops at Leaving, which is 50.
            animator.SetBool(Cast, phase is >= NewGamePhase.Butler and < NewGamePhase.Leaving);
            // Asked again at each phase because the link depends on the language, which may have
            // changed since the last one.
            law.Active = Device.IsWebLink(NewGameSceneManager.TermsLink);
            // The greeting waits for the end of the walk.
            if (phase == NewGamePhase.Butler)
                butler.WalkIn(-OffScreen, WalkSeconds, Greet);
            else if (phase == NewGamePhase.Name)
                scene.OpenNameInputField();
        }

        // Runs when the clip has lasted Ease.Seconds, while Show runs at its start. What should
        // follow the card's movement belongs here.
        void Act(NewGamePhase phase)
        {
            // The field was emptied and focused at the start of the clip; here it only gets the
            // focus again, so that letters typed meanwhile are kept.
            if (phase == NewGamePhase.Name)
                scene.NameInputField.Focus();
            else if (phase == NewGamePhase.Ready)
                butler.Plush.JoyfulAnimation();
            else if (phase == NewGamePhase.Leaving)
                scene.UnloadSelf();
        }

        void Replace()
        {
            // If the player accepted the old butler while it was walking off, the phase is past
            // Butler and this changes nothing; the accepted one then drops back in.
            scene.RenewNuigurumiData();
            butler.NuigurumiFall(Greet);
        }

        void Greet() => butler.NuigurumiTalk(TalkSeconds);
    }

    private static Node Card(string questionCode, string mascot) =>
        Kit.Patch("Card", CardWidth, radius: 34)
            .Stacks(gap: 20, padding: 40)
            .With(Kit.Picture(mascot), Kit.Text(questionCode, Theme.LargeText).Wraps(InnerWidth))
            .Centre(y: 40);

    /// <summary>
    /// The balloon's label is given out empty. The manager fills it later, when it knows which
    /// butler is speaking.
    /// </summary>
    private static Node Talk(out Label words, params IEnumerable<Node> answers) =>
        Kit.Box("Talk")
            .Fill()
            .With(
                Kit.Balloon("Balloon", CardWidth, 260)
                    .Top(120)
                    .With(Kit.Label(out words, 30).Named("ButlerText").Inside(34)),
                Kit.Patch("Card", CardWidth, radius: 34).Stacks(gap: 20, padding: 34).With(answers).Top(940)
            );

    /// <summary>
    /// The width for a button alone on its line; two of Half fill a row, as 280 and 280 take 560 of
    /// the inner 580.
    /// </summary>
    private static Node Wide(out Button button, string name, string code, string icon, Color cloth) =>
        Kit.Button(out button, name, code, icon, cloth, WideButton, ButtonHeight);

    private static Node Half(out Button button, string name, string code, string icon, Color cloth) =>
        Kit.Button(out button, name, code, icon, cloth, HalfButton, ButtonHeight);
}
