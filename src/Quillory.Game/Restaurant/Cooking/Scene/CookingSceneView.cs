/*
 * Builds the kitchen scene and ties its panels to flags on one Animator. CookingSceneManager sets
 * PuzzleMode and PuzzleResult, and the code here reacts: the choosing panel fades out, the
 * puzzle's balloon and board come in, and at the end the result pops up. Served is a flag of this
 * view alone, which Direct raises half a second after PuzzleResult. The parts are created in order
 * of need, since the manager takes the kitchen and the puzzle, and the panels take the manager's
 * methods.
 */
using static Quillory.Game.Restaurant.CookingSceneManager;

namespace Quillory.Game.Restaurant;

/// <summary>Three sets of panels over one kitchen: those for choosing, those of the puzzle, and the result.</summary>
public static class CookingSceneView
{
    private const float BelowHud = 134;
    private const float MoveSeconds = 0.5f;
    /// <summary>
    /// Separates the end of the puzzle from the showing of the dish. Direct sets it from the
    /// progress of PuzzleResult, so it is true only while that progress is at 1, and it falls again
    /// as soon as PuzzleResult is withdrawn.
    /// </summary>
    private const string Served = "Served";

    public static void Build(GameContext game)
    {
        // This one animator carries the flags for the whole scene; the manager, the panels and the
        // kitchen's poses are all driven through it.
        var root = Kit.Canvas("CookingScene").With(new Animator()).Out(out Animator animator);
        var kitchen = new KitchenView(FirstCook(game.Player));
        root.With(Kit.Pattern(Patterns.Stripes, Theme.Pale(Theme.Gold, 0.7f)), kitchen.Node);

        var (cookFacts, recipeFacts) = (new CookBalloonView(), new RecipeBalloonView());
        var scene = new CookingSceneManager
        {
            Game = game,
            animator = animator,
            puzzleMng = AddPuzzle(root, kitchen, animator),
            nuigurumi = kitchen.Cook,
            CookFacts = cookFacts,
            RecipeFacts = recipeFacts,
            RecipeImage = kitchen.RecipeCard,
            ResultWindow = FoodDetailWindowView.BuildPinned(game),
        };
        // The same box serves twice: a tap on it opens the cook's window, and the dragger tests
        // drops against it. It is made here, ahead of both the dragger and the choosing panel,
        // because each needs it.
        var dropArea = Kit.Box("CookArea", 300, 360).Bottom(564).With(new TapArea()).OnClick(scene.TapCookingNuigurumi);
        var dragger = new CookingSceneDragger
        {
            Game = game,
            sceneMng = scene,
            TargetNuigurumiTapArea = dropArea,
        };
        root.With(Choosing(scene, dropArea), Result(scene)).With(scene).With(dragger);
        // The glow grows while something is being carried, to show where it can be dropped, and
        // shrinks back afterwards.
        root.Follows(() => dragger.IsCarrying, t => kitchen.Glow.Scaled(Ease.OutBack(t)), Ease.Seconds);
        Direct(kitchen, animator);
    }

    /// <summary>
    /// Puts the puzzle's balloon, board and effects on the root and returns the manager that runs
    /// them. The effects and the manager share the kitchen's own pot and dish, so what is cooked
    /// appears in the scene itself.
    /// </summary>
    private static CookingPuzzleManager AddPuzzle(Node root, KitchenView kitchen, Animator animator)
    {
        var board = new PuzzleBoardView();
        var effects = new PuzzleEffects { Pot = kitchen.Pot, Board = board.Node };
        // The effects lie on a canvas above the scene, and would catch the taps meant for the
        // board if they did not ignore them.
        root.With(
            PuzzleBalloonView.Build(out var balloon).Top(BelowHud).Pops().While(IsCooking),
            board.Node.Bottom(20).Slides().While(IsCooking),
            Kit.Canvas("Effects", CanvasOrder.Scene + 1).IgnoresTaps().With(effects)
        );
        return root.Add(
            new CookingPuzzleManager
            {
                Board = board.Node,
                PuzzleLayer = board.Layer,
                BlockTaps = board.Taps,
                CountText = board.CountText,
                Balloon = balloon,
                Dish = kitchen.Dish,
                Effects = effects,
            }
        );

        // Holds from the start of the puzzle until the dish is served, not just until the last
        // swap, so the board stays up during the half second in between.
        bool IsCooking() => animator.GetBool(PuzzleMode) && !animator.GetBool(Served);
    }

