namespace Quillory.Game.Restaurant;

public static class RecipeWindowView
{
    public static RecipeWindow Build()
    {
        var frame = RoomBottomWindowView.Build("RecipeWindow");
        var sortButton = frame.AddCornerButton("SortButton", Icons.Sort, "Order_Obtain");
        var window = frame.Root.Add(
            new RecipeWindow
            {
                Frame = frame,
                SortText = sortButton.Node.GetInChildren<LocalizeText>(includeInactive: true)!,
                EmptyHint = frame.AddEmptyHint(Icons.Recipe, "Recipe_Empty"),
            }
        );
        sortButton.Clicked += window.TapSortButton;
        return window;
    }
}
