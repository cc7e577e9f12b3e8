/*
 * Keeps the player's recipes, merged by code as they are added, and the repertory of dishes.
 * Recipe lookups go through RecipesOf, so only the code decides a match.
 */
namespace Quillory.Game.State;

public sealed partial class PlayerData
{
    /// <summary>A recipe that is held already gains one use.</summary>
    public bool AddRecipe(RecipeData addData)
    {
        // When the code is held, addData itself is dropped; otherwise that very instance joins the
        // list.
        if (RecipesOf(addData.code).FirstOrDefault() is { } held)
            held.AddCount(1);
        else
            recipes.Add(addData);
        return true;
    }

    public bool AddRecipe(string code) => AddRecipe(new RecipeData(code));

    /// <summary>Spends one use. A recipe with none left stays in the list.</summary>
    public bool RemoveRecipe(RecipeData data) => RecipesOf(data.code).Any(held => held.AddCount(-1));

    /// <summary>
    /// A recipe with no uses left still counts, because spending leaves it listed.
    /// </summary>
    public bool HaveGotRecipe(string code) => RecipesOf(code).Any();

    public bool OwnRecipe(RecipeData rData) => HaveGotRecipe(rData.code);

    public bool HaveCookedRecipe(string code) => RecipesOf(code).Any(held => held.hasCooked);

    public void AddHaveCookedFood(string code)
    {
        foreach (var held in RecipesOf(code))
            held.hasCooked = true;
    }

    public bool AddRepertory(FoodData fData)
    {
        // Nothing is merged here: adding an equal dish twice lists it twice.
        repertories.Add(fData);
        return true;
    }

    public bool RemoveRepertory(FoodData fData) => repertories.Remove(fData);

    /// <summary>
    /// Evaluated lazily over the live list, so recipes must not be added or removed while looping
    /// over the result.
    /// </summary>
    private IEnumerable<RecipeData> RecipesOf(string code) => recipes.Where(held => held.code == code);
}
