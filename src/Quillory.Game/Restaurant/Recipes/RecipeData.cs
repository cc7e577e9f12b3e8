using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Quillory.Game.Restaurant;

/// <summary>The player's uses of one dish's recipe. It stays at 0 uses, to remember that the dish was cooked.</summary>
public sealed partial class RecipeData
{
    [JsonPropertyName("c")]
    public string code = "";

    [JsonPropertyName("t")]
    public FoodType foodType;

    [JsonPropertyName("r")]
    public int rarity;

    [JsonPropertyName("n")]
    public int count;

    [JsonPropertyName("hc")]
    public bool hasCooked;

    public RecipeData() { }

    /// <summary>One use of a dish's recipe; its code is empty if there is no such dish.</summary>
    public RecipeData(string dishCode)
    {
        count = 1;
        if (FoodMaster.Table.Find(dishCode) is { } master)
            (code, foodType, rarity) = (master.code, master.foodType, master.rarity);
    }

    public int number => FoodMaster.DataOfCode(code).number;

    /// <summary>Null if there is no such dish.</summary>
    public static RecipeData? DataOfCode(string code) =>
        new RecipeData(code) is { code.Length: > 0 } recipe ? recipe : null;

    public static bool IsNullOrEmpty([NotNullWhen(false)] RecipeData? recipe) => string.IsNullOrEmpty(recipe?.code);

    /// <summary>The rates are percentages; what they leave is rarity 1.</summary>
    public static RecipeData RandomRecipe(float rarity2rate, float rarity3rate, FoodType type = FoodType.None)
    {
        var roll = Chance.Range(0, 100);
        var rarity =
            roll < rarity3rate ? 3
            : roll < rarity2rate + rarity3rate ? 2
            : 1;
        return new RecipeData(FoodMaster.RandomCodeOfRarity(rarity, type));
    }

    /// <summary>Its food type, or with the footer its title, which names the dish only once the player has cooked it.</summary>
    public string localizedName(PlayerData player, bool footer)
    {
        var kind = FoodMaster.FoodTypeStr(foodType);
        if (!footer)
            return kind;
        var subject = player.HaveCookedRecipe(code) ? FoodMaster.DataOfCode(code).localizedName : kind;
        return subject + LocalizeText.Unbroken((Language.Chinese, "的菜谱"), (Language.English, " recipe"));
    }

    /// <summary>Changes the uses, which stop at 0; false if there were too few.</summary>
    public bool AddCount(int value)
    {
        var uses = count + value;
        count = Math.Max(uses, 0);
        return uses >= 0;
    }
}
