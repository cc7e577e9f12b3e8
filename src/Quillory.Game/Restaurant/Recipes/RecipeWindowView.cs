/*
 * Assembles the recipe window from the shared bottom frame, a sort button in the corner and a hint
 * for an empty list, then connects the button to the window.
 */
namespace Quillory.Game.Restaurant;

public static class RecipeWindowView
{
    public static RecipeWindow Build(GameContext game)
    {
        var frame = RoomBottomWindowView.Build("RecipeWindow");
        // The text given here is only the first one; DrawIcons sets it to the current order
        // through SortText.
        var sortButton = frame.AddCornerButton("SortButton", Icons.Sort, "Order_Obtain");
        var window = frame.Root.Add(
            new RecipeWindow
            {
                Game = game,
                Frame = frame,
                SortText = sortButton.Node.GetInChildren<LocalizeText>(includeInactive: true)!,
                EmptyHint = Kit.EmptyHint(Icons.Recipe, "Recipe_Empty", top: 56).Under(frame.Back.Node),
            }
        );
        sortButton.Clicked += window.TapSortButton;
        return window;
    }
}
