/*
 * Builds the storage screen and joins its shutter to the manager. Build lays out the nodes first,
 * because StorageSceneManager and StorageSceneDragger are given them on creation, and then
 * connects the buttons to the manager's methods. The manager only sets ShutterOpen and ShutterMove
 * on the shared animator; the state machine made in Roll moves the shutter and calls DrawIcons and
 * ClearIcons back at the right moments. The button bar slides away by the same ShutterOpen flag.
 */
using static Quillory.Game.Town.StorageSceneManager;

namespace Quillory.Game.Town;

/// <summary>A storeroom whose shelves lie behind a rolling shutter.</summary>
public static class StorageSceneView
{
    private const float ShelvesWidth = 690;
    /// <summary>
    /// Also the distance the shutter travels, so at full lift it has just left the shelves.
    /// </summary>
    private const float ShelvesHeight = 552;
    private const float ShelvesTop = 140;
    private const float RollSeconds = 0.3f;

    private const float SignTop = 40;
    private const float SignBoardWidth = 264;
    private const float SignBoardHeight = 56;

    /// <summary>
    /// Where the sign hangs when the player brings the status bar back, and how small, so that it takes as little as it
    /// can of the top shelf.
    /// </summary>
    private const float HangingTop = PlayerStatusWindowView.Room - 2;
    private const float HangingScale = 0.8f;

    public static StorageSceneManager Build(GameContext game)
    {
        var root = Kit.Canvas("Storage").With(new Animator()).Out(out Animator animator);
        var shutter = Kit.Picture("Storage_Shutter").With(new TapArea());
        var bar = FacilityBar.Build(
            out var exit,
            out var help,
            Kit.RoundButton(out var interior, "InteriorButton", Icons.Decorate, Theme.Pink, "Storage_Interior"),
            Kit.RoundButton(out var clothes, "ClothesButton", Icons.Clothes, Theme.Lilac, "Storage_Clothes"),
            Kit.RoundButton(out var recipes, "RecipeButton", Icons.Recipe, Theme.Mint, "Storage_Recipes")
        );
        // 140 + 552 + 20 = 712: a drop above this line falls on the shelves' side, one below it on
        // the item window's. The two areas meet here without overlapping.
        var dividingLine = ShelvesTop + ShelvesHeight + 20;
        root.With(
            Kit.Picture("Storage_Back"),
            DropArea("StorageArea").Fill(0, 0, 0, Device.ScreenHeight - dividingLine).Out(out var storageArea),
            DropArea("WindowArea").Fill(0, dividingLine, 0, 0).Out(out var windowArea),
            Shelves(out var icons, out var pager).With(shutter).Top(ShelvesTop),
            Sign(),
            bar.SlidesAway(ShutterOpen, by: animator)
        );
        // Added to the root before the dragger, which needs it. Both have to share this node: the
        // manager looks the dragger up on its own node, and the dragger takes icons below that
        // node as stored.
        var storage = root.Add(
            new StorageSceneManager
            {
                Game = game,
                Animator = animator,
                IconLayoutArea = icons,
                mainButtons = bar.Add<UiGroup>(),
                Pager = pager,
            }
        );
        root.Add(
            new StorageSceneDragger
            {
                Game = game,
                sceneMng = storage,
                storageTapArea = storageArea,
                windowTapArea = windowArea,
            }
        );
        Roll(shutter, storage);
        exit.Clicked += storage.TapExitButton;
        interior.Clicked += storage.TapInteriorButton;
        clothes.Clicked += storage.TapClothesButton;
        recipes.Clicked += storage.TapRecipeButton;
        help.Clicked += storage.TapHelpButton;
        pager.Turned += storage.TapPageButton;
        return storage;
    }

    /// <summary>
    /// Above the shelves, so that it can come down onto the awning when the status bar covers the board painted behind
    /// it; there it hangs on a board of its own. It never takes a tap.
    /// </summary>
    private static Node Sign()
    {
        var board = Kit.Pill("SignBoard", SignBoardWidth, SignBoardHeight, Theme.Cream).With(new UiGroup());
        var sign = Kit.Box("Sign", SignBoardWidth, SignBoardHeight)
            .Top(SignTop)
            .IgnoresTaps()
            .With(board, Kit.Text("Storage_Sign", 38).Boxed(240, SignBoardHeight));
        // The group belongs to the board alone, so the board fades while the sign's text stays
        // visible.
        var (rect, group) = (sign.Rect(), board.Require<UiGroup>());
        group.Alpha = 0;
        // With no status window the comparison is null == false, which is false, so the sign stays
        // up. At shown 0 it has no shift, no board and full size; at 1 it hangs at HangingTop,
        // with its board, at 0.8 of its size.
        return sign.Follows(
            () => PlayerStatusWindow.Instance?.Hidden() == false,
            shown =>
            {
                (rect.Shift, group.Alpha) = (new(0, (SignTop - HangingTop) * shown), shown);
                sign.Scaled(Maths.Lerp(1, HangingScale, shown));
            }
        );
    }

    private static Node DropArea(string name) => Kit.Box(name).With(new TapArea());

    // The pager takes the two cells that a page of eighteen leaves free.
    private static Node Shelves(out Node icons, out Pager pager)
    {
        // Eighteen icons fill three rows of five and three cells of a fourth. With the gaps set
        // below, the grid takes 5 * 128 + 4 * 8 = 672 of the 690 width, and 12 + 4 * 116 + 3 * 22
        // = 542 of the 552 height.
        var grid = icons = Kit.Grid("StoredIcons", columns: 5, cellWidth: 128, cellHeight: 116, gap: 8).Top(12);
        grid.Require<GridLayout>().Gap = new(8, 22);
        var hint = Kit.Text("Storage_Hint", color: Theme.Ink).Boxed(600, 110).Top(152);
        // The mask hides the shutter once it has risen out of the box, and the hint shows whenever
        // the grid is empty.
        return Kit.Box("Shelves", ShelvesWidth, ShelvesHeight)
            .Masked()
            .With(hint, grid, Kit.Pager(out pager).BottomRight(14, 30))
            .With(new Fitting(() => hint.Active = grid.Children.Count == 0));
    }

    private static void Roll(Node shutter, StorageSceneManager storage)
    {
        shutter.Add<Control>();
        // A change of tab runs Open, Falling, Closed, Rising, Open, 0.3 seconds each way: the
        // trigger starts the fall, and the flag, still up, starts the rise. On closing, the flag
        // is down, so the shutter rests at Closed. Icons are cleared after the fall and drawn at
        // the start of the rise, both while the shutter covers them.
        storage
            .Animator.Machine()
            .State("Closed")
            .State("Rising", new Clip(RollSeconds).At(0, Restock).Tween(Lift, Ease.InOut))
            .State("Open")
            .State("Falling", new Clip(RollSeconds).Tween(t => Lift(1 - t), Ease.InOut).Then(storage.ClearIcons))
            .OnFlag("Closed", "Rising", ShutterOpen)
            .Then("Rising", "Open")
            .OnFlag("Open", "Falling", ShutterOpen, false)
            .OnTrigger("Open", "Falling", ShutterMove)
            .Then("Falling", "Closed");

        // 0 covers the shelves, 0.5 lifts the shutter by 276 and 1 by the full 552; the fall runs
        // the same path backwards through 1 - t.
        void Lift(float open) => shutter.Rect().Shift = new(0, open * ShelvesHeight);

        void Restock()
        {
            // A trigger left over from before this rise would send the shutter down again as soon
            // as it reached Open.
            storage.Animator.ResetTrigger(ShutterMove);
            storage.DrawIcons();
        }
    }
}
