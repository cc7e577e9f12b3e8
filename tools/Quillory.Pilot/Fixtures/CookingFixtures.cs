namespace Quillory.Pilot;

public static class CookingFixtures
{
    /// <summary>A player who has never been in the kitchen, with a second plush, recipes and a few clovers.</summary>
    [Fixture("new-cook")]
    public static void NewCook(Session session)
    {
        var player = PlayerData.Instance;
        PlayerFixtures.FreshTown(session);
        foreach (var tutorial in Enum.GetValues<Tutorial>().Except([Tutorial.Cooking, Tutorial.CookingPuzzle]))
            player.AddSeenTutorial(tutorial);
        player.AddNuigurumi(NuigurumiData.RandomData(3));
        player.AddRecipe(new RecipeData("RoastChicken0") { count = 2 });
        player.AddRecipe("Hamburg0");
        player.clover = 8;
        player.Save();
    }
}
