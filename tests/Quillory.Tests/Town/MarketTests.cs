/*
 * Checks the town's food market: what an order may hold and cost, what a purchase does to money,
 * food and free recipes, and how the market's screen shows it. Some tests work on a MarketOrder
 * directly; others open the screen with OpenMarket, or with OpenMarketFrom where the town beneath
 * matters, and read its labels, slider and buttons. The state lives in the shared Player, so a
 * test sets money, food, level or recipe counters before it makes the order or opens the market.
 * Play lets game time pass, so that screens have opened, closed or caught up before they are read.
 */
using System.Globalization;

namespace Quillory.Tests;

public class MarketTests : GameTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts from a new
    /// game with the market's tutorial already seen. A test that needs the first visit has to take
    /// that mark away again.
    /// </summary>
    public MarketTests()
    {
        StartNewGame();
        Player.AddSeenTutorial(Tutorial.Market);
        GeneralScreenView.Build();
    }

    /// <summary>
    /// Plain food costs 20 and the larder holds 500, so the amount is the smallest of what is
    /// asked, what the money buys and what still fits: 570 / 20 gives 28, and 450 in stock leaves
    /// 50. The two shortages end differently: too little money for a single unit still leaves an
    /// amount of 1 that can't be bought, while a full larder leaves 0.
    /// </summary>
    [Theory]
    [InlineData(10_000, 200, 100, 100, true)]
    [InlineData(570, 200, 100, 28, true)]
    [InlineData(10, 200, 100, 1, false)]
    [InlineData(10_000, 450, 100, 50, true)]
    [InlineData(10_000, 500, 100, 0, false)]
    [InlineData(2_000, 200, 100, 100, true)]
    [InlineData(1_999, 200, 100, 99, true)]
    [InlineData(10_000, 400, 100, 100, true)]
    [InlineData(10_000, 401, 100, 99, true)]
    [InlineData(20, 200, 100, 1, true)]
    [InlineData(19, 200, 100, 1, false)]
    public void AnOrderFitsThePurseAndTheLarder(int money, int food, int asked, int amount, bool canBuy)
    {
        (Player.lastMoney, Player.lastFood) = (money, food);
        var order = new MarketOrder(Player);
        order.Ask(asked);

        Assert.Equal((amount, canBuy), (order.currentAmount, order.CanBuy));
    }

    [Fact]
    public void ABoughtOrderCostsItsPriceAndStocksItsFood()
    {
        (Player.lastMoney, Player.lastFood) = (10_000, 200);
        var order = new MarketOrder(Player);
        order.Ask(100);
        // Read before Buy, so that the money left is compared with the price shown for the order
        // as it stood.
        var price = order.currentPrice;

        Assert.NotNull(order.Buy());
        Assert.Equal((10_000 - price, 300), (Player.CurrentMoney(), Player.CurrentFood()));
    }

    [Fact]
    public void APurchaseIsKeptWithItsRecipesAndItsQualityAfterARestart()
    {
        // Quality 2 is sold from level 6, so the level has to be reached before the order is made.
        ReachLevel(6);
        (Player.lastMoney, Player.lastFood, Player.marketRecipeRest) = (10_000, 0, 100);
        var order = new MarketOrder(Player) { currentQuality = 2 };
        order.Ask(100);
        // Counts uses over all recipes rather than different recipes, so the free one shows up as
        // one more even if the player already had it.
        var uses = RecipeUses();

        Assert.Single(order.Buy()!);
        Restart();

        // 100 units at 25 cost 2,500, which leaves 7,500 of the 10,000. The 100 units also use up
        // exactly the 100 left until the next free recipe.
        Assert.Equal((7_500, 100, uses + 1), (Player.CurrentMoney(), Player.CurrentFood(), RecipeUses()));
        Assert.Equal(2, new MarketOrder(Player).currentQuality);
    }

    /// <summary>
    /// The larder holds 500 and the basket ten pieces of produce, one for each 50 asked for (the last one partly
    /// filled). A cut for the money or the larder puts the slider back to the step below what is bought.
    /// </summary>
    [Theory]
    [InlineData(100_000, 0, 0, 0, 0, 0, true)]
    [InlineData(100_000, 0, 5, 50, 5, 1, true)]
    [InlineData(1_020, 0, 10, 51, 5, 2, true)]
    [InlineData(100_000, 0, 50, 500, 50, 10, true)]
    [InlineData(100_000, 450, 10, 50, 5, 1, true)]
    [InlineData(570, 0, 10, 28, 2, 1, true)]
    [InlineData(20, 0, 1, 1, 0, 1, true)]
    [InlineData(19, 0, 1, 1, 0, 1, false)]
    public void ThePanelShowsTheOrderTheBasketAndAPriceTooDearInRed(
        int money,
        int food,
        int step,
        int amount,
        int stepAfter,
        int produce,
        bool isAffordable
    )
    {
        (Player.lastMoney, Player.lastFood) = (money, food);
        var market = OpenMarket();

        // One step of the slider asks for ten units. With 1,020 in money, step 10 asks for 100,
        // the money cuts that to 51, and the slider falls back to step 5. With 20 in money, step 1
        // is cut to a single unit and the slider shows 0 although the order isn't empty.
        market.AmountSlider.Value = step;

        Assert.Equal("max 500", market.MaxText.PlainText);
        Assert.Equal(($"{amount:N0}", stepAfter), (market.AmountText.PlainText, (int)market.AmountSlider.Value));
        // The count is the amount divided by 50, rounded up: 51 units show two pieces and 28 show
        // one.
        Assert.Equal(produce, market.BasketFoods.Count(piece => piece.Active));
        // The last pieces in the list lie at the bottom of the heap, so the active ones must be
        // the final ones: with 2 pieces, those at index 8 and 9.
        Assert.True(
            market.BasketFoods.Skip(10 - produce).All(piece => piece.Active),
            "The heap fills from the bottom."
        );
        Assert.Equal(isAffordable ? Theme.Ink : Theme.RedInk, market.PriceText.Label.Color);
        // An empty order is affordable and its price stays in plain ink, yet the button must be
        // off, hence the second condition.
        Assert.Equal(isAffordable && amount > 0, market.BuyButton.Interactable);
    }

    /// <summary>
    /// Step 10 buys 100 units, which just reaches a rest of 100 and falls one short of 101.
    /// </summary>
    [Theory]
    [InlineData(100, 1)]
    [InlineData(101, 0)]
    public void APurchaseThatEarnsRecipesShowsThemAndEmptiesTheOrder(int rest, int recipes)
    {
        (Player.lastMoney, Player.lastFood, Player.marketRecipeRest) = (10_000, 0, rest);
        var market = OpenMarket();
        market.AmountSlider.Value = 10;

        market.TapBuyButton();

        var shown = Dialog.Instances.Where(dialog => dialog.Title.PlainText == "On the house!").ToList();
        Assert.Equal(recipes, shown.Count);
        Assert.All(shown, dialog => Assert.StartsWith("Something new to cook, with thanks", dialog.MainText.PlainText));
        Assert.Equal(("0", 0), (market.AmountText.PlainText, (int)market.AmountSlider.Value));
        Assert.False(market.BuyButton.Interactable);
    }

    /// <summary>
    /// The stored quality is the highest there is, but a new game's level doesn't sell it yet, so
    /// the order falls back to quality 1.
    /// </summary>
    [Fact]
    public void AStoredQualityAboveTheLevelsLimitIsNotSold()
    {
        SaveSystem.SetInt("MarketQuality", MarketOrder.HighestQuality);

        Assert.Equal(1, new MarketOrder(Player).currentQuality);
    }

    /// <summary>
    /// Quality 2 costs 25 a unit. Earning 24 for each unit is a loss and brings the warning;
    /// earning 25 breaks even and brings none.
    /// </summary>
    [Theory]
    [InlineData(24, 1)]
    [InlineData(25, 2)]
    public void FoodThatCostsMoreThanItEarnsBringsAnOfferOfThePlainKind(int earnedPerFood, int qualityAfter)
    {
        // Clearing every mission raises the level far enough for quality 2 to be sold; otherwise
        // the tap would meet a locked card instead of the question about profit.
        Player.islandData.clearCodes = [.. IslandMissionMaster.Table.All.Select(mission => mission.code)];
        Player.islandData.RecalcurateDevelopment();
        var room = Player.roomStatuses[0];
        (room.dG, room.dF, room.dM) = (1, 10, 10 * earnedPerFood);
        // The order judges loss by totals worked out from the rooms, so both are calculated again
        // after the room's numbers change and before the market opens.
        Player.CalculateDeltaMoney();
        Player.CalculateDeltaFood();
        var market = OpenMarket();

        market.TapQualityButton(2);
        Play(1);
        var warning = Dialog.Instances.SingleOrDefault();
        Assert.Equal(qualityAfter == 1, warning is not null);
        if (warning is not null)
        {
            Assert.Equal("That won't pay", warning.Title.PlainText);
            Assert.Equal(
                ["With your present menu, this food costs more than it earns.", "Plain food", "Keep it"],
                [
                    warning.MainText.PlainText.Trim(),
                    .. warning
                        .SelectionLayer.GetAllInChildren<Button>()
                        .Select(button => button.Caption.PlainText.Trim()),
                ]
            );
        }
        // The first button is "Plain food", which takes the choice back to quality 1. Without a
        // warning nothing is tapped and quality 2 stays chosen.
        warning?.TapButton(0);
        Play(1);

        Assert.True(market.QualityButtons[qualityAfter - 1].Chosen.Active);
    }

    /// <summary>
    /// The locks are written as one character for each card, L for locked. The finer qualities open
    /// at levels 6, 22 and 48; a null unlocksAt means that the tapped quality is already sold.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 6, ".LLL")]
    [InlineData(6, 2, null, "..LL")]
    [InlineData(6, 3, 22, "..LL")]
    [InlineData(21, 3, 22, "..LL")]
    [InlineData(22, 3, null, "...L")]
    [InlineData(22, 4, 48, "...L")]
    public void AFinerQualityIsSoldFromItsLevelAndNamesItBefore(int level, int quality, int? unlocksAt, string locks)
    {
        ReachLevel(level);
        var market = OpenMarket();
        market.AmountSlider.Value = 10;

        Assert.Equal(locks, string.Concat(market.QualityButtons.Select(button => button.Locked.Active ? 'L' : '.')));
        market.TapQualityButton(quality);

        // A tap on a locked card must leave quality 1 chosen, and the price has to follow the
        // quality that is really chosen, not the one tapped.
        var chosen = unlocksAt is null ? quality : 1;
        Assert.Equal(chosen, QualityChosen(market));
        Assert.Equal(Number(market.AmountText) * MarketOrder.UnitPrice(chosen), Number(market.PriceText.Label));
        // With no toast on screen LastOrDefault gives null, which is just what the cases with an
        // unlocked quality expect.
        var toast = Alert.Instances.Select(alert => alert.mainText.PlainText).LastOrDefault();
        Assert.Equal(unlocksAt is null ? null : $"Unlocks at level {unlocksAt}.", toast);
    }

    /// <summary>
    /// Only 5 units fit, less than the ten of one step. The order is cut to 5 while the slider
    /// drops back to 0, so the purchase must go by the order's amount and not by the slider.
    /// </summary>
    [Fact]
    public void ALarderSmallerThanOneStepOfTheSliderCanStillBeFilled()
    {
        (Player.lastFood, Player.lastMoney) = (Player.FoodLimit() - 5, 1_000);

        var market = OpenMarket();
        market.AmountSlider.Value = 1;
        market.TapBuyButton();

        Assert.Equal(Player.FoodLimit(), Player.CurrentFood());
    }

    [Theory]
    [InlineData(1, 20)]
    [InlineData(2, 25)]
    [InlineData(3, 30)]
    [InlineData(4, 35)]
    public void EachQualityCostsFiveMore(int quality, int price) => Assert.Equal(price, MarketOrder.UnitPrice(quality));

    /// <summary>
    /// When a recipe is earned, the next one is 500 + 100 × the new count away, at most 10,000:
    /// count 1 gives 600, count 94 gives 9,900, and counts 95 and 96 both give 10,000. Units bought
    /// beyond the mark count towards the next recipe, so 301 against a rest of 300 leaves 599.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 299, 0, 1)]
    [InlineData(0, 300, 300, 1, 600)]
    [InlineData(0, 300, 301, 1, 599)]
    [InlineData(93, 1, 1, 94, 9_900)]
    [InlineData(94, 1, 1, 95, 10_000)]
    [InlineData(95, 1, 1, 96, 10_000)]
    public void EachFreeRecipeIsAHundredFurtherOffUpToTenThousand(
        int count,
        int rest,
        int bought,
        int countAfter,
        int restAfter
    )
    {
        (Player.marketRecipeCount, Player.marketRecipeRest) = (count, rest);

        var earned = new MarketOrder(Player).BonusRecipes(bought, 0);

        Assert.Equal(
            (countAfter - count, countAfter, restAfter),
            (earned.Count, Player.marketRecipeCount, Player.marketRecipeRest)
        );
    }

    /// <summary>
    /// The odds are percentages that grow evenly with the price and stop at 100,000: price / 2,500
    /// for rarity 2 and price / 5,000 for rarity 3. A price of 50,000 therefore gives 20 and 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(50_000, 20, 10)]
    [InlineData(99_999, 39.9996f, 19.9998f)]
    [InlineData(100_000, 40, 20)]
    [InlineData(100_001, 40, 20)]
    public void ADearerPurchaseBringsRarerRecipesUpToAHundredThousand(int price, float rarity2, float rarity3)
    {
        var odds = MarketOrder.RecipeOdds(price);

        Assert.Equal(rarity2, odds.Rarity2, precision: 3);
        Assert.Equal(rarity3, odds.Rarity3, precision: 3);
    }

    /// <summary>A thousand recipes from one purchase, so that each rarity's share (within two in a hundred) shows the odds.</summary>
    [Theory]
    [InlineData(0, 100, 0, 0)]
    [InlineData(100_000, 40, 40, 20)]
    public void TheFreeRecipesAreDrawnAtTheirPurchasesOdds(int price, int rarity1, int rarity2, int rarity3)
    {
        const int Recipes = 1_000;
        const int Step = 10_000;
        // A fixed seed makes the draws the same on each run, so the narrow range below can't fail
        // by chance.
        Chance.Seed(1);
        (Player.marketRecipeCount, Player.marketRecipeRest) = (100, Step);

        var earned = new MarketOrder(Player).BonusRecipes(Recipes * Step, price);

        Assert.Equal(Recipes, earned.Count);
        foreach (var (rarity, percent) in new[] { (1, rarity1), (2, rarity2), (3, rarity3) })
            Assert.InRange(earned.Count(recipe => recipe.rarity == rarity) * 100 / Recipes, percent - 2, percent + 2);
    }

    /// <summary>
    /// A loss needs a quality above 1, some food in use, and earnings below use × unit price. For
    /// quality 2 and a use of 10 the mark is 10 × 25 = 250: 249 is a loss, 250 is not. Plain food
    /// doesn't count as a loss even when nothing is earned.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 0, false)]
    [InlineData(2, 10, 249, true)]
    [InlineData(2, 10, 250, false)]
    [InlineData(2, 10, 251, false)]
    [InlineData(4, 10, 349, true)]
    [InlineData(4, 10, 350, false)]
    [InlineData(2, 1, 24, true)]
    [InlineData(2, 0, 0, false)]
    [InlineData(3, 0, 100, false)]
    public void OnlyFinerFoodThanTheRestaurantsEarnRunsAtALoss(int quality, int foodUse, int earned, bool atALoss)
    {
        var room = Player.roomStatuses[0];
        (room.dG, room.dF, room.dM) = (1, foodUse, earned);
        Player.CalculateDeltaMoney();
        Player.CalculateDeltaFood();

        var order = new MarketOrder(Player) { currentQuality = quality };

        Assert.Equal(atALoss, order.RunsAtALoss);
    }

    /// <summary>
    /// A new game has 300 to go. The first purchase uses that up and sets 600. Of the next 1,400,
    /// 600 bring the second recipe and 700 the third; the 100 left over count against the new
    /// distance of 800, leaving 700. Two separate orders are used, so the progress must be kept in
    /// the Player.
    /// </summary>
    [Fact]
    public void RecipesComeAtEverLongerSteps()
    {
        Assert.Single(new MarketOrder(Player).BonusRecipes(300, 6000));
        Assert.Equal(2, new MarketOrder(Player).BonusRecipes(1400, 28_000).Count);
        Assert.Equal((700, 3), (Player.marketRecipeRest, Player.marketRecipeCount));
    }

    [Theory]
    [InlineData(Sky.Day, TownWeather.Clear, null)]
    [InlineData(Sky.Night, TownWeather.Clear, "sky256night")]
    [InlineData(Sky.Sunset, TownWeather.Clear, "sky256red")]
    [InlineData(Sky.Day, TownWeather.Rain, "sky256cloud")]
    public void TheStallStandsUnderTheTownsSky(int skyType, int weather, string? picture)
    {
        // Sky and weather are static and outlive the test, so the old values are kept and put back
        // in the finally block, even if an assertion fails.
        var town = (TownSceneManager.skyType, TownSceneManager.weather);
        (TownSceneManager.skyType, TownSceneManager.weather) = (skyType, weather);
        try
        {
            var sky = OpenMarket().Node.Find("Sky")!.Get<Image>();
            // A clear day expects no picture name, and the null-conditional steps let that case
            // pass as null.
            Assert.Equal(picture, sky?.Sprite?.Name);
        }
        finally
        {
            (TownSceneManager.skyType, TownSceneManager.weather) = town;
        }
    }

    /// <summary>The restaurants use a portion every 10 seconds while the player looks at the market.</summary>
    [Fact]
    public void TheStockInTheHudAndTheRoomInTheMarketAlwaysMakeTheLimit()
    {
        var room = Player.roomStatuses[0];
        (room.dG, room.dF, room.dM) = (1, 360, 100);
        Player.CalculateDeltaFood();
        (Player.lastFood, Player.lastCheckDateBin) = (Player.FoodLimit() - 5, BinaryDate.From(Player.Now()));
        var hud = PlayerStatusWindowView.Build(Game);
        var market = OpenMarket();
        var roomAtFirst = Number(market.RoomText);

        // Fourteen rounds move the clock on by 42 seconds, enough for several portions. Steps of 3
        // seconds don't line up with the 10 of a portion, so the two labels are also compared
        // between portions.
        for (var seconds = 0; seconds < 40; seconds += 3)
        {
            DeviceClock.UtcNow = DeviceClock.UtcNow.AddSeconds(3);
            Play(0.1f);
            var (stock, roomLeft) = (Number(hud.FoodText), Number(market.RoomText));
            Assert.Equal(Player.FoodLimit(), stock + roomLeft);
        }
        // Without this the sums above would also hold if no food were used at all.
        Assert.True(Number(market.RoomText) > roomAtFirst, "The food used should have made room.");
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheKeeperTellsHowTheMarketWorksOnTheFirstVisitOnly(bool hasSeenIt, bool isTold)
    {
        // The constructor has marked the tutorial as seen, so the first visit needs the mark
        // removed before the market opens.
        if (!hasSeenIt)
            Player.seenTutorial.Remove((int)Tutorial.Market);

        OpenMarket();

        var stories = Stage.Roots.SelectMany(root => root.GetAllInChildren<StoryManager>());
        Assert.Equal(isTold, stories.Any());
    }

    [Fact]
    public void TheRoomInTheLarderIsWrittenAgainInTheOtherLanguage()
    {
        var market = OpenMarket();

        LocalizeText.ShowAllIn(Language.Chinese);
        Play(0.1f);

        // Compares just the start, since the label also holds the amount of room.
        Assert.StartsWith("还能放", market.RoomText.PlainText);
    }

    [Fact]
    public void TheTownsBuildingsTakeNoTapsUnderTheMarketAndDoAgainOnceItHasGone()
    {
        var town = ArriveInTown();

        var market = OpenMarketFrom(town);
        // Has to be counted while the market is still open; after the exit the colliders are
        // active again.
        var tappableUnder = town.Buildings.Count(building => building.TapCollider.Active);
        market.TapExitButton();
        Play(2);

        Assert.Equal(0, tappableUnder);
        Assert.All(town.Buildings, building => Assert.True(building.TapCollider.Active, building.buildingName));
    }

    [Fact]
    public void FoodBoughtForAnEmptyLarderOpensTheRestaurantAgainOnTheTownsBalloon()
    {
        var room = Player.roomStatuses[0];
        (room.dG, Player.lastMoney, Player.lastFood) = (1, 10_000, 0);
        var town = ArriveInTown();
        var balloon = town.myBuildings[0].BuildingDescriptionText;
        // Kept as text before the purchase, because the same balloon is rewritten when food
        // arrives.
        var before = balloon.PlainText;
        var market = OpenMarketFrom(town);
        market.AmountSlider.Value = 1;

        market.TapBuyButton();

        Assert.Equal(("Out of food!", "Open for business"), (before, balloon.PlainText));
    }

    /// <summary>At level 22 the first three qualities are sold; every card shows its price for one unit.</summary>
    [Fact]
    public void TheCardsAndTheButtonsOfTheStallAnswerTaps()
    {
        ReachLevel(22);
        (Player.lastMoney, Player.lastFood) = (100_000, 0);
        var market = OpenMarket();
        Assert.Equal(
            ["20", "25", "30", "35"],
            market.QualityButtons.Select(card => card.Node.GetInChildren<PriceTag>()!.Label.PlainText)
        );

        // The third card is quality 3 at 30 a unit, so the 100 units bought below cost 3,000.
        TapOn(market.QualityButtons[2].Node);
        Assert.Equal(3, QualityChosen(market));
        market.AmountSlider.Value = 10;
        TapOn(market.BuyButton.Node);
        Assert.Equal((100, 100_000 - 100 * MarketOrder.UnitPrice(3)), (Player.CurrentFood(), Player.CurrentMoney()));
        TapOn(market.Node.Find("HelpButton")!);
        Assert.NotNull(HelpManager.Instance);
        HelpManager.Instance.ChoiceButtons.Last(button => button.Node.Active).Click();
        Play(1);
        TapOn(market.Node.Find("ExitButton")!);
        Play(2);

        Assert.Null(Stage.Find<MarketSceneManager>());
    }

    /// <summary>
    /// Runs a step, then taps the middle of the node's rectangle on screen. The tap goes by
    /// position, so unlike a direct call to a handler it also shows that the button can be reached
    /// there.
    /// </summary>
    private static void TapOn(Node node)
    {
        Step();
        UiTest.Tap(node.Rect().OnScreen.Center);
    }

    /// <summary>The town of a player who has seen its tutorials, which would otherwise hold every building but one.</summary>
    private static TownSceneManager ArriveInTown()
    {
        foreach (var tutorial in Enum.GetValues<Tutorial>())
            Player.AddSeenTutorial(tutorial);
        TownSceneView.Build(Game);
        Play(1.5f);
        return TownSceneManager.Instance!;
    }

    /// <summary>
    /// As the player opens it: over the town, in a scene of its own, with a tap that brings up the stall's balloon and
    /// one on the balloon.
    /// </summary>
    private static MarketSceneManager OpenMarketFrom(TownSceneManager town)
    {
        SceneCatalog.RegisterAll();
        // Single makes the test fail at once if the town has no stall or more than one.
        var stall = town.Buildings.Single(building => building.buildingName == "Market").TapCollider;
        town.TapObject(stall);
        Play(2);
        // The same collider is tapped twice: the first tap brings up the balloon, and Play gives
        // it time to appear before the second opens the market.
        town.TapObject(stall);
        Play(2);
        return Stage.Find<MarketSceneManager>()!;
    }

    /// <summary>Clears the missions of two and three levels that add up to the level.</summary>
    private static void ReachLevel(int level)
    {
        // An odd level takes one mission of three levels and fills the rest with twos: level 21 is
        // 3 + 9 × 2, level 22 is 11 × 2. Level 1 can't be made up this way.
        var threes = level % 2;
        var missions = IslandMissionMaster.Table.All;
        Player.islandData.clearCodes =
        [
            .. missions.Where(mission => mission.development == 3).Take(threes).Select(mission => mission.code),
            .. missions
                .Where(mission => mission.development == 2)
                .Take((level - 3 * threes) / 2)
                .Select(mission => mission.code),
        ];
        Player.islandData.RecalcurateDevelopment();
        // Take gives fewer missions without complaint if the table runs short, so the level
        // reached is checked before a test relies on it.
        Assert.Equal(level, Player.playerLv);
    }

    private static int RecipeUses() => Player.recipes.Sum(recipe => recipe.count);

    /// <summary>
    /// Turns the card's position into a quality counted from 1. Single also checks that exactly one
    /// card is marked as chosen.
    /// </summary>
    private static int QualityChosen(MarketSceneManager market) =>
        market.QualityButtons.Index().Single(button => button.Item.Chosen.Active).Index + 1;

    /// <summary>
    /// Keeps just the ASCII digits, so "1,020" or a number within a sentence can be read. A minus
    /// sign would be lost, digits from two numbers would run together, and a label without digits
    /// makes Parse throw.
    /// </summary>
    private static int Number(Label label) =>
        int.Parse(new string([.. label.PlainText.Where(char.IsAsciiDigit)]), CultureInfo.InvariantCulture);

    /// <summary>
    /// Builds the market's view straight away without a town beneath it, which is enough for tests
    /// of the panel alone. Money, food and level must be set before the call.
    /// </summary>
    private static MarketSceneManager OpenMarket()
    {
        MarketSceneView.Build(Game);
        Play(1);
        return Stage.Find<MarketSceneManager>()!;
    }
}
