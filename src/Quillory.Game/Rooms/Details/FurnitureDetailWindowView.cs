/*
 * Builds the detail window and the plates that go in it. Build lays out the frame, creates the
 * window with its controls, and then connects the taps, since the handlers belong to the window.
 * Tidy is handed to a Fitting and adapts the layout to what is shown. BuildPlate serves the
 * window's DrawCookInfo, which fills each plate and puts it in the row.
 */
namespace Quillory.Game.Rooms;

/// <summary>A column of name, plates, colours and buttons, with arrows round the pin.</summary>
public static class FurnitureDetailWindowView
{
    private const float ArrowReach = 88;
    private const float ArrowsBelowPin = 30;

    public static FurnitureDetailWindow Build(GameContext game)
    {
        var frame = RoomObjectPopUpView.Build("FurnitureDetailWindow", ItemPopUpView.Width);
        // There is one arrow for each of RoomObject.Directions, in the same order, because
        // TapMoveButton is given the arrow's index.
        var (facing, arrows) = (FacingArrow(), RoomObject.Directions.Select((_, index) => MoveArrow(index)).ToList());
        var moves = Kit.Box("MoveButtonCenter").With(arrows.Select(arrow => arrow.Node)).Under(frame.Root);
        // The facing arrow hangs on the pin itself, while the move arrows hang on the root. Both
        // use ArrowsBelowPin so that they share one centre.
        frame.PinObject.With(Kit.Box("Facing").With(facing.Node).Centre(0, -ArrowsBelowPin));
        frame.Body.With(ItemPopUpView.Heading(out var name, out var attributes, out var notOwned, out var seasonal));
        frame.Body.With(
            Kit.Row("CookInfoArea", gap: 6).Out(out var plates),
            Kit.ColorPicker(out var colors),
            Pair(
                out var wallOptions,
                Choice(out var left, "WallSpreadL", Icons.Left, Theme.Gold),
                Choice(out var right, "WallSpreadR", Icons.Right, Theme.Gold)
            ),
            Pair(
                out var floorOptions,
                Choice(out var all, "FloorSpreadAll", Icons.Paper, Theme.Gold),
                Choice(out var check, "FloorSpreadCheck", "Icon_Checkered", Theme.Gold)
            ),
            Pair(
                out var actions,
                Choice(out var rotate, "RotationButton", Icons.Rotate, Theme.Blue),
                Choice(out var remove, "RemoveButton", Icons.Box, Theme.Pink),
                Choice(out var trace, "TraceButton", Icons.Clover, Theme.Mint)
            )
        );
        frame.Root.With(new Fitting(Tidy));

        var window = frame.Root.Add(
            new FurnitureDetailWindow
            {
                Game = game,
                Frame = frame,
                NameText = name,
                AttributeText = attributes,
                Colors = colors,
                CookInfoArea = plates,
                NotOwnMark = notOwned,
                SeasonMark = seasonal,
                RotationButton = rotate,
                RemoveButton = remove,
                TraceButton = trace,
                MoveButtonCenter = moves,
                MoveButtons = arrows,
                ChairVector = facing,
                WallTextureOptions = wallOptions,
                FloorTextureOptions = floorOptions,
            }
        );
        Wire(window);
        // These four buttons are not kept as members of the window, so they are connected here and
        // not in Wire.
        left.Clicked += window.TapWallSpreadL;
        right.Clicked += window.TapWallSpreadR;
        all.Clicked += window.TapFloorSpreadAll;
        check.Clicked += window.TapFloorSpreadCheck;
        return window;

        void Tidy()
        {
            plates.Active = plates.Children.Count > 0;
            // Shrinks a row that is too wide but never enlarges one: an inner width of 600 and a
            // row of 800 give 0.75, and a row of 300 stays at 1.
            plates.Scaled(MathF.Min(1, ItemPopUpView.InnerWidth / plates.Rect().Width));
            // Rotation is not asked, so its button shows only along with one of these two.
            actions.Active = remove.Node.Active || trace.Node.Active;
            // Follows the pin: with the pin at (100, 400, 0) the arrows centre on (100, 370, 0).
            moves.Position = frame.PinObject.Position - new Vector3(0, ArrowsBelowPin, 0);
        }
    }

    /// <summary>
    /// The plate comes back without text or parent; the caller supplies both.
    /// </summary>
    public static FurnitureDetailWindow_CookInfo BuildPlate()
    {
        var plate = Kit.Well("CookInfoPlate", height: 52)
            .With(
                new LineLayout
                {
                    Hugs = true,
                    Gap = 8,
                    Padding = new(12, 0),
                }
            )
            .With(
                Kit.Icon(out var icon, size: 44),
                Figure(Icons.Star).Out(out var power),
                Figure(Icons.Clock).Out(out var speed),
                Kit.Label(out _, Theme.SmallText).Out(out var tags)
            );
        return plate.Add(
            new FurnitureDetailWindow_CookInfo
            {
                CookIcon = icon,
                PowerInfo = power,
                SpeedInfo = speed,
                TagInfo = tags,
            }
        );
    }

    private static void Wire(FurnitureDetailWindow window)
    {
        window.Colors.Picked += window.TapColorButton;
        window.Colors.MainTab.Button.Clicked += window.TapMainColorTab;
        window.Colors.SubTab.Button.Clicked += window.TapSubColorTab;
        window.RotationButton.Clicked += window.TapRotate;
        window.RemoveButton.Clicked += window.TapRemove;
        window.TraceButton.Clicked += window.TapTrace;
        // Each pass has its own index, so every handler keeps the number of its own arrow.
        foreach (var (index, arrow) in window.MoveButtons.Index())
            arrow.Node.OnClick(() => window.TapMoveButton(index));
    }

    /// <summary>
    /// The label is not handed out, because the plate's Show looks it up among the children. A
    /// figure without a label would fail there.
    /// </summary>
    private static Node Figure(string icon) =>
        Kit.Row("Figure", gap: 2).With(Kit.Icon(icon, 26), Kit.Label(out _, Theme.SmallText));

    /// <summary>
    /// Hands the row out as well as returning it, so that the caller can nest it and still keep
    /// hold of it for switching on and off.
    /// </summary>
    private static Node Pair(out Node row, params IEnumerable<Node> buttons) =>
        row = Kit.Row("Buttons", gap: 8).With(buttons);

    /// <summary>
    /// The name is used twice, so "RemoveButton" also gives "FurnitureDetail_RemoveButton".
    /// Renaming a button changes both.
    /// </summary>
    private static Node Choice(out Button button, string name, string icon, Color cloth)
    {
        var choice = Kit.Button(out button, name, $"FurnitureDetail_{name}", icon, cloth, 211, 70);
        button.Caption.FontSize = Theme.SmallText + 2;
        return choice;
    }

    private static RoomArrow MoveArrow(int index)
    {
        var arrow = Kit.Icon(out var image, "PopUp_Arrow", 64).Named($"MoveButton{index}");
        (image.Color, image.TakesTaps) = (Theme.Mint, true);
        return arrow.Add(new RoomArrow(ArrowReach));
    }

    /// <summary>
    /// Its reach of 20 keeps it inside the ring of move arrows, which stand 88 out.
    /// </summary>
    private static RoomArrow FacingArrow()
    {
        var arrow = Kit.Icon(out var image, "PopUp_Arrow", 36).Named("ChairVector");
        image.Color = Theme.Gold;
        return arrow.Add(new RoomArrow(reach: 20));
    }
}
