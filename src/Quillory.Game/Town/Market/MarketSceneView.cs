/*
 * Builds the whole market screen in code: a touch-blocking overlay canvas, the stall with its two
 * plush figures and basket, the order panel and the button bar. Build makes the widgets first and
 * collects them through out variables, then hands them to a MarketSceneManager, which receives the
 * events wired at the end. Nothing is kept here between calls, so the state of an order lives in
 * the manager and the widgets. The manager has to exist before the fade and the handlers are
 * attached, because their lambdas capture it.
 */
namespace Quillory.Game.Town;

/// <summary>The keeper behind the stall, a plush of the player's beside the basket, and the order below.</summary>
public static class MarketSceneView
{
    private const float WalkSeconds = 0.7f;
    private const int ButlerFirst = 100;
    private const int ProduceKinds = 6;
    private const float OrderHeight = 380;

    /// <summary>How far the stall stands above its usual place, to make room for the button bar.</summary>
    private const float Lift = 50;

    /// <summary>Where the produce lies in the basket, from the top of the heap down.</summary>
    private static readonly Vector2[] Heap =
    [
        new(0, 150),
        new(-30, 120),
        new(32, 122),
        new(-56, 92),
        new(58, 92),
        new(0, 96),
        new(-78, 60),
        new(78, 60),
        new(-30, 64),
        new(28, 62),
    ];

    public static void Build(GameContext game)
    {
        // The canvas is an overlay, so it blocks touches to keep taps from reaching whatever is
        // drawn beneath it. Its animator is shared by the manager and the stall's fade.
        var root = Kit.Canvas("MarketScene", CanvasOrder.Overlay)
            .BlocksTouches()
            .With(new Animator())
            .Out(out Animator animator);
        var keeper = new Speaker(NuigurumiData.ShopperData(game.Player, MarketSceneManager.Keeper), height: 220);
        var carrier = new Speaker(game.Player.RandomNuigurumiData(true, true, ButlerFirst), height: 180);
        // Ten spots share six pictures: spots 0 to 5 take pictures 0 to 5, and spots 6 to 9 start
        // again with 0 to 3. A picture must exist for each number below ProduceKinds.
        List<Node> produce =
        [
            .. Heap.Select((at, i) => Kit.Picture($"Market_Produce{i % ProduceKinds}").Centre(at.X, at.Y)),
        ];
        // Qualities start at 1 and the list at 0, so the button at index i stands for quality i +
        // 1. The click handlers below rely on this order.
        List<MarketQualityButton> qualities = [.. Enumerable.Range(1, MarketOrder.HighestQuality).Select(Quality)];
        // Later children are drawn over earlier ones, so the order here is also the depth: the
        // counter covers the keeper's lower part, and the basket picture covers the foot of the
        // heap. The food starts hidden, and the manager gets the same nodes as BasketFoods.
        var stall = Kit.Box("Stall")
            .Fill()
            .With(
                TownSky(),
                Kit.Picture("Market_Back").Top(130),
                keeper.Node.Top(560 - Lift, x: 110),
                Kit.Picture("Market_Counter").Top(490 - Lift),
                KeeperView.Balloon(game, out var balloon, 330, 140, Edge.Right, along: -20).TopLeft(24, 320 - Lift),
                carrier.Node.Top(790 - Lift, x: -265),
                Kit.Box("Basket")
                    .Top(745 - Lift, x: -70)
                    .With(produce.Select(food => food.Hidden()))
                    .With(Kit.Picture("Market_Basket")),
                Kit.Patch("Order", 722, OrderHeight, radius: 34)
                    .Bottom(Kit.BarRoom)
                    .With(
                        Kit.TitleRibbon(out _, "Market_Title", Theme.Mint),
                        Kit.Row("Qualities").Top(56).With(qualities.Select(quality => quality.Node)),
                        Kit.Row("Amount")
                            .TopLeft(40, 204)
                            .With(Kit.Icon(Icons.Food, 50), Kit.Label(out var amount, 40).Named("AmountText")),
                        Kit.Price(out var price, size: 36).TopRight(40, 204),
                        Kit.Slider(out var slider, "AmountSlider", width: 640).Top(264),
                        Kit.Label(out var room, Theme.SmallText, Theme.FadedInk).Named("RoomText").TopLeft(44, 326),
                        Kit.Label(out var max, Theme.SmallText, Theme.FadedInk).TopRight(44, 326)
                    ),
                FacilityBar.Build(
                    out var exit,
                    out var help,
                    Kit.RoundButton(out var buy, "BuyButton", Icons.Basket, Theme.Gold, "Common_Buy")
                )
            );
        // The slider picks an amount of food, so it may stop only at whole numbers.
        slider.WholeNumbers = true;

        var scene = root.Add(
            new MarketSceneManager
            {
                Game = game,
                animator = animator,
                AmountSlider = slider,
                QualityButtons = qualities,
                BuyButton = buy,
                AmountText = amount,
                MaxText = max,
                RoomText = room,
                PriceText = price,
                Shopper = keeper.Plush,
                Balloon = balloon,
                Butler = carrier.Plush,
                BasketFoods = produce,
            }
        );
        // The scene is unloaded from the fade's onHidden callback, not straight from the exit
        // button, so the stall stays in place until it has faded out.
        root.With(stall.Fades(onHidden: _ => scene.UnloadSelf(), by: animator));
        // Each pass has its own index variable, so each lambda keeps its own number: the first
        // card calls TapQualityButton(1), the second TapQualityButton(2).
        foreach (var (index, quality) in qualities.Index())
            quality.Node.OnClick(() => scene.TapQualityButton(index + 1));
        // The event's new value is dropped, since the manager holds the slider itself and can read
        // the amount from it.
        slider.Changed += _ => scene.AmountSliderValueChange();
        buy.Clicked += scene.TapBuyButton;
        help.Clicked += scene.TapHelpButton;
        exit.Clicked += scene.TapExitButton;
        // The two figures enter from opposite sides, at 380 and -240, over the same 0.7 seconds.
        // Greeting is handed to the carrier's walk as a callback instead of being called here.
        keeper.WalkIn(from: 380, WalkSeconds);
        carrier.WalkIn(from: -240, WalkSeconds, scene.Greeting);
    }

