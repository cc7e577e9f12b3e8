/*
 * Builds the help screen and wires its controls to a HelpManager. Taps go to that manager, and its
 * ShowChoices, ShowMainText and ExitFlag triggers move the state machine between the questions, an
 * answer and the departure. The states' clips then set the animator flags that fade each part in
 * or out. MarkAsExit restyles a question button as the way out.
 */
namespace Quillory.Game.App;

/// <summary>The plush under a balloon of its own, with the questions below; an answer takes the questions' place.</summary>
public static class HelpView
{
    private const float Width = 680;
    private const float WalkSeconds = 0.45f;
    /// <summary>
    /// Relative to the speaker's place, which is 130 from the left edge, so the feet start and end
    /// at 130 - 260 = -130.
    /// </summary>
    private const float OffScreen = -260;
    private const float TalkSeconds = 1.5f;
    private const float SpeakerFeet = 420;
    private const float ContentTop = 450;
    private const string Choosing = "Choosing";
    private const string Reading = "Reading";

    public static HelpManager Build(PlayerData player, NuigurumiData talker)
    {
        var root = Kit.Canvas("Help", CanvasOrder.General).With(new Animator()).Out(out Animator animator);
        var speaker = new Speaker(talker, height: 210);
        var greeting = Kit.Balloon("Greeting", 490, 200, Edge.Left)
            .With(Kit.Label(out var topText).Inside(26, Align.Left));
        var page = TalkBalloon.Build(out var text, out var picture, Width, Edge.Top, along: -240);
        // Indices run from 0 to MostChoices inclusive, one button more than MostChoices; each
        // index is what TapChoice receives.
        List<Button> choices = [.. Enumerable.Range(0, HelpManager.MostChoices + 1).Select(Choice)];
        var list = Kit.Column("Choices", gap: 6).With(choices.Select(choice => choice.Node));
        // No tap reaches the scene, neither through a balloon nor while the plush is leaving.
        root.BlocksTouches();
        root.With(
            Kit.Dim().Fades(by: animator),
            speaker.Node.TopLeft(130, SpeakerFeet),
            greeting.TopRight(24, 200).Pops(Choosing, by: animator),
            list.Top(ContentTop).Fades(Choosing, by: animator),
            page.Top(ContentTop).Fades(Reading, by: animator),
            Kit.TapArea(out var anywhere, "HelpPage").Fades(Reading, by: animator)
        );

        var help = root.Add(
            new HelpManager
            {
                Player = player,
                animator = animator,
                nuigurumi = speaker.Plush,
                TopText = topText,
                ChoiceButtons = choices,
                MainText = text,
                MainImage = picture,
            }
        );
        foreach (var (i, choice) in choices.Index())
            choice.Clicked += () => help.TapChoice(i);
        anywhere.Clicked += help.TapMainText;
        animator.SetBool(Motion.Appear, true);
        speaker.WalkIn(OffScreen, WalkSeconds, () => speaker.NuigurumiTalk(TalkSeconds));
        // The clips call into help, so the manager has to exist before this. Both content states
        // can be entered from any state, and TurnPage runs at the start of each Reading clip.
        animator
            .Machine()
            .State(Choosing, new Clip(0).Then(() => Show(Choosing)))
            .State(Reading, TalkBalloon.Spelling(page, text).At(0, TurnPage))
            .State("Leaving", new Clip(0).Then(Leave))
            .OnTrigger(StateMachine.Any, "Leaving", HelpManager.ExitFlag)
            .OnTrigger(StateMachine.Any, Reading, HelpManager.ShowMainText)
            .OnTrigger(StateMachine.Any, Choosing, HelpManager.ShowChoices);
        return help;

        // At most one part is on: Show(Reading) clears Choosing as it sets Reading, so the two can
        // share ContentTop. Null clears both.
        void Show(string? part)
        {
            animator.SetBool(Choosing, part == Choosing);
            animator.SetBool(Reading, part == Reading);
        }

        void TurnPage()
        {
            // Drawn before the page is shown, so it doesn't fade in with the previous answer.
            help.DrawMainText();
            Show(Reading);
            speaker.NuigurumiTalk(TalkSeconds);
        }

        void Leave()
        {
            Show(null);
            animator.SetBool(Motion.Appear, false);
            speaker.WalkOff(OffScreen, WalkSeconds);
            // Waits as long as the walk lasts, so the plush is off the screen before the manager
            // is told to destroy itself.
            root.After(WalkSeconds, help.SelfDestroy);
        }
    }

    /// <summary>
    /// Call it after the caption is set: only an empty one gets the common closing text. Nothing
    /// here restores the question look.
    /// </summary>
    public static void MarkAsExit(Button choice)
    {
        choice.Node.Name = "HelpExit";
        choice.Face.Color = Dialog.NgColor;
        choice.Node.GetInChildren<Image>()!.Sprite = Sprites.Find(Icons.Exit);
        if (choice.Caption.Text.Length == 0)
            choice.Caption.Text = LocalizeText.StringOfCode("Common_Close");
    }

    private static Button Choice(int index) =>
        Kit.Button(out _, $"HelpChoice{index}", icon: Icons.Help, cloth: Theme.Cream, width: Width - 60)
            .Require<Button>();
}
