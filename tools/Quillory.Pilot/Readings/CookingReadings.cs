namespace Quillory.Pilot;

/// <summary>What a script can read of the kitchen and of what came out of it.</summary>
public static class CookingReadings
{
    [Reading("swaps")]
    public static object SwapsLeft(Session session, string argument) => CookingSteps.Kitchen.Puzzle.puzzleCount;

    /// <summary>The id of the plush that stands in the kitchen.</summary>
    [Reading("cook")]
    public static object Cook(Session session, string argument) => CookingSceneManager.instance?.nuigurumi.data.id ?? 0;

    [Reading("dishes")]
    public static object Dishes(Session session, string argument) => Player.repertories.Count;

    /// <summary>The full name of the dish that was cooked last.</summary>
    [Reading("newest-dish")]
    public static object NewestDish(Session session, string argument) =>
        Player.repertories[^1].localizedName().Replace(LocalizeText.NoBreakSpace, ' ');

    [Reading("newest-quality")]
    public static object NewestQuality(Session session, string argument) => Player.repertories[^1].quality;

    /// <summary>The uses left of a recipe.</summary>
    [Reading("recipe")]
    public static object Recipe(Session session, string code) =>
        Player.recipes.Where(held => held.code == code).Sum(held => held.count);
}
