/*
 * Builds the furniture window's controls, makes the FurnitureWindow that receives them, and then
 * wires their clicks to it. The Filters table determines the chips, their rows and the images the
 * window tints. After that the window's state drives the view: a tap changes the state,
 * StateChanged swaps the bar's tools for the drawer's parts, and the flaps and the sliding panel
 * follow by polling. The window logic never touches the drawer directly.
 */
using WindowState = Quillory.Game.Rooms.FurnitureWindow.MakeoverWindowState;

namespace Quillory.Game.Rooms;

/// <summary>A low bar of room tools under three category flaps, which pulls up into a drawer of icons.</summary>
public static class FurnitureWindowView
{
    private const float DrawerHeight = 388;
    private const float DrawerSeconds = 0.18f;
    private const float FilterHeight = 48;
    private const float FlapRise = 56;

    /// <summary>
    /// The filters of each category, in the order of their chips. A type may appear once in the
    /// whole table, because the chips are keyed by type and a duplicate would make ToDictionary
    /// throw.
    /// </summary>
    private static readonly Dictionary<WindowState, FurnitureType[]> Filters = new()
    {
        [WindowState.Furniture] =
        [
            FurnitureType.Block,
            FurnitureType.Table,
            FurnitureType.Chair,
            FurnitureType.Shop,
            FurnitureType.Ornament,
            FurnitureType.Other,
        ],
        [WindowState.Wall] = [FurnitureType.Window, FurnitureType.WallOther],
        [WindowState.Texture] = [FurnitureType.FloorPaper, FurnitureType.WallPaper],
    };

    public static FurnitureWindow Build(GameContext game)
    {
        var frame = RoomBottomWindowView.Build("FurnitureWindow", cellHeight: 100);
        var chips = Filters.Values.SelectMany(kinds => kinds).ToDictionary(kind => kind, FilterChip);
        var rows = Filters.ToDictionary(row => row.Key, row => FilterRow(row.Value.Select(kind => chips[kind])));
        // The brush sits in the row of the papers, so it comes and goes with that category.
        rows[WindowState.Texture].With(Brush(out var brush, out var lamp));
        frame.Header.With(rows.Values);
        var sort = frame.AddSortSwitch();
        var tools = Kit.Row("RoomTools", gap: 6)
            .With(
                Tool(out var clear, "AllRemoveButton", "Furniture_AllRemove", Icons.Box),
                Tool(out var check, "ShopObjectCheckButton", "Furniture_Check", Icons.Search),
                Tool(out var drag, "DragSettingButton", "Furniture_DragSetting", Icons.Hand)
            );
        var hint = Kit.Text("Furniture_Hint", Theme.SmallText + 2, Theme.FadedInk).Boxed(490, 64);
        // Both stand at the left of the footer, so they must not show together; the fitting at the
        // end of this method sees to that.
        frame.Footer.With(tools.Left(), hint.Left());
        // The negative offset raises the flaps above the panel's top edge.
        frame.Back.Node.With(
            Kit.Row("Categories", gap: 6)
                .With(
                    Flap(out var furniture, "FurnitureButton", WindowState.Furniture, Icons.Decorate),
                    Flap(out var walls, "WallButton", WindowState.Wall, Icons.Window),
                    Flap(out var papers, "FloorButton", WindowState.Texture, Icons.Paper)
                )
                .TopLeft(20, -FlapRise)
                .Floating()
        );

        // The window's properties are required at creation, so the controls have to exist first.
        // Their clicks need the window in turn, and are attached afterwards.
        var window = frame.Root.Add(
            new FurnitureWindow
            {
                Game = game,
                Frame = frame,
                type = RoomBottomWindowType.Makeover,
                FurnitureSubCategories = rows[WindowState.Furniture],
                WallSubCategories = rows[WindowState.Wall],
                TextureSubCategories = rows[WindowState.Texture],
                SubCategoryButtonImages = chips.ToDictionary(chip => chip.Key, chip => chip.Value.Require<Graphic>()),
                FurnitureButton = furniture,
                SortText = sort.Caption,
                BrushButtonImage = lamp,
                AllRemoveButton = clear,
                ShopObjectCheckButton = check,
                DragSettingButton = drag,
            }
        );
        foreach (var (kind, chip) in chips)
            chip.OnClick(() => window.TapFurnitureSubButton(kind));
        sort.Clicked += window.TapSortButton;
        brush.Clicked += window.TapBrushModeButton;
        clear.Clicked += window.TapAllRemoveButton;
        check.Clicked += window.TapShopObjectCheckButton;
        drag.Clicked += window.TapDragSettingButton;
        WireFlap(window, furniture, WindowState.Furniture, window.TapFurnitureButton);
        WireFlap(window, walls, WindowState.Wall, window.TapWallButton);
        WireFlap(window, papers, WindowState.Texture, window.TapFloorButton);
        MakeDrawer(window, whileShut: tools);
        // The tools are active while the drawer is shut, and the clear button's own node is
        // switched off outside the player's room. The hint thus fills the footer just when the
        // drawer is shut and the room tools are missing.
        frame.Root.With(new Fitting(() => hint.Active = tools.Active && !clear.Node.Active));
        return window;
    }

