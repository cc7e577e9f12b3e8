namespace Quillory.Game.State;

// Rewards and shop stock name items by strings such as "[F]f_Chair", "[C]Hat0", "[R]Coffee0", "Money500" or "Food20".
public sealed partial class PlayerData
{
    private const string MoneyReward = "Money";
    private const string FoodReward = "Food";

    /// <summary>A new item in random colours, or the text itself when it names none.</summary>
    public static object ItemFromString(string itemStr) =>
        itemStr switch
        {
            ['[', 'F' or 'W' or 'T', ']', .. var code] => FurnitureData.DataFromCode(code),
            ['[', 'C', ']', .. var code] => ClothesData.DataFromCode(code),
            ['[', 'R', ']', .. var code] => new RecipeData(code),
            _ => itemStr,
        };

    public void AddItem(object? item) =>
        _ = item switch
        {
            NuigurumiData plush => AddNuigurumi(plush),
            FurnitureData furniture => AddFurniture(furniture),
            ClothesData garment => AddClothes(garment),
            RecipeData recipe => AddRecipe(recipe),
            FoodData dish => AddRepertory(dish),
            string text when AmountOf(MoneyReward, text) is { } money => AddMoney(money),
            string text when AmountOf(FoodReward, text) is { } food => AddFood(food, HighestFoodRank, save: true),
            _ => false,
        };

    /// <summary>Money and food count as had, so that they are never marked as new.</summary>
    public bool HaveGotItem(string itemStr) =>
        ItemFromString(itemStr) switch
        {
            FurnitureData furniture => OwnFurniture(furniture),
            ClothesData garment => OwnClothes(garment),
            RecipeData recipe => OwnRecipe(recipe),
            _ => true,
        };

    private static int? AmountOf(string kind, string text) =>
        text.StartsWith(kind, StringComparison.Ordinal) ? Utility.Int(text[kind.Length..]) : null;

    private static void Refill<T>(OrderedDictionary<T, ItemStatus> inventory, IEnumerable<(T, ItemStatus)> entries)
        where T : notnull
    {
        inventory.Clear();
        foreach (var (item, status) in entries)
            inventory[item] = status;
    }

    /// <summary>The key carries the colours of every copy, so recolouring swaps the key where it stands.</summary>
    private static void Recolor<T>(OrderedDictionary<T, ItemStatus> inventory, T item)
        where T : notnull
    {
        if (inventory.TryGetValue(item, out var status))
        {
            var index = inventory.IndexOf(item);
            inventory.RemoveAt(index);
            inventory.Insert(index, item, status);
        }
    }
}