    /// <summary>
    /// Makes one card and returns its component; the caller reaches the card again through the
    /// component's Node. The lock and the tick share one corner, so they would overlap if both were
    /// shown.
    /// </summary>
    private static MarketQualityButton Quality(int quality)
    {
        var node = Kit.Card(out var card, $"Quality{quality}", 156, 128)
            .With(
                Kit.Stars(out var stars, quality, size: 28).Top(26),
                Kit.Price(out var price).Bottom(20),
                Kit.Icon(Icons.Lock, 44).TopRight(-8, -12).Out(out var locked),
                Kit.Icon(Icons.Ok, 44).TopRight(-8, -12).Out(out var chosen)
            );
        stars.Value = quality;
        // This is the price of a single piece, set once when the card is built; the order panel
        // has a price label of its own.
        price.Show(MarketOrder.UnitPrice(quality));
        return node.Add(
            new MarketQualityButton
            {
                Card = card,
                Locked = locked,
                Chosen = chosen,
            }
        );
    }

    /// <summary>The stall stands in the town, under the town's sky: a clear day's, or the one a room shows.</summary>
    private static Node TownSky()
    {
        var name = RoomSceneManager.SkyName(TownSceneManager.skyType, TownSceneManager.weather);
        // A clear day uses the toolkit's own sky, and any other name is looked up as a sprite.
        if (name == RoomSceneManager.ClearDaySky)
            return Kit.Sky();
        // The picture fills the whole stall, so it must not take taps itself.
        return Kit.Box("Sky").Fill().With(new Image { Sprite = Sprites.Find(name), TakesTaps = false });
    }
}
