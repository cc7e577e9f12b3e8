/*
 * Builds the node tree of a dish's detail window and hands its labels, gauges, step slots and
 * buttons to a new FoodDetailWindow component. Both public methods go through Build, which hides
 * the two buttons and sets dontClose when the window is pinned. The pop-up then gets its own size,
 * canvas, tap handler and animation, while the pinned window is returned as built. Steps makes the
 * slots for the cooking steps, and its Share function divides the bottom strip among the slots in
 * use.
 */
namespace Quillory.Game.Restaurant;

public static class FoodDetailWindowView
{
    private const float Width = 712;
    private const float Height = 420;
    private const float Padding = 22;
    /// <summary>
    /// Strip along the bottom that the step slots give up to the two round buttons. The left one,
    /// 64 wide and 118 from the right edge, reaches 182 inwards; less the padding of 22 that is
    /// 160, so 16 stays clear.
    /// </summary>
    private const float ButtonsWidth = 176;

    /// <summary>A window that springs up, closes when it is tapped, and is destroyed once it has shrunk away.</summary>
    public static FoodDetailWindow BuildPopUp(GameContext game)
    {
        var window = Build(game, isPinned: false);
        window.Node.Rect().Anchor(Align.Bottom, Align.Bottom, Align.Centre);
        window
            .Node.Size(Width, Height)
            .OnCanvas(CanvasOrder.PopUp)
            .OnClick(window.Close)
            .Pops(onHidden: node => node.Destroy());
        // The flag is raised last, once Pops has tied the node to it, and starts the opening.
        window.animator.SetBool(Motion.Appear, true);
        return window;
    }

    /// <summary>A window without buttons, to be placed in a panel.</summary>
    public static FoodDetailWindow BuildPinned(GameContext game) => Build(game, isPinned: true);

    private static FoodDetailWindow Build(GameContext game, bool isPinned)
    {
        // The Animator goes on before the window component is made, because the initialiser below
        // fetches it with Require.
        var root = Kit.Patch("FoodDetailWindow", Width, Height, radius: 34)
            .With(new Animator())
            .With(
                Kit.TitleRibbon(out var name, maxWidth: Width - 20).Named("DishName"),
                Kit.Well("Mat", 188, 160, Theme.Pale(Theme.Gold, 0.55f), radius: 28)
                    .TopLeft(Padding, 46)
                    .With(DishPicture.Build(out var picture, 176).Centre(0, 10)),
                DishGaugesView.Build(out var gauges, trackWidth: 366).TopRight(Padding, 50),
                Kit.Row("Figures", gap: 10)
                    .Top(216)
                    .With(
                        Figure(out var time, out var usualTime, "Time", Icons.Clock),
                        Figure(out var amount, out var usualAmount, "Amount", Icons.Food),
                        Figure(out var price, out var usualPrice, "Price", Icons.Coin)
                    ),
                Kit.RoundButton(out var reverse, "ReverseButton", Icons.Undo, Theme.Mint, "Dish_Reverse", 64)
                    .BottomRight(118, 16)
                    .Hidden(isPinned),
                Kit.RoundButton(out var forget, "ForgetButton", Icons.Trash, Theme.Pink, "Dish_Forget", 64)
                    .BottomRight(32, 16)
                    .Hidden(isPinned)
            );
        // The steps are added in a second call because they need the forget button's node, which
        // the first call produces through its out variable.
        root.With(Steps(out var steps, forget.Node).BottomLeft(Padding, Padding));
        var window = new FoodDetailWindow
        {
            Game = game,
            animator = root.Require<Animator>(),
            NameText = name,
            Picture = picture,
            Gauges = gauges,
            TimeText = time,
            ComsumptionText = amount,
            PriceText = price,
            TimeTextD = usualTime,
            ComsumptionTextD = usualAmount,
            PriceTextD = usualPrice,
            ProcessIcons = steps,
            ForgetButton = forget,
            ReverseButton = reverse,
            dontClose = isPinned,
        };
        // The handlers are methods of the window, so they can be attached only now that it exists.
        forget.Clicked += window.TapRemoveButton;
        reverse.Clicked += window.TapReverseButton;
        return root.Add(window);
    }

    /// <summary>
    /// A well with an icon on the left and two labels on the right: the value in large text above,
    /// the usual one small and faded below. The caller keeps both labels, since the text is set
    /// later.
    /// </summary>
    private static Node Figure(out Label value, out Label usual, string name, string icon) =>
        Kit.Well(name, 216, 76)
            .With(
                Kit.Icon(icon, 52).Left(10),
                Kit.Label(out value, Theme.LargeText).Named($"{name}Text").Boxed(144, 44).TopRight(8, 2),
                Kit.Label(out usual, Theme.SmallText, Theme.FadedInk).Boxed(144, 30).BottomRight(8, 4)
            );

    /// <summary>As many slots as the longest recipe needs; those in use share what the buttons leave.</summary>
    private static Node Steps(out List<ProcessIcon> slots, Node button)
    {
        const float Gap = 6;
        const int FrozenSteps = 2;
        // Appending FrozenSteps keeps Max from throwing on an empty table and guarantees two
        // slots. Recipes of 1 and 4 steps give 4 slots; recipes of 1 step alone still give 2.
        var count = FoodMaster.Table.All.Select(master => master.process.Length).Append(FrozenSteps).Max();
        // The local function below may not capture an out parameter, hence the second variable for
        // the same list. Building the list at once also means that Step runs once per slot, so the
        // window and the row hold the same nodes.
        var steps = slots = [.. Enumerable.Range(0, count).Select(_ => Step())];
        return Kit.Row("Steps", Gap).With(new Fitting(Share)).With(steps.Select(step => step.Node));

        void Share()
        {
            // Whether the forget button is active decides the room: 712 - 44 - 176 = 492 with
            // buttons, 668 without.
            var width = Width - 2 * Padding - (button.Active ? ButtonsWidth : 0);
            // Counting at least one slot avoids a division by zero while they are all hidden. With
            // three shown and 492 to share, each is (492 + 6) / 3 - 6 = 160 wide, and 3 * 160 plus
            // two gaps of 6 fills 492 again.
            var shown = Math.Max(steps.Count(step => step.Node.Active), 1);
            foreach (var step in steps)
                step.Node.Rect().Width = (width + Gap) / shown - Gap;
        }
    }

    /// <summary>
    /// A slot starts with no width, as Share sets it later, and with its missing mark hidden.
    /// </summary>
    private static ProcessIcon Step() =>
        Kit.Well("Step", 0, 96, Theme.Pale(Theme.Blue, 0.62f))
            .With(
                Kit.Well("Missing", cloth: Theme.Pale(Theme.Berry, 0.55f))
                    .Fill()
                    .Hidden()
                    .With(Kit.Icon("Menu_Uncookable", 40).TopLeft(-6, -6))
                    .Out(out var missing),
                Kit.Row("Appliance", gap: 4)
                    .Top(6)
                    .With(
                        Kit.Icon(out var image, size: 54),
                        Kit.Label(out var time, Theme.SmallText).Named("TimeText")
                    ),
                Kit.Label(out var type, Theme.SmallText).Named("TypeText").Boxed(0, 30).Bottom(4).Wide(4)
            )
            .Add(
                new ProcessIcon
                {
                    Appliance = image,
                    TypeText = type,
                    TimeText = time,
                    MissingMark = missing,
                }
            );
}
