namespace Quillory.Pilot;

public static class CookingFixtures
{
    private const int EnoughForEveryTip = 100;

    /// <summary>A player who has never been in the kitchen, with a second plush, recipes and a few clovers.</summary>
    [Fixture("new-cook")]
    public static void NewCook(Session session)
    {
        var player = PlayerData.Instance;
        PlayerFixtures.FreshTown(session);
        foreach (var tutorial in Enum.GetValues<Tutorial>().Except([Tutorial.Cooking, Tutorial.CookingPuzzle]))
            player.AddSeenTutorial(tutorial);
        // Clever enough to keep swaps for every tip of the kitchen's tutorial, whatever else the seed gives it.
        var cook = NuigurumiData.RandomData(Player, 3);
        cook.parsonality.intelligence = Math.Max(cook.parsonality.intelligence, EnoughForEveryTip);
        player.AddNuigurumi(cook);
        player.AddRecipe(new RecipeData("RoastChicken0") { count = 2 });
        player.AddRecipe("Hamburg0");
        player.clover = 8;
        player.Save();
    }
}
