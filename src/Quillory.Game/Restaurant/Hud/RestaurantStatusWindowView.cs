/*
 * Builds the node tree of the restaurant's name board and returns the window component that drives
 * it. Build makes the parts first, collecting labels, buttons and plates through out parameters,
 * and creates RestaurantStatusWindow last, once it can fill the required members. Click and follow
 * handlers therefore look up Hud when they run, not while the tree is being built. One animator is
 * shared by the pole, the strip, the state chooser and the window, so a flag or trigger set by the
 * window moves the nodes made here.
 */
namespace Quillory.Game.Restaurant;

/// <summary>The name board under the player's HUD, the plate beside it, and the windows that they open.</summary>
public static class RestaurantStatusWindowView
{
    private const float BoardWidth = 462;
    private const float BoardHeight = 128;
    private const float PlateWidth = 246;
    private const float StripHeight = 96;
    private const float ToolsHeight = 116;
    /// <summary>
    /// Three captions at this cap take 216 of the 246 - 2 * 6 = 234 units inside the tools'
    /// padding, so they fit side by side.
    /// </summary>
    private const float ToolCaptionWidth = 72;
    private const float IdleRateAlpha = 0.4f;
    private const float CheerSeconds = 0.45f;

    /// <summary>
    /// With a rate of 0 nothing streams: each play gives one burst of 12.
    /// </summary>
    private static readonly ParticleStyle Twinkle = Particles.Sparkles with
    {
        Rate = 0,
        Burst = 12,
        Area = new(0.5f, 0.2f, 0),
        Scatter = 4.5f,
        Drag = 2,
    };

    /// <summary>The HUD that the buttons belong to, which is made after them.</summary>
    private static RestaurantStatusWindow Hud => RestaurantStatusWindow.Instance!;

    public static RestaurantStatusWindow Build(GameContext game, RoomManager room)
    {
        var animator = new Animator();
        var root = Kit.Canvas("RestaurantStatusWindow", CanvasOrder.Scene + 1).With(animator);
        // The offsets depend on each other. The strip starts at 128 - 28 = 100, overlapping the
        // board by 28, and ends at 196; the chooser starts at 128 + 96 - 20 = 204, just below it.
        // The tools at 88 clear the state plate, whose default height is 80. Change one height and
        // the neighbours need checking.
        var pole = Kit.Box("Pole", Device.ScreenWidth - 2 * Theme.Margin, 200)
            .Top(PlayerStatusWindowView.Room + 8)
            .With(
                Details(out var money, out var food, animator).TopLeft(16, BoardHeight - 28),
                Board(out var name, out var rating).TopLeft(),
                FoldButtons(animator).TopLeft(BoardWidth - 82, 46),
                StatePlate
                    .Build(out var plate, "StateChangeButton", PlateWidth)
                    .OnClick(() => Hud.TapShopStateButton())
                    .TopRight(),
                Tools(out var menu, out var report).TopRight(0, 88),
                StateChoices(out var choices, animator).TopLeft(206, BoardHeight + StripHeight - 20)
            )
            .Slides(from: Edge.Top, by: animator);
        var detail = RestaurantStatusDetailView.Build(game);
        var survey = RestaurantReportSurveyView.Build();

        // The triggers are fired on this same animator by the window, so clips put on another
        // animator would never play.
        animator
            .OnTrigger(RestaurantStatusWindow.StateChangeTrigger, Swing(plate.Face.Node))
            .OnTrigger(RestaurantStatusWindow.StarGetTrigger, Cheer(rating.Node))
            .OnTrigger(RestaurantStatusWindow.ReportGetTrigger, Cheer(report.Node));
        // The detail and survey hang from the root beside the pole, not in it, so the board's
        // slide does not carry them along.
        return root.With(pole, detail.Node, survey.Node)
            .Add(
                new RestaurantStatusWindow
                {
                    Game = game,
                    roomMng = room,
                    animator = animator,
                    NameText = name,
                    Rating = rating,
                    MoneyText = money,
                    FoodText = food,
                    Plate = plate,
                    ChangeButtons = choices,
                    FoodMenuButton = menu,
                    ReportButton = report,
                    detail = detail,
                    survey = survey,
                }
            );
    }

    /// <summary>
    /// The name box runs from 26 to 26 + 350 = 376, which stops it 4 units short of the fold
    /// buttons at 462 - 82 = 380.
    /// </summary>
    private static Node Board(out Label name, out StarRating rating) =>
        Kit.Patch("Board", BoardWidth, BoardHeight)
            .With(new Control())
            .With(
                Kit.Label(out name, Theme.LargeText - 2)
                    .Named("RoomName")
                    .Literal()
                    .Boxed(BoardWidth - 112, 44, Align.Left)
                    .TopLeft(26, 14),
                StarRating.Build(out rating, starSize: 42).BottomLeft(24, 15)
            );

    /// <summary>
    /// Both buttons share one spot and exactly one is active. They swap halfway through the strip's
    /// motion: at 0.3 the open button shows, and from 0.5 on the close button does. The flag is
    /// followed rather than the taps, so the pair is also right when Appear or Disappear moves the
    /// strip.
    /// </summary>
    private static Node FoldButtons(Animator animator)
    {
        const float Size = 64;
        var open = Kit.RoundButton(out _, "DetailOpenButton", Icons.Down, Theme.Stone, size: Size);
        var close = Kit.RoundButton(out _, "DetailCloseButton", Icons.Up, Theme.Stone, size: Size);
        return Kit.Box("Fold", Size, Size)
            .With(open.OnClick(() => Hud.TapDetailOpenButton()), close.OnClick(() => Hud.TapDetailCloseButton()))
            .Follows(
                () => animator.GetBool(RestaurantStatusWindow.DetailFlag),
                shown => (open.Active, close.Active) = (shown < 0.5f, shown >= 0.5f)
            );
    }

