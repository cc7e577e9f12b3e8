namespace Quillory.Pilot;

public static class CookingFixtures
{
    /// <summary>A small cafe whose player has never been in the kitchen, with a free plush, recipes and a few clovers.</summary>
    [Fixture("new-cook")]
    public static void NewCook(Session session)
    {
        var player = PlayerData.Instance;
        PlayerFixtures.FreshTown(session);
        foreach (var tutorial in Enum.GetValues<Tutorial>().Except([Tutorial.Cooking, Tutorial.CookingPuzzle]))
            player.AddSeenTutorial(tutorial);
        player.AddNuigurumi(NuigurumiData.RandomData(3));
        player.AddRecipe(new RecipeData("Hamburg0") { count = 2 });
        for (var rarity = 2; rarity <= FoodMaster.HighestRarity; rarity++)
            player.AddRecipe(FoodMaster.CodeListOfRarity(rarity)[0]);
        player.clover = 3;
        player.Save();
    }
}
