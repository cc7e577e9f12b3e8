/*
 * Shows the player's usable recipes page by page, in an order that the sort button changes. Appear
 * restores the saved order and draws; DrawIcons filters, sorts and rebuilds the cards of the
 * current page. TapSortButton moves to the next order, redraws and saves it. The recipe in
 * selectedRecipe stays in the list as a faded card, so after changing it call
 * HideSelectedRecipeIcon or DrawIcons.
 */
namespace Quillory.Game.Restaurant;

/// <summary>Lists the recipes that have a use left and are not in storage.</summary>
public sealed class RecipeWindow : RoomBottomWindow
{
    private const int sizeX = 5;
    private const int sizeY = 3;

    /// <summary>The sort button takes the last cell.</summary>
    private const int sizeOffset = -1;
    /// <summary>
    /// 5 * 3 - 1 = 14 recipes on a page.
    /// </summary>
    private const int PageSize = sizeX * sizeY + sizeOffset;
    private const string SortKey = "RecipeSort";

    /// <summary>
    /// Indexed by RecipeSort, and its length sets the cycle of the sort button, so a new order
    /// needs its text here at the same position.
    /// </summary>
    private static readonly string[] SortCodes = ["Order_Obtain", "Order_Type", "Order_Rarity"];

    public required LocalizeText SortText { get; init; }
    public required Node EmptyHint { get; init; }

    public RecipeSort currentSort { get; private set; }

    /// <summary>The one that is chosen in the kitchen.</summary>
    public RecipeData? selectedRecipe { get; set; }

    public override void Appear(Action? okAction = null, bool finishButtonHide = false)
    {
        base.Appear(okAction);
        var stored = (RecipeSort)Preferences.GetInt(SortKey);
        // A saved number that matches no order falls back to the order of obtaining.
        currentSort = Enum.IsDefined(stored) ? stored : RecipeSort.None;
        DrawIcons();
    }

    /// <summary>
    /// OrderBy is stable, so recipes of equal rarity stay in the order they came in. The result is
    /// a new list, and the source is left as it was.
    /// </summary>
    public List<RecipeData> Sorted(IEnumerable<RecipeData> recipes) =>
        currentSort switch
        {
            RecipeSort.Type => [.. recipes.OrderBy(recipe => (recipe.foodType, recipe.number))],
            RecipeSort.Rarity => [.. recipes.OrderBy(recipe => recipe.rarity)],
            _ => [.. recipes],
        };

    public override void DrawIcons()
    {
        ClearIcons();
        var player = Player;
        var recipes = Sorted(
            player.recipes.Where(held => held.count > 0 && !player.storageRecipes.Contains(held.code))
        );
        foreach (var recipe in PageOf(recipes, PageSize))
            RecipeIcon.InstantiateFromData(player, recipe).Node.SetParent(IconLayoutArea);
        // Counts the recipes of all pages, not just the cards drawn here.
        EmptyHint.Active = recipes.Count == 0;
        // The cards were just rebuilt and start unselected, so the choice has to be marked again.
        HideSelectedRecipeIcon();
        SortText.stringCode = SortCodes[(int)currentSort];
    }

    public void HideSelectedRecipeIcon()
    {
        foreach (var icon in IconLayoutArea.Children.Select(child => child.Get<RecipeIcon>()))
            icon?.Selected(icon.data == selectedRecipe);
    }

    public void TapSortButton()
    {
        // Goes from None to Type to Rarity and round again: (2 + 1) % 3 = 0.
        currentSort = (RecipeSort)(((int)currentSort + 1) % SortCodes.Length);
        DrawIcons();
        StorageSceneDraw(shutterAnimation: false, pageReset: true);
        SoundManager.PlayClickSound(vibrate: 1);
        Preferences.SetInt(SortKey, (int)currentSort);
        Preferences.Save();
    }
}
