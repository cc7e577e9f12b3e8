/*
 * Builds the menu book and connects its parts. The book has four leaves: two lie open at rest, and
 * two more stay hidden until a page turns. Build passes the nodes to FoodMenu, sends the clicks of
 * the buttons to it, and sends the choice of a size to FoodMenuTapManager. AddPageTurns ties the
 * turning motion to the menu's two triggers, and calls EndPageTurn when the motion is over.
 * Closing plays out first, and the whole canvas is destroyed once the book is hidden.
 */
namespace Quillory.Game.Restaurant;

/// <summary>The menu book, on a dimmed room and just behind the repertory window.</summary>
public static class FoodMenuView
{
    private const float CoverMargin = 20;
    private const float TurnSeconds = 0.55f;

    /// <summary>The row of buttons hangs this far below the book.</summary>
    private const float ToolsDrop = 104;

    private static Vector2 PageSize => FoodMenu.PageSize;

    public static FoodMenu Build(GameContext game, RoomManager room)
    {
        // One animator is shared by the dimming, the book, the size chooser and the page turns, so
        // the menu drives them all through it.
        var animator = new Animator();
        var root = Kit.Canvas("FoodMenu", CanvasOrder.ItemWindow - 1).With(animator);
        var (left, right) = (Leaf(out var pageL, "PageL", -1), Leaf(out var pageR, "PageR", 1));
        var (laterLeft, laterRight) = (Leaf(out var pageL2, "PageL2", -1), Leaf(out var pageR2, "PageR2", 1));
        // Two pages wide, with one margin at each outer side and none at the spine. The order of
        // the leaves matters: the later left one must cover the left page, and the right one must
        // cover the later right one, or the turn would not show.
        var book = Kit.Box("Book", 2 * (PageSize.X + CoverMargin), PageSize.Y + 2 * CoverMargin)
            .Bottom()
            .With(
                Kit.Picture("Menu_Cover"),
                left,
                laterLeft.Hidden(),
                laterRight.Hidden(),
                right,
                Kit.Box("StandByPage").Hidden().Out(out var standBy),
                Hint(out var hint).Centre(-PageSize.X / 2),
                Kit.Ribbon(out var name, cloth: Theme.Gold, maxWidth: 600).Top(-64),
                Kit.Pager(out var pager).Bottom(-ToolsDrop),
                Kit.Button(out var clear, "AllClearButton", "FoodMenu_AllClear", Icons.Trash, Theme.Pink, 200, 72)
                    .BottomLeft(10, -ToolsDrop),
                Kit.Button(out var close, "MenuCloseButton", "Common_Close", Icons.Close, Theme.Stone, 200, 72)
                    .BottomRight(10, -ToolsDrop),
                Kit.Box("Spine")
                    .Bottom()
                    .With(Chooser(out var types).Pops(FoodMenu.BlockSelectFlag, by: animator).Out(out var chooser))
            );
        name.IsLiteral = true;
        pager.Number.Node.Outlined();
        // This can be added before the FoodMenu that it works with, because it looks that up on
        // the node only at first use.
        var taps = root.Add(new FoodMenuTapManager { Game = game });
        var menu = root.Add(
            new FoodMenu
            {
                roomMng = room,
                animator = animator,
                tapManager = taps,
                Book = book.Rect(),
                RoomNameText = name,
                Chooser = chooser,
                BlockTypes = types,
                CloseButton = close,
                AllClearButton = clear,
                pageL = pageL,
                pageR = pageR,
                pageL2 = pageL2,
                pageR2 = pageR2,
                standByPage = standBy,
                Pager = pager,
            }
        );
        root.With(Kit.Dim().Fades(by: animator), book.Pops(onHidden: _ => root.Destroy(), by: animator));
        // The hint shows only on an editable menu without blocks, and goes away during a page
        // turn.
        book.Follows(() => menu is { IsEditable: true, IsTurning: false, blocks: [] }, shown => hint.Alpha = shown);
        // An empty menu has nothing to clear.
        clear.Node.With(new Fitting(() => clear.Interactable = menu.blocks.Count > 0));
        // While maxPage is 0 the pager is faded out through its group, which is added at the first
        // call and reused after that.
        pager.Node.Follows(() => menu.maxPage > 0, shown => pager.Node.GetOrAdd<UiGroup>().Alpha = shown);
        AddPageTurns(menu, right, laterLeft, laterRight);

        pager.Previous.Clicked += menu.TapPageDown;
        pager.Next.Clicked += menu.TapPageUp;
        clear.Clicked += menu.TapAllClearButton;
        close.Clicked += menu.Close;
        // The group's index goes straight to a cast to FoodMenuBlockType, so it relies on the tab
        // order set in Chooser.
        types.Changed += taps.TapBlockTypeButton;
        return menu;
    }

