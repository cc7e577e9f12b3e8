/*
 * Runs the food counter on top of a MarketOrder, which holds the chosen quality and amount and
 * does the buying. The slider and the quality buttons change the order, and the Draw methods then
 * copy it to the labels, basket and buy button. The slider may ask for more than the order grants,
 * so it is moved back to match. Between inputs, OnUpdate watches the larder's room and redraws it
 * when it changes.
 */
using static Quillory.Game.Toolkit.LocalizeText;

namespace Quillory.Game.Town;

/// <summary>Sells food by the slider, while one of the player's plush toys fills a basket.</summary>
public sealed class MarketSceneManager : TownOverlay
{
    public const int Keeper = 5;

    private const int FoodPerStep = 10;
    private const float TalkSeconds = 2;

    private MarketOrder? kept;
    /// <summary>
    /// How many basket foods are showing, kept so that small slider moves make no sound or
    /// animation.
    /// </summary>
    private int lastFoodCount;
    /// <summary>
    /// The room last drawn; null differs from every number, so the first comparison in OnUpdate
    /// draws if nothing has yet.
    /// </summary>
    private int? shownRoom;

    public required Slider AmountSlider { get; init; }
    public required IReadOnlyList<MarketQualityButton> QualityButtons { get; init; }
    public required Button BuyButton { get; init; }
    public required Label AmountText { get; init; }
    public required Label MaxText { get; init; }
    public required Label RoomText { get; init; }
    public required PriceTag PriceText { get; init; }
    public required Nuigurumi Shopper { get; init; }
    public required KeeperBalloon Balloon { get; init; }
    public required Nuigurumi Butler { get; init; }
    public required IReadOnlyList<Node> BasketFoods { get; init; }

    private int sliderMax => Player.FoodLimit();

    /// <summary>Made on first use, once the scene is in its run.</summary>
    private MarketOrder Order => kept ??= new MarketOrder(Player);

    public void Greeting()
    {
        // The keeper is inactive while away telling the tutorial or help, and then says nothing.
        if (Shopper.Node.Active)
            Balloon.SayLine(Shopper, "Market_Greeting");
        Butler.Talk(TalkSeconds);
    }

    public void AmountSliderValueChange()
    {
        var asked = (int)AmountSlider.Value * FoodPerStep;
        Order.Ask(asked);
        // Purse and larder can cut the request. With room for 123, asking for 500 grants 123 and
        // puts the slider on 12. It moves silently, since a change event would ask again for 120
        // and lose the odd 3.
        if (Order.currentAmount < asked)
            AmountSlider.SetSilently(Order.currentAmount / FoodPerStep);
        DrawAmount();
        DrawPrice();
    }

    public void TapQualityButton(int value)
    {
        if (value > Order.qualityLimit)
        {
            var level = IslandLvMaster.UnlockLvOfFoodRank(Player, value);
            Alert.Open(StringOfCode("Alert_LockedByLv").Replace("{lv}", $"{level}"), sound: true);
            return;
        }
        // The amount stays as it was: 100 units cost 2,000 at quality 1 and 3,500 at quality 4. If
        // the purse no longer covers the total, DrawPrice turns the buy button off.
        Order.currentQuality = value;
        SoundManager.PlaySwitchSound(1);
        DrawQualityButtons();
        DrawPrice();
        RedCheck();
    }

    public void TapBuyButton()
    {
        // Null means that nothing was bought; an empty list is a purchase that earned no recipe.
        if (Order.Buy() is not { } recipes)
            return;
        SoundManager.PlayPurchaseSound(2);
        if (recipes.Count > 0)
            ItemIcons.ShowReceived(
                Player,
                StringOfCode("Market_BonusRecipeDialog"),
                StringOfCode("Market_BonusRecipeDialogTitle"),
                recipes
            );
        // Buying has already set the order's amount to 0, so the slider follows silently and one
        // call by hand redraws everything.
        AmountSlider.SetSilently(0);
        AmountSliderValueChange();
        Balloon.SayLine(Shopper, "Market_Thanks");
        Butler.StartAnimation(NuigurumiAction.Idle);
        Butler.StartAnimation(NuigurumiAction.MiniJump);
        townSceneMng?.DrawMyBuildings();
    }

