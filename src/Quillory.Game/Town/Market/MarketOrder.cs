namespace Quillory.Game.Town;

/// <summary>How much food of which quality the player is about to buy, within their purse and their larder.</summary>
public sealed class MarketOrder
{
    public const int HighestQuality = 4;

    private const string QualityKey = "MarketQuality";
    private const int BasePrice = 15;
    private const int PricePerQuality = 5;
    private const int BaseRecipeStep = 500;
    private const int RecipeStepGrowth = 100;
    private const int LongestRecipeStep = 10_000;
    private const float PriceForBestOdds = 100_000;
    private const float BestRarity2Rate = 40;

    public MarketOrder() => currentQuality = Maths.Clamp(SaveSystem.GetInt(QualityKey), 1, qualityLimit);

    public int qualityLimit { get; } =
        Maths.Clamp(IslandLvMaster.StatusOfLv(Player.playerLv).FoodRank, 1, HighestQuality);

    public int currentQuality { get; set; }

    public int currentAmount { get; private set; }

    public int currentPrice => currentAmount * UnitPrice(currentQuality);

    public bool CanBuy => currentAmount > 0 && Player.CurrentMoney() >= currentPrice;

    /// <summary>Finer food that costs more than the restaurants make of it.</summary>
    public bool RunsAtALoss =>
        currentQuality > 1
        && Player.DeltaFood() > 0
        && Player.DeltaMoney() / (float)Player.DeltaFood() < UnitPrice(currentQuality);

    /// <summary>How much more food the larder holds.</summary>
    public static int buyMax => RoomFor(Player.CurrentFood());

    public static int RoomFor(int stock) => Math.Max(0, Player.FoodLimit() - stock);

    public static int UnitPrice(int quality) => BasePrice + quality * PricePerQuality;

    /// <summary>Counts a purchase towards the free recipes, and draws those that it earns.</summary>
    /// <summary>The chance in percent that a free recipe is of the second rarity: the dearer the purchase, the likelier.</summary>
    public static float Rarity2Rate(int buyPrice) => BestRarity2Rate * Maths.Clamp01(buyPrice / PriceForBestOdds);

    public static List<RecipeData> BonusRecipes(int buyAmount, int buyPrice)
    {
        var rarity2Rate = Rarity2Rate(buyPrice);
        List<RecipeData> earned = [];
        for (Player.marketRecipeRest -= buyAmount; Player.marketRecipeRest <= 0; )
        {
            Player.marketRecipeCount++;
            Player.marketRecipeRest += Math.Min(
                BaseRecipeStep + Player.marketRecipeCount * RecipeStepGrowth,
                LongestRecipeStep
            );
            earned.Add(RecipeData.RandomRecipe(rarity2Rate, rarity2Rate / 2));
        }
        return earned;
    }

    public void Ask(int amount)
    {
        var affordable = Math.Max(1, Player.CurrentMoney() / UnitPrice(currentQuality));
        currentAmount = Math.Min(Math.Min(amount, affordable), buyMax);
    }

    /// <summary>Pays, stocks up and saves. Gives the recipes that came with it, or null when the money is short.</summary>
    public List<RecipeData>? Buy()
    {
        if (!CanBuy || !Player.AddMoney(-currentPrice))
            return null;
        Player.AddFood(currentAmount, currentQuality);
        var recipes = BonusRecipes(currentAmount, currentPrice);
        recipes.ForEach(recipe => Player.AddRecipe(recipe));
        Player.Save();
        SaveSystem.SetInt(QualityKey, currentQuality);
        SaveSystem.SaveToDisk();
        currentAmount = 0;
        return recipes;
    }
}
