namespace Quillory.Game.Plush;

/// <summary>On its birthday a plush gives the player its month's jewel and the recipe for a cake of its own colour.</summary>
public static class BirthdayGift
{
    /// <summary>The cake of a plush that has no colour.</summary>
    private const int White = 12;

    public static bool IsDue(PlayerData player, NuigurumiData toy) =>
        TimeChecker.Adjusted && player.birthdayIds.Contains(toy.id);

    /// <summary>Grants the gifts and strikes the birthday off in one save. Null if they have been taken already.</summary>
    public static object[]? Take(PlayerData player, NuigurumiData toy)
    {
        var jewel = FurnitureData.DataFromCode($"f_Jewel{toy.Birthday().Month}");
        var cake = new RecipeData($"BirthdayCake{(toy.MajorityColor() is > 0 and var colorNo ? colorNo : White)}");
        if (!player.birthdayIds.Remove(toy.id))
            return null;
        player.AddFurniture(jewel);
        player.AddRecipe(cake);
        player.Save();
        return [jewel, cake];
    }
}