    /// <summary>A strip that slides out from under the board.</summary>
    private static Node Details(out Label money, out Label food, Animator animator) =>
        Kit.Patch("Details", BoardWidth - 32, StripHeight, Theme.Pale(Theme.Gold), radius: 24)
            .With(new Control())
            .With(
                Rate(out money, "MoneyRate", Icons.Coin, width: 118).BottomLeft(16, 16),
                Rate(out food, "FoodRate", Icons.Food, width: 76).BottomLeft(212, 16),
                Kit.Box("StateChoiceButton", 64, 64)
                    .With(new TapArea())
                    .With(Kit.Icon(Icons.Clock, 40))
                    .OnClick(() => Hud.TapStateChoiceButton())
                    .BottomRight(4, 2)
                    .Out(out var choice)
            )
            .With(new Fitting(() => choice.Active = RoomSceneManager.IsOwnRoomOpen))
            .Slides(RestaurantStatusWindow.DetailFlag, Edge.Top, by: animator);

    /// <summary>It pales while the restaurant is not open, and so neither earns nor uses anything.</summary>
    private static Node Rate(out Label amount, string name, string icon, float width)
    {
        // The icon, amount and caption share one row so that the group added below can fade them
        // together.
        var row = Kit.Row(name, gap: 2)
            .With(
                Kit.Icon(icon, 34),
                Kit.Label(out amount, Theme.SmallText + 2).Named($"{name}Text").AtMost(width),
                Kit.Text("Restaurant_PerHour", Theme.SmallText, Theme.FadedInk)
            );
        var group = row.Add<UiGroup>();
        // Alpha runs from 0.4 when idle to 1 when trading, passing 0.7 at the midpoint.
        return row.Follows(() => Hud.IsTrading, open => group.Alpha = Maths.Lerp(IdleRateAlpha, 1, open));
    }

    private static Node Tools(out Button menu, out Button report) =>
        Kit.Patch("Tools", PlateWidth, ToolsHeight, radius: 24)
            .With(new Control())
            .With(new LineLayout { Spreads = true, Padding = new(6, 0) })
            .With(
                Tool(out menu, "FoodMenuButton", Icons.Menu, Theme.Lilac, "Restaurant_Menu")
                    .OnClick(() => Hud.TapFoodMenuButton()),
                Tool(out report, "ReportButton", "Survey_Icon", Theme.Blue, "Restaurant_Surveys")
                    .OnClick(() => Hud.TapReportButton()),
                Tool(out _, "RoomSettingButton", Icons.Room, Theme.Wood, "Restaurant_Room")
                    .OnClick(() => Hud.TapSettingButton())
            );

    /// <summary>
    /// The caption's text code goes in with the button, and its width is capped afterwards.
    /// </summary>
    private static Node Tool(out Button button, string name, string icon, Color cloth, string code)
    {
        var node = Kit.RoundButton(out button, name, icon, cloth, code, size: 58);
        // Relies on the caption being the button's last child; a child added after it would take
        // the cap instead.
        node.Children[^1].AtMost(ToolCaptionWidth);
        return node;
    }

    /// <summary>
    /// Fills the list in the order of the array below, so index 0 is Close, 1 is Open and 2 is
    /// LastOrder. ShopState.Private is not offered. Whoever reads the buttons by position depends
    /// on this order.
    /// </summary>
    private static Node StateChoices(out List<Button> buttons, Animator animator)
    {
        // The width is exactly one plate and the padding on both sides: 220 + 2 * 18 = 256.
        var panel = Kit.Patch("StateChangeWindow", 256).With(new Control()).Stacks(gap: 8, padding: 18);
        buttons = [];
        foreach (var state in new[] { ShopState.Close, ShopState.Open, ShopState.LastOrder })
        {
            StatePlate
                .Build(out var plate, $"Choose{state}", width: 220, height: 72)
                .OnClick(() => Hud.StateChangeAndClose((int)state))
                .Under(panel);
            // Build leaves each plate showing Close, so each must be given its own state here.
            plate.Show(state);
            buttons.Add(plate.Button);
        }
        return panel.Pops(RestaurantStatusWindow.ChangeWindowFlag, by: animator);
    }

    /// <summary>
    /// Two full swings that die away: the factor 1 - t shrinks them, so at t = 0.125 the tilt is 7
    /// * 0.875 = 6.125 and at t = 1 it is 0, leaving the sign straight.
    /// </summary>
    private static Clip Swing(Node sign) =>
        new Clip(0.7f).Tween(t => sign.Tilted(7 * (1 - t) * Maths.Sin(2 * Maths.FullTurn * t)), Ease.Linear);

    /// <summary>
    /// The stand for the sparkles is added once, when the clip is built, and each trigger reuses
    /// it. Call this once per node, or the stands pile up.
    /// </summary>
    private static Clip Cheer(Node node)
    {
        node.With(Kit.Stand(out var spot).Floating());
        return new Clip(CheerSeconds)
            .At(0, () => Particles.Play(Twinkle, spot))
            .Tween(t => node.Scaled(1 + 0.18f * Ease.Arc(t)));
    }
}