    /// <summary>A sheet that hinges on the spine, to the left (-1) or to the right (1).</summary>
    private static Node Leaf(out Node page, string name, int side)
    {
        // The page's middle lies half a page from the spine: a page 600 wide would be centred at
        // -300 or 300.
        var middle = side * PageSize.X / 2;
        page = Kit.Box(name, PageSize.X, PageSize.Y).With(new TapArea()).Centre(middle);
        // The outer box stays at the spine itself, so scaling it in width folds the page towards
        // the spine and not towards its own middle.
        return Kit.Box("Leaf").With(Kit.Picture(side < 0 ? "Menu_PageLeft" : "Menu_PageRight").Centre(middle), page);
    }

    /// <summary>
    /// Hands out the group so that the caller can fade the hint.
    /// </summary>
    private static Node Hint(out UiGroup group) =>
        Kit.Column("EmptyHint", gap: 18)
            .With(group = new UiGroup())
            .With(Kit.Icon(Icons.Hand, 84).Bobs(), Kit.Text("FoodMenu_Hint", color: Theme.FadedInk).Wraps(250));

    private static Node Chooser(out ToggleGroup types)
    {
        var panel = Kit.Patch("BlockTypeChooser", 240, 400).With(new Control());
        var column = Kit.Column("Types", gap: 4).Under(panel);
        types = new ToggleGroup();
        // Tabs are added in the order of the enum's values, so a tab's index equals its type: the
        // third tab, index 2, is C.
        foreach (var type in Enum.GetValues<FoodMenuBlockType>())
        {
            Kit.Tab(out var tab, $"BlockType{type}", $"FoodMenu_Block{type}", $"Menu_Block{type}")
                .Size(206, 70)
                .Under(column);
            types.Add(tab);
        }
        return panel;
    }

    /// <summary>One leaf has the earlier right page on its front and the later left page on its back.</summary>
    private static void AddPageTurns(FoodMenu menu, Node front, Node back, Node beneath)
    {
        // Turning down is the same motion run from 1 to 0. It calls DrawCurrentPage at the very
        // start, because the front leaf with the earlier page swings into view in the second half.
        menu.animator.OnTrigger(FoodMenu.PageUpTrigger, new Clip(TurnSeconds).Tween(Turn, Ease.InOut).Then(Settle))
            .OnTrigger(
                FoodMenu.PageDownTrigger,
                new Clip(TurnSeconds).At(0, menu.DrawCurrentPage).Tween(t => Turn(1 - t), Ease.InOut).Then(Settle)
            );

        // Poses the leaf at a rate from 0, flat on the right, to 1, flat on the left.
        void Turn(float rate)
        {
            // The cosine stands for the width seen from above. At 0.25 it is about 0.71 and the
            // front is narrowed to that; at 0.5 it is 0, edge on; at 0.75 it is about -0.71 and
            // the back shows at the same width.
            var (width, lift) = (Maths.Cos(rate * Maths.HalfTurn), 1 + 0.06f * Ease.Arc(rate));
            (front.Active, back.Active, beneath.Active) = (width > 0, width < 0, rate > 0);
            (width > 0 ? front : back).LocalScale = new(MathF.Abs(width), lift, 1);
        }

        void Settle()
        {
            // Both directions end in the resting pose, with the front at full width and the later
            // leaves hidden. After a turn up this jumps from 1 back to 0, so it is done together
            // with EndPageTurn.
            Turn(0);
            menu.EndPageTurn();
        }
    }
}
