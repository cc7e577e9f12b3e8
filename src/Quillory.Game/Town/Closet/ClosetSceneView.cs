/*
 * Builds the closet's nodes and joins them to the code that runs them. Build lays out the mirror,
 * the plush, the drop area, the tray and the buttons, collecting through out parameters the parts
 * that ClosetSceneManager and ClosetSceneDragger need. The manager is added before the dragger,
 * which holds a reference to it. From then on the picture moves by flags and triggers: the buttons
 * follow the root's animator and the tray follows its own, both set by the manager.
 */
namespace Quillory.Game.Town;

/// <summary>A dressing room: a rug, a tall mirror, and a tray of what the plush has on.</summary>
public static class ClosetSceneView
{
    private const float PlushHeight = 250;
    private const float MirrorHeight = 190;
    private const float TrayWidth = Device.ScreenWidth - 2 * Theme.Margin;
    private const float TrayPadding = 20;

    public static ClosetSceneManager Build(GameContext game)
    {
        // One animator on the root is shared by the manager and the buttons, so a flag set by the
        // manager moves them without a call into the view.
        var root = Kit.Canvas("Closet").With(new Animator()).Out(out Animator animator);
        // The tray is kept in a variable because its animator is handed to the manager as
        // WearingWindow further down.
        var tray = Tray(out var worn);
        root.With(
            Kit.Picture("Closet_Back"),
            Mirror(out var reflection).TopLeft(370, 150),
            KeeperView.Figure(out var plush, NuigurumiData.Empty(), PlushHeight).Named("Model").TopLeft(186, 540),
            DropHint().TopLeft(186, 540).Out(out var hint),
            Kit.Box("PlushArea", 600, 470).TopLeft(0, 110).With(new TapArea()).Out(out var area),
            tray.Top(592),
            Buttons(animator, out var change, out var dress, out var help),
            ReturnButton(animator, out var back)
        );
        var closet = root.Add(
            new ClosetSceneManager
            {
                Game = game,
                Animator = animator,
                targetNuigurumi = plush,
                mirrorNuigurumi = reflection,
                NuigurumiChangeButton = change,
                NuigurumiChangeOKButton = dress,
                WearingWindow = tray.Require<Animator>(),
                WearingClothesLayer = worn,
            }
        );
        root.Add(
            new ClosetSceneDragger
            {
                Game = game,
                _closetSceneMng = closet,
                TargetNuigurumiTapArea = area,
            }
        );
        // The hint shows only while no plush is chosen. It has the same position as the model, so
        // its outline marks where the plush will stand.
        root.Follows(() => closet.selectedNuigurumiData is null, shown => hint.Scaled(shown));
        // These two are wired here, while the change and dress buttons get their handler, with a
        // cool time, in the manager's OnFirstFrame.
        back.Clicked += closet.TapFinishButton;
        help.Clicked += closet.TapHelpButton;
        return closet;
    }

    private static Node Mirror(out Nuigurumi reflection)
    {
        // The reflection hangs inside the masked glass, which clips it, while the frame is added
        // outside the mask and stays whole.
        var feet = Kit.Box("Reflection").Bottom(34);
        reflection = NuigurumiView.OnCanvas(feet, NuigurumiData.Empty(), MirrorHeight);
        return Kit.Box("Mirror", 220, 370)
            .With(Kit.Box("Glass").Fill().Masked().With(feet), Kit.Picture("Closet_MirrorFrame"));
    }

    private static Node DropHint() =>
        Kit.Box("DropHint")
            .With(Kit.Prop("Closet_Outline"), Kit.Text("Closet_Hint", 26).Boxed(170, 110).Bottom(112).Bobs(height: 3));

    private static Node Tray(out Node icons)
    {
        // The row starts with no width and takes it from its icons, which is what Fit measures.
        var layout = new LineLayout { Gap = 8, Hugs = true };
        var row = icons = Kit.Box("WearingClothes", 0, ClothesIconView.Height).With(layout);
        var hint = Kit.Text("Closet_NothingWorn", color: Theme.FadedInk).Inside(TrayPadding);
        var tray = Kit.Patch("WearingWindow", TrayWidth, 146, Theme.Pale(Theme.Lilac), radius: 32)
            .With(hint, row)
            .With(new Fitting(Fit))
            .Pops();
        // Plays when SetNuigurumi fires SwapTrigger, that is, when a plush was already chosen; the
        // first one only makes the tray appear.
        var bounce = new Clip(Ease.Seconds).Tween(t => tray.Tilted(2 * Ease.Arc(t)), Ease.Linear);
        tray.Require<Animator>().OnTrigger(ClosetSceneManager.SwapTrigger, bounce);
        return tray;

        // Shows the hint in an empty tray and shrinks a row that is too wide. A row twice as wide
        // as the room between the paddings is scaled to 0.5, and a shorter one stays at 1. A width
        // of 0 makes the quotient infinite, which Min also turns into 1.
        void Fit()
        {
            hint.Active = row.Children.Count == 0;
            row.Scaled(MathF.Min(1, (TrayWidth - 2 * TrayPadding) / row.Rect().Width));
        }
    }

    private static Node Buttons(Animator animator, out Button change, out Button dress, out Button help)
    {
        const string Choosing = ClosetSceneManager.ChoosingFlag;
        // The two buttons share one place and move by the same flag in opposite ways: while a
        // plush is being chosen, the first is away and the second is there.
        var swap = Kit.RoundButton(out change, "NuigurumiChangeButton", Icons.Plush, Theme.Gold, "Closet_Change");
        var next = Kit.RoundButton(out dress, "NuigurumiChangeOKButton", Icons.Clothes, Theme.Mint, "Closet_Dress");
        return Kit.Box("Buttons")
            .Fill()
            .With(
                Kit.RoundButton(out help, "HelpButton", Icons.Help, Theme.Cream, size: 64).TopRight(94, 14),
                swap.TopRight(30, 452).SlidesAway(Choosing, Edge.Right, animator),
                next.TopRight(30, 452).Pops(Choosing, by: animator)
            )
            .SlidesAway(ClosetSceneManager.CloseFlag, Edge.Right, animator);
    }

    /// <summary>Takes the place of the plush list's own finish button.</summary>
    private static Node ReturnButton(Animator animator, out Button button) =>
        Kit.Box("Return")
            .Fill()
            .OnCanvas(CanvasOrder.ItemWindow + 1)
            .With(
                Kit.Button(out button, "ReturnButton", null, Icons.Exit, Theme.Blue, 116, 76)
                    .BottomRight(34, 36)
                    .Slides(ClosetSceneManager.ChoosingFlag, by: animator)
                    .SlidesAway(ClosetSceneManager.CloseFlag, by: animator)
            );
}