    private static Node Flap(out Button button, string name, WindowState category, string icon)
    {
        var flap = Kit.Button(out button, name, $"Furniture_Category_{category}", icon, Color.White, 198, 68);
        button.Caption.FontSize = Theme.SmallText + 2;
        return flap;
    }

    /// <summary>
    /// The colour follows the window's state and not the tap, so a flap also fades back when its
    /// category is closed by the shut button or by another flap. At 0 it is white, at 1 gold.
    /// </summary>
    private static void WireFlap(FurnitureWindow window, Button flap, WindowState category, Action tap) =>
        flap
            .Node.OnClick(tap)
            .Follows(
                () => window.makeoverWindowState == category,
                open => flap.Face.Color = Color.Lerp(Color.White, Theme.Gold, open)
            );

    /// <summary>
    /// Links the drawer to the window's state. The shut button doubles as the record of whether the
    /// drawer is open: Show switches it, and the slide reads it.
    /// </summary>
    private static void MakeDrawer(FurnitureWindow window, Node whileShut)
    {
        var frame = window.Frame;
        var shut = Kit.RoundButton(out _, "ShutButton", Icons.Down, Theme.Wood, size: 60)
            .OnClick(window.TapCloseButton)
            .TopRight(22, -FlapRise)
            .Floating()
            .Under(frame.Back.Node);
        // Parts that show with the drawer; the frame's own tools here are not the room tools
        // passed in as whileShut.
        Node[] whileOpen = [frame.Header, frame.IconArea, frame.Tools, frame.Pager.Node, shut];
        // Opening activates the shut button at once while the rate is still 0, so the shift starts
        // at (0 - 1) * 388 = -388 and rises to 0. Closing starts at (1 - 0) * 388 = 388 and sinks
        // to 0. Both ends rest at 0, because the panel's height has changed already.
        frame.Root.Follows(() => shut.Active, Pull, DrawerSeconds);
        window.StateChanged += Show;

        // The panel takes its new height at once, and then slides to where that height belongs.
        void Pull(float open) =>
            frame.Root.Rect().Shift = new(0, (Ease.InOut(open) - (shut.Active ? 1 : 0)) * DrawerHeight);

        void Show(WindowState state)
        {
            // A hidden window keeps its parts as they are and draws no icons; the next showing
            // sets Stay, which puts the bar back.
            if (state == WindowState.Hide)
                return;
            // Stay is the state that counts as shut; the others that get this far show the
            // drawer's parts.
            whileShut.Active = state == WindowState.Stay;
            Array.ForEach(whileOpen, part => part.Active = !whileShut.Active);
            // The window stores its state and the remembered filter before raising the event, so
            // the icons drawn here belong to the new category.
            window.DrawIcons();
        }
    }

    private static Node FilterRow(IEnumerable<Node> chips) =>
        Kit.Row("Filters", gap: 6, RoomBottomWindowView.InnerWidth, FilterHeight, Align.Left).With(chips);

    private static Node FilterChip(FurnitureType kind)
    {
        // Six furniture chips share one row, so they are narrower: 6 * 108.5 plus 5 gaps of 6
        // makes 681. The other categories have two chips each, and 2 * 180 + 6 = 366 leaves space
        // for the brush beside the papers.
        var width = Filters[WindowState.Furniture].Contains(kind) ? 108.5f : 180;
        return Kit.Pill($"SubButton_{kind}", width, FilterHeight)
            .With(Kit.Text($"Furniture_Filter_{kind}", Theme.SmallText).Inside(8));
    }

    /// <summary>
    /// The whole pill is the button, while the lamp inside it is handed out separately as the
    /// graphic that BrushModeChange colours.
    /// </summary>
    private static Node Brush(out Button button, out Patch lamp) =>
        Kit.Pill("BrushButton", 200, FilterHeight)
            .With(button = new Button())
            .With(
                Kit.Icon(Icons.Brush, 36).Left(14),
                Kit.Text("Furniture_Brush", Theme.SmallText).Boxed(96, 36),
                Kit.Pill("Lamp", 30, 30).Out(out lamp).Right(10)
            )
            .Right()
            .Floating();

    private static Node Tool(out Button button, string name, string code, string icon)
    {
        var tool = Kit.Button(out button, name, code, icon, Theme.Pale(Theme.Blue, 0.3f), 162, 76);
        button.Caption.FontSize = Theme.SmallText;
        return tool;
    }
}