    private static Node Choosing(CookingSceneManager scene, Node dropArea)
    {
        var animator = scene.animator;
        // The hints of the windows below must not hide who is cooking.
        var cookFacts = Bouncing(scene.CookFacts.Node, animator, NuigurumiBalloonRedraw)
            .Pops(NuigurumiBalloon, by: animator)
            .With(new KeptInSight());
        // The placeholder below waits on the same flag the other way round, so one of the two
        // stands in this corner: the placeholder until a recipe is chosen, then the balloon.
        var recipeFacts = Bouncing(scene.RecipeFacts.Node, animator, RecipeBalloonRedraw)
            .Pops(RecipeBalloon, by: animator);
        return Kit.Box("Choosing")
            .Fill()
            .With(
                dropArea,
                cookFacts.TopLeft(Theme.Margin, BelowHud),
                RecipeBalloonView
                    .Placeholder()
                    .TopRight(Theme.Margin, BelowHud)
                    .Fades()
                    .While(() => !animator.GetBool(RecipeBalloon)),
                recipeFacts.TopRight(Theme.Margin, BelowHud),
                CookButton(scene).BottomRight(22, 570),
                Kit.ButtonBar(
                    "CookingBar",
                    BarButton("ExitButton", Icons.Back, Theme.Wood, "Common_Back", scene.TapExitButton),
                    BarButton("NuigurumiButton", Icons.Plush, Theme.Pink, "Cooking_Cooks", scene.TapNuigurumiButton),
                    BarButton("RecipeButton", Icons.Recipe, Theme.Gold, "Cooking_Recipes", scene.TapRecipeButton),
                    BarButton("RepertoryButton", Icons.Dish, Theme.Mint, "Cooking_Repertory", scene.TapRepertoryButton),
                    BarButton("HelpButton", Icons.Help, Theme.Cream, "Common_Help", scene.TapHelpButton)
                )
            )
            .Fades()
            .While(() => !animator.GetBool(PuzzleMode));
    }

    /// <summary>It lights up and beckons once there is something to cook.</summary>
    private static Node CookButton(CookingSceneManager scene)
    {
        var node = Kit.Button(out var button, "CookingButton", "Cooking_Start", Icons.Cook, Theme.Stone, 208, 112)
            .OnClick(scene.TapCookingButton)
            .Out(out Patch face);
        // Both functions below share this value: Follows moves it between 0 and 1 as a recipe is
        // chosen or cleared, and Beckon reads it on each step of the loop.
        var ready = 0f;
        return node.Follows(() => scene.selectedRecipe is not null, t => ready = t, Ease.Seconds).Loops(1, Beckon);

        void Beckon(float phase)
        {
            face.Cloth = Color.Lerp(Theme.Cream, Theme.Mint, ready);
            // Scaling by ready keeps the button still while there is no recipe. When fully ready
            // it swings once to each side per loop: a phase of 0.25 gives 2.5, and 0.75 gives
            // -2.5.
            button.Node.Tilted(2.5f * ready * Maths.Sin(phase * Maths.FullTurn));
        }
    }

    /// <summary>
    /// The name is more than a label: CookingSceneManager looks up "RecipeButton" by it when the
    /// tutorial's last words are tapped away, so renaming that button would break the shortcut.
    /// </summary>
    private static Node BarButton(string name, string icon, Color cloth, string code, Action action) =>
        Kit.RoundButton(out _, name, icon, cloth, code).OnClick(action);

    /// <summary>
    /// Pops on Served rather than on PuzzleResult, so that it does not cover the board while the
    /// last blocks are leaving.
    /// </summary>
    private static Node Result(CookingSceneManager scene) =>
        Kit.Box("Result", Device.ScreenWidth, 600)
            .Bottom(40)
            .With(
                scene.ResultWindow.Node.Top(20),
                Kit.Button(out _, "PuzzleFinishButton", "Cooking_Finish", Icons.Heart, width: 340, height: 100)
                    .Bottom(24)
                    .OnClick(scene.TapPuzzleFinishButton)
            )
            .Pops(Served, by: scene.animator);

    /// <summary>The dish is served only after the last blocks have had time to leave the board.</summary>
    private static void Direct(KitchenView kitchen, Animator animator) =>
        animator
            .Follow(PuzzleMode, kitchen.PoseCooking, MoveSeconds, Ease.InOut)
            .Follow(PuzzleResult, t => animator.SetBool(Served, t >= 1), MoveSeconds, Ease.Linear)
            .Follow(Served, kitchen.PoseServed, MoveSeconds, Ease.OutBack, onShown: kitchen.ThrowConfetti);

    private static Node Bouncing(Node balloon, Animator animator, string trigger)
    {
        // The trigger replays the bounce each time a choice is made, even if the balloon is
        // already open. The scale peaks at 1.06 when the eased value is 1.
        animator.OnTrigger(trigger, new Clip(Ease.Seconds).Tween(t => balloon.Scaled(1 + 0.06f * t), Ease.Arc));
        // The bounce scales the balloon inside, while callers place and pop the holder around it,
        // so the two movements do not overwrite each other's scale.
        return Kit.Box("Holder", CookBalloonView.Width, CookBalloonView.Height).With(balloon);
    }

    /// <summary>Keeps a node's own entrance in step with a condition.</summary>
    private static Node While(this Node node, Func<bool> holds) =>
        node.Follows(holds, _ => node.Require<Animator>().SetBool(Motion.Appear, holds()));
}
