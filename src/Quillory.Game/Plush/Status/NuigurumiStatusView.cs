/*
 * Puts the status scene together in a fixed order: the views first, then the NuigurumiStatus that
 * needs them, then the tap manager, the click handlers and the clips. The views know nothing of
 * NuigurumiStatus; clicks, tab changes and clip callbacks are tied to its methods here. The
 * animator links the rest: its triggers start the clips, and its face number steers the box.
 */
namespace Quillory.Game.Plush;

/// <summary>Builds the status scene: the stage, the box under it, the tabs that turn the box, and their motions.</summary>
public static class NuigurumiStatusView
{
    /// <summary>Above the touch handlers of every scene that this one may lie over.</summary>
    private const int TouchPriority = 100;

    private const float SwipeLength = 90;
    private const float RunSeconds = 0.3f;

    public static void Build(GameContext game)
    {
        if (NuigurumiStatus.SelectedNuigurumiData is not { } toy)
            throw new InvalidOperationException("The status scene is opened with NuigurumiStatus.Open.");

        // Made before the box, whose question for the wanted face reads this animator.
        var root = Kit.Canvas("NuigurumiStatus", CanvasOrder.Overlay).With(new Animator()).Out(out Animator animator);
        var (stage, naming) = (new StatusStage(toy), new NameEntry());
        var (abilities, parts, profile, letter) = (
            new AbilityFace(),
            new PartsFace(),
            new ProfileFace(),
            new LetterFace()
        );
        // The order of the four prints gives the face numbers, 0 for abilities up to 3 for the
        // letter, and must match the order in Tabs.
        root.With(
            stage.Node,
            TurningBox
                .Build(
                    () => animator.GetInteger(NuigurumiStatus.FaceNumber),
                    abilities.Node,
                    parts.Node,
                    profile.Node,
                    letter.Node
                )
                .Top(StatusStage.Height),
            Tabs(out var tabs).BottomRight(Theme.Margin + 6, 22),
            Kit.RoundButton(out var exit, "StatusExitButton", Icons.Back, Theme.Pink).BottomLeft(Theme.Margin + 6, 22),
            Kit.RoundButton(out var help, "StatusHelpButton", Icons.Help, Theme.Cream, size: 68).TopRight(20, 128),
            naming.Node
        );

        var status = root.Add(
            new NuigurumiStatus
            {
                Game = game,
                animator = animator,
                Showcase = stage,
                Abilities = abilities,
                Parts = parts,
                Profile = profile,
                ScoutFace = letter,
                FaceTabs = tabs,
                Naming = naming,
            }
        );
        root.Add(
            new NuigurumiStatus_TapManager
            {
                Status = status,
                priority = TouchPriority,
                swipeDetectionLength = SwipeLength,
            }
        );
        // Unloading waits for the fade, which the exit clip sets off by lowering the Appear flag.
        root.Fades(onHidden: _ => status.UnloadSelf());
        exit.Clicked += status.TapExitButton;
        help.Clicked += status.TapHelpButton;
        tabs.Changed += status.TapChangeFace;
        WireStage(status);
        WireSettings(status);
        Animate(status);
    }

    /// <summary>
    /// A tab's place in this list is the face it asks for and also picks its cloth, so that a tab
    /// has the colour of its side of the box.
    /// </summary>
    private static Node Tabs(out ToggleGroup tabs)
    {
        (string Name, string Icon)[] faces =
        [
            ("Ability", Icons.Chart),
            ("Parts", Icons.Spool),
            ("Profile", Icons.Pencil),
            ("Letter", Icons.Mail),
        ];
        return Kit.Tabs(out tabs, "Faces", 604, [.. faces.Select((face, index) => Tab(face.Name, face.Icon, index))]);

        static Node Tab(string name, string icon, int face) =>
            Kit.Tab(out _, $"{name}Tab", cloth: TurningBox.ClothOf(face))
                .Size(0, 104)
                .With(
                    Kit.Icon(icon, 48).Top(10),
                    Kit.Text($"Status_Tab{name}", Theme.SmallText).AtMost(120).Bottom(17)
                );
    }

    private static void WireStage(NuigurumiStatus status)
    {
        var stage = status.Showcase;
        stage.BirthdayButton.Clicked += status.TapBirthdayButton;
        stage.PriceButton.Clicked += status.TapScoutButton;
        status.ScoutFace.ScoutButton.Clicked += status.TapScoutButton;
        // The names cross over: the previous plush comes in from the left, as if the finger had
        // swiped to the right.
        stage.PreviousButton.Clicked += () => status.Swipe(NuigurumiStatus.SwipeRight);
        stage.NextButton.Clicked += () => status.Swipe(NuigurumiStatus.SwipeLeft);
        // Decided once, when the scene is built, since a lone plush has no neighbour to go to.
        stage.PreviousButton.Node.Active = stage.NextButton.Node.Active = NuigurumiStatus.NuigurumiDatas.Count > 1;
    }

    private static void WireSettings(NuigurumiStatus status)
    {
        var (profile, naming) = (status.Profile, status.Naming);
        profile.ButlerButton.Clicked += status.TapButlerButton;
        profile.NamingButton.Clicked += status.TapNamingButton;
        foreach (var role in profile.RollButtons)
            role.Button.Clicked += () => status.TapRollButton((int)role.Role);
        // Each pass has its own index and mark, so every handler keeps the number of its own
        // button.
        foreach (var (index, mark) in profile.MarkingButtons.Index())
            mark.Button.Clicked += () => status.TapMarkingButton(index);
        naming.Field.Changed += _ => status.NameTextCheck();
        naming.OkButton.Clicked += status.TapNamingOkButton;
        naming.Window.OnClose(status.TapNamingCancelButton);
    }

    private static void Animate(NuigurumiStatus status)
    {
        var (animator, stage) = (status.animator, status.Showcase);
        // Waits 0.2 seconds, leaps until 0.85, and only then calls Landed, which ends the held
        // pose and lets taps through.
        var enter = new Clip(0.85f).Tween(0.2f, 0.85f, stage.LeapOutOfBox, Ease.Linear).Then(status.Landed);
        // The fade starts at 0.35 of 0.5 seconds, while the plush is still diving.
        var exit = new Clip(0.5f)
            .Tween(stage.DiveIntoBox, Ease.Linear)
            .At(0.35f, () => animator.SetBool(Motion.Appear, false));
        // Puts the plush down in the box at once, as the leap does not move it during the first
        // 0.2 seconds.
        stage.LeapOutOfBox(0);
        animator
            .Play(enter)
            .OnTrigger(NuigurumiStatus.SwipeLeft, Swap(side: -1))
            .OnTrigger(NuigurumiStatus.SwipeRight, Swap(side: 1))
            .OnTrigger(NuigurumiStatus.ExitFlag, exit);

        // Runs the old plush off one side and the new one in from the other, 0.3 seconds each. For
        // side -1 the rate goes from 0 to -1, the data changes by +1 while nothing is in view, and
        // the rate then goes from 1 back to 0. SwipeEnd must close the clip, or the plush would go
        // on ignoring taps.
        Clip Swap(int side) =>
            new Clip(2 * RunSeconds)
                .Tween(0, RunSeconds, gone => stage.RunAside(side * gone), Ease.Linear)
                .At(RunSeconds, () => status.ChangeNuigurumi(-side))
                .Tween(RunSeconds, 2 * RunSeconds, come => stage.RunAside(side * (come - 1)), Ease.Linear)
                .Then(status.SwipeEnd);
    }
}