    public void TapHelpButton() => Balloon.OpenHelp(Shopper, "Market");

    public void TapExitButton()
    {
        SoundManager.PlayAutodoorSound(2);
        Leave();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // At least 1, because DrawAmount divides by this. A limit of 1,250 gives 125 steps.
        AmountSlider.Max = Math.Max(1, sliderMax / FoodPerStep);
        DrawQualityButtons();
        AmountSliderValueChange();
        // The usual greeting, as the two walk in, finds the keeper away telling the tutorial.
        Action lateGreeting = Player.HaveSeenTutorial(Tutorial.Market) ? () => { } : Greeting;
        Balloon.Welcome(Shopper, Tutorial.Market, StoryManager.HighPosition, lateGreeting);
    }

    protected override void OnEnabled() => LocalizeText.LanguageChanged += DrawLarder;

    protected override void OnDisabled() => LocalizeText.LanguageChanged -= DrawLarder;

    // The restaurants go on using food while the player stands here, which makes room.
    protected override void OnUpdate()
    {
        if (shownRoom != Order.buyMax)
            DrawLarder();
    }

    private void RedCheck()
    {
        // Quality 1 never counts as a loss, so the dialog's OK, which picks it, cannot open the
        // dialog again.
        if (!Order.RunsAtALoss)
            return;
        SoundManager.PlayNgSound(1);
        Dialog.Ask(
            StringOfCode("Market_RedCheckDialog"),
            StringOfCode("Market_RedCheckDialogTitle"),
            new(StringOfCode("Market_RedCheckDialogOK"), Dialog.OkColor, () => TapQualityButton(1)),
            new(StringOfCode("Market_RedCheckDialogNG"), Dialog.NgColor, null)
        );
    }

    private void DrawQualityButtons()
    {
        foreach (var (index, button) in QualityButtons.Index())
            button.Show(isChosen: index + 1 == Order.currentQuality, isLocked: index + 1 > Order.qualityLimit);
    }

    private void DrawAmount()
    {
        AmountText.Text = $"{Order.currentAmount:N0}";
        DrawLarder();
        // Rounded up, so that a small amount still shows a food: 10 of 1,000 with 8 foods is 0.08,
        // which gives 1.
        var count = Maths.Ceiling(Order.currentAmount * BasketFoods.Count / (AmountSlider.Max * FoodPerStep));
        if (count == lastFoodCount)
            return;
        lastFoodCount = count;
        // Shows the foods from the end of the list: with 8 foods and a count of 3, those at 5, 6
        // and 7.
        foreach (var (index, food) in BasketFoods.Index())
            food.Active = index >= BasketFoods.Count - count;
        SoundManager.PlayClickSound(1);
        Butler.StartAnimation(NuigurumiAction.WorkHand);
        Butler.actionTimer = 1;
    }

    /// <summary>
    /// The room and the limit here, and the stock in the HUD: the room and the stock from one reading, or they could
    /// part by a portion just used.
    /// </summary>
    private void DrawLarder()
    {
        var stock = Player.CurrentFood();
        shownRoom = Order.RoomFor(stock);
        PlayerStatusWindow.Instance?.DrawMoneyAndFood(stock);
        RoomText.Text = StringOfCode("Market_Room").Replace("{food}", $"{shownRoom:N0}");
        MaxText.Text = StringOfCode("Market_Max").Replace("{max}", $"{sliderMax:N0}");
    }

    private void DrawPrice()
    {
        // An amount of 0 costs nothing and so counts as affordable here, yet CanBuy still keeps
        // the button off.
        PriceText.Show(Order.currentPrice, Order.currentPrice <= Player.CurrentMoney());
        BuyButton.Interactable = Order.CanBuy;
    }
}
