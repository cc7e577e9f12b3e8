namespace Quillory.Game.Town;

/// <summary>How much food of which quality the player is about to buy, within their purse and their larder.</summary>
public sealed class MarketOrder(PlayerData player)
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
    private const float BestRarity3Rate = 20;

    public int qualityLimit { get; } = QualityLimitOf(player);

    public int currentQuality { get; set; } = Maths.Clamp(SaveSystem.GetInt(QualityKey), 1, QualityLimitOf(player));

    public int currentAmount { get; private set; }

    public int currentPrice => currentAmount * UnitPrice(currentQuality);

    public bool CanBuy => currentAmount > 0 && player.CurrentMoney() >= currentPrice;

    /// <summary>Finer food that costs more than the restaurants make of it.</summary>
    public bool RunsAtALoss =>
        currentQuality > 1
        && player.DeltaFood() > 0
        && player.DeltaMoney() / (float)player.DeltaFood() < UnitPrice(currentQuality);

    /// <summary>How much more food the larder holds.</summary>
    public int buyMax => RoomFor(player.CurrentFood());

    public int RoomFor(int stock) => Math.Max(0, player.FoodLimit() - stock);

    private static int QualityLimitOf(PlayerData player) =>
        Maths.Clamp(IslandLvMaster.StatusOfLv(player.playerLv).FoodRank, 1, HighestQuality);

    public static int UnitPrice(int quality) => BasePrice + quality * PricePerQuality;

    /// <summary>The chances in percent that a free recipe is of the second and of the third rarity: the dearer the
    /// purchase, the likelier.</summary>
    public static (float Rarity2, float Rarity3) RecipeOdds(int buyPrice)
    {
        var share = Maths.Clamp01(buyPrice / PriceForBestOdds);
        return (BestRarity2Rate * share, BestRarity3Rate * share);
    }

    /// <summary>Counts a purchase towards the free recipes, and draws those that it earns.</summary>
    public List<RecipeData> BonusRecipes(int buyAmount, int buyPrice)
    {
        var (rarity2Rate, rarity3Rate) = RecipeOdds(buyPrice);
        List<RecipeData> earned = [];
        for (player.marketRecipeRest -= buyAmount; player.marketRecipeRest <= 0; )
        {
            player.marketRecipeCount++;
            player.marketRecipeRest += Math.Min(
                BaseRecipeStep + player.marketRecipeCount * RecipeStepGrowth,
                LongestRecipeStep
            );
            earned.Add(RecipeData.RandomRecipe(rarity2Rate, rarity3Rate));
        }
        return earned;
    }

    public void Ask(int amount)
    {
        var affordable = Math.Max(1, player.CurrentMoney() / UnitPrice(currentQuality));
        currentAmount = Math.Min(Math.Min(amount, affordable), buyMax);
    }

    /// <summary>Pays, stocks up and saves. Gives the recipes that came with it, or null when the money is short.</summary>
    public List<RecipeData>? Buy()
    {
        if (!CanBuy || !player.AddMoney(-currentPrice))
            return null;
        player.AddFood(currentAmount, currentQuality);
        var recipes = BonusRecipes(currentAmount, currentPrice);
        recipes.ForEach(recipe => player.AddRecipe(recipe));
        player.Save();
        SaveSystem.SetInt(QualityKey, currentQuality);
        SaveSystem.SaveToDisk();
        currentAmount = 0;
        return recipes;
    }
}
