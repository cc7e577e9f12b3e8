namespace Quillory.Game.State;

/// <summary>Mends what older versions of the game left in a save.</summary>
public static class SaveMigrations
{
    private const int LastWithTwinRecipes = 10002;
    private const int LastWithStrayStaff = 10004;
    private const int HighestPotential = 100;

    public static void Apply(PlayerData player)
    {
        if (player.appVersion <= LastWithTwinRecipes)
            AdjustRecipes(player);
        if (player.appVersion <= LastWithStrayStaff)
            AdjustNuigurumiDatas(player);
        AdjustNuigurumiParameters(player);
        DropUnreadablePortfolioIDs(player);
    }

    private static void AdjustRecipes(PlayerData player)
    {
        List<RecipeData> merged = [];
        foreach (var recipe in player.recipes)
        {
            if (merged.Find(other => other.code == recipe.code) is { } first)
            {
                first.AddCount(recipe.count);
                first.hasCooked |= recipe.hasCooked;
            }
            else
                merged.Add(recipe);
        }
        player.recipes = merged;
    }

    /// <summary>Frees the plush toys that claim to work in a room that does not list them.</summary>
    private static void AdjustNuigurumiDatas(PlayerData player)
    {
        foreach (var roomNo in PlayerData.RoomNumbers)
        {
            var listed = player.OwnBuilding(roomNo) ? RoomData.Load(roomNo, "").nuigurumiIds : null;
            foreach (var plush in player.nuigurumis)
            {
                if (plush.roomNo == roomNo && listed?.ContainsKey(plush.id) != true)
                    plush.roomNo = 0;
            }
        }
    }

    private static void AdjustNuigurumiParameters(PlayerData player)
    {
        foreach (var plush in player.nuigurumis)
        {
            var nature = plush.parsonality;
            nature.cookSkill = Math.Clamp(nature.cookSkill, 0, HighestPotential);
            nature.intelligence = Math.Clamp(nature.intelligence, 0, HighestPotential);
            nature.speedPot = Math.Clamp(nature.speedPot, 0, HighestPotential);
        }
    }

    /// <summary>An ID names files, so one that a damaged or imported save brings in any other form is let go alone.</summary>
    private static void DropUnreadablePortfolioIDs(PlayerData player) =>
        player.portfolioIDs.RemoveAll(id => !PortfolioIds.IsValid(id));
}
