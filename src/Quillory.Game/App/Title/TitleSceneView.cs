/*
 * Builds the title's nodes on an overlay canvas and ties them to a TitleSceneManager. One animator
 * carries the Waiting flag, which the visible parts follow in and out, and the exit trigger that
 * ends in unloading the scene. Build makes the widgets first, because their out variables fill the
 * manager's required properties, and connects the clicks last. The logo has a second animator,
 * which loops the mascots' fidgeting on its own.
 */
namespace Quillory.Game.App;

/// <summary>The logo over the town. It is read before a language is chosen, so it speaks both.</summary>
public static class TitleSceneView
{
    private const float ExitSeconds = 0.6f;
    private const float FidgetEvery = 2;
    private const float WiggleSeconds = 0.7f;
    private const float WiggleDegrees = 7;
    /// <summary>
    /// The gap between links is 100 - 60 = 40. With a button of 72 that makes 112 a link, more than
    /// the 100 its tag may take.
    /// </summary>
    private const float TagWidth = 100;
    /// <summary>
    /// TitleSceneManager joins the languages of its version badge with this too, so that the badge
    /// matches the title.
    /// </summary>
    internal const string Between = " · ";

    public static void Build(GameContext game)
    {
        var root = Kit.Canvas("Title", CanvasOrder.Overlay)
            .BlocksTouches()
            .With(new Animator())
            .Out(out Animator animator);
        new Node("KorvoRec").Add<KorvoRec>();
        // All four parts follow Waiting: they come in when Reload sets it and leave when Tap
        // clears it, before the scene itself goes.
        root.With(
            Kit.TapArea(out var anywhere, "TitleTapArea").Fades(TitleSceneManager.Waiting, by: animator),
            Logo(game).Top(150).Pops(TitleSceneManager.Waiting, by: animator),
            Invitation(game).Bottom(230).Slides(TitleSceneManager.Waiting, by: animator),
            Kit.Box("Footer", Device.ScreenWidth, 150)
                .Bottom()
                .With(
                    Kit.Patch("Tag", width: 310, radius: 24)
                        .Stacks(gap: 0, padding: 16)
                        .BottomLeft(20, 20)
                        .With(
                            Kit.Label(out var id, Theme.SmallText).Named("PlayerId").AtMost(276),
                            Kit.Label(out var version, Theme.SmallText, Theme.FadedInk).Named("Version")
                        )
                        .IgnoresTaps(),
                    Kit.Row("Links", gap: TagWidth - 60)
                        .BottomRight(34, 34)
                        .With(
                            Link(game, out var information, "Information", Icons.Info, Theme.Blue),
                            Link(game, out var inquiry, "Inquiry", Icons.Mail, Theme.Gold),
                            Link(game, out var repair, "Repair", Icons.Spool, Theme.Cream)
                        )
                )
                .Slides(TitleSceneManager.Waiting, by: animator)
        );

        var title = root.Add(
            new TitleSceneManager
            {
                Game = game,
                animator = animator,
                RepairButton = repair,
                InquiryButton = inquiry,
                InformationButton = information,
                PlayerIdText = id,
                VersionText = version,
            }
        );
        // Only Tap checks Waiting. The three link handlers act on every click that reaches them.
        anywhere.Clicked += title.Tap;
        repair.Clicked += title.TapRepairButton;
        inquiry.Clicked += title.TapInquiryButton;
        information.Clicked += title.TapInformationButton;
        // The clip moves nothing itself. It holds the scene for 0.6 seconds after the trigger and
        // then unloads it.
        animator.OnTrigger(TitleSceneManager.ExitFlag, new Clip(ExitSeconds).Then(title.UnloadSelf));
    }

    /// <summary>
    /// One word gives both the node's name and the text code: "Repair" makes "RepairButton" and
    /// "Title_Repair", so renaming a link also changes the text it looks up.
    /// </summary>
    private static Node Link(GameContext game, out Button button, string to, string icon, Color cloth) =>
        Kit.RoundButton(out button, $"{to}Button", icon, cloth, size: 72)
            .Tagged(LocalizeText_ForAnyReader.Text(game, $"Title_{to}", Kit.TagText, Between), TagWidth);

    private static Node Logo(GameContext game)
    {
        // Unequal periods keep the mascots from bobbing in step. Fidget picks from this array by
        // index.
        Node[] mascots =
        [
            Kit.Picture("Logo_Bear").TopLeft(25, 4).Bobs(height: 5, seconds: 2.2f),
            Kit.Picture("Logo_Rabbit").TopLeft(400, 34).Bobs(height: 6, seconds: 1.7f),
            Kit.Picture("Logo_Bird").TopLeft(540, 104).Bobs(height: 4, seconds: 1.3f),
        ];
        var logo = Kit.Box("TitleLogo", 710, 480)
            .With(mascots)
            .With(
                Kit.Picture("Logo_Ribbon")
                    .Top(385)
                    .With(LocalizeText_ForAnyReader.Text(game, "Title_Motto", 25, Between).Boxed(510, 70).Centre(y: 8)),
                Kit.Picture("Logo_Word").Top(140)
            );
        Fidget(logo.Add<Animator>(), mascots);
        return logo;
    }

    /// <summary>Now and then one of the mascots wiggles.</summary>
    private static void Fidget(Animator animator, Node[] mascots)
    {
        // Each loop of 2 seconds rolls at its start, rests for 1.3 seconds and wiggles for the
        // last 0.7. A roll outside the array finds no mascot, and that loop passes without a
        // wiggle.
        var dice = new AnimatorRandomBehaviour(animator);
        var fidget = new Clip(FidgetEvery, loops: true)
            .At(0, dice.Roll)
            .Tween(FidgetEvery - WiggleSeconds, FidgetEvery, Wiggle, Ease.Linear);
        animator.Play(fidget);

        // The sine runs through two whole waves while t goes from 0 to 1. It is zero at both ends,
        // so the mascot starts and finishes upright.
        void Wiggle(float t) =>
            mascots
                .ElementAtOrDefault(dice.Rolled)
                ?.LocalAngles = new(0, 0, WiggleDegrees * Ease.Arc(t) * Maths.Sin(2 * t * Maths.FullTurn));
    }

    /// <summary>
    /// It ignores taps although it looks like a button, since the tap area is what starts the game.
    /// </summary>
    private static Node Invitation(GameContext game) =>
        Kit.Patch("Invitation", 500, 96, Theme.Gold, radius: 48)
            .With(
                Kit.Row("Words")
                    .With(Kit.Icon(Icons.Hand, 56), LocalizeText_ForAnyReader.Text(game, "Title_Start", 30, Between))
            )
            .IgnoresTaps()
            .Bobs();
}
