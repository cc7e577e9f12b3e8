namespace Quillory.Game.Town;

/// <summary>An item that a job may bring, such as "[C]Hat0", and its chance in percent at the lowest score.</summary>
public sealed record QuestReward(string itemName, int rate)
{
    private const string Food = "[Food]";
    private const int PayPerFood = 100;
    private const int HoursPerDay = 24;

    /// <summary>The item for a settled job, or null when the name stands for nothing.</summary>
    /// <param name="playerLv">The level of the player who took the job: a random recipe is rarer for a beginner.</param>
    public object? ItemFor(QuestData job, int playerLv) =>
        itemName switch
        {
            _ when itemName.StartsWith(Food, StringComparison.Ordinal) =>
                $"Food{job.Money() * job.Time() / PayPerFood}",
            ['[', 'R', ']', .. var name] => Recipe(name, job, playerLv),
            ['[', 'C', ']', .. var code] => ClothesMaster.Table.Find(code) is null
                ? null
                : ClothesData.DataFromCode(code),
            ['[', 'F', ']', .. var code] => Furniture("f_" + code),
            ['[', 'W', ']', .. var code] => Furniture("w_" + code),
            ['[', 'T', ']', .. var code] => Furniture("tx_" + code),
            [_, _, _, .. var code] => Furniture(code),
            _ => null,
        };

    private static FurnitureData? Furniture(string code) =>
        FurnitureMaster.Table.Find(code) is null ? null : FurnitureData.DataFromCode(code);

    private static RecipeData? Recipe(string name, QuestData job, int playerLv)
    {
        var type = Utility.Enum<FoodType>(name);
        if (type == FoodType.None && !name.StartsWith("Random", StringComparison.Ordinal))
            return RecipeData.DataOfCode(name);
        var rareChance = 0.1f * MathF.Sqrt(playerLv) * job.score * job.Time() / HoursPerDay;
        return RecipeData.RandomRecipe(rareChance, rareChance / 2, type);
    }
}
