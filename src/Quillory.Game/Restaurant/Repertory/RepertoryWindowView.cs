/*
 * Builds the repertory window on the shared bottom frame and adds a corner button that opens a
 * panel of sort tabs. SortWindow makes a tab for each RepertorySort member, and Build passes the
 * tab group to the window and connects the events. Opening and closing go through the frame's
 * animator: the window sets SortWindowFlag and the panel responds to it. IconOf gives the icon
 * both for the tabs and for the corner button.
 */
namespace Quillory.Game.Restaurant;

public static class RepertoryWindowView
{
    public static RepertoryWindow Build(GameContext game)
    {
        var frame = RoomBottomWindowView.Build("RepertoryWindow");
        var sortButton = frame.AddCornerButton("SortButton", Icons.Sort, "Common_Sort");
        // The panel listens to the frame's animator because the window sets the flag there; the
        // flag's name must be the same on both sides.
        var sortWindow = SortWindow(out var orders, out var close)
            .Pops(RepertoryWindow.SortWindowFlag, by: frame.Animator);
        // The corner button's own image becomes CurrentSortIcon, so DrawSortIcon can swap it for
        // that of the chosen order.
        var window = frame
            .Root.With(sortWindow)
            .Add(
                new RepertoryWindow
                {
                    Game = game,
                    Frame = frame,
                    CurrentSortIcon = sortButton.Node.GetInChildren<Image>(includeInactive: true)!,
                    SortButtons = orders,
                    EmptyHint = Kit.EmptyHint(Icons.Dish, "Repertory_Empty", top: 56).Under(frame.Back.Node),
                }
            );
        sortButton.Clicked += window.TapSortButton;
        close.Clicked += window.TapSortCloseButton;
        // TapSortButton has two overloads, and the event's type picks one: the click above opens
        // the panel, while this one receives the index of the chosen tab.
        orders.Changed += window.TapSortButton;
        return window;
    }

    /// <summary>
    /// The rising and falling orders of time, amount and price share an icon, so the tab's text has
    /// to tell them apart. None gets the general sort icon.
    /// </summary>
    public static string IconOf(RepertorySort sort) =>
        sort switch
        {
            RepertorySort.Quality => CookingPuzzleBlockType.Quality.SpriteName,
            RepertorySort.Sweet => CookingPuzzleBlockType.Sweet.SpriteName,
            RepertorySort.Spicy => CookingPuzzleBlockType.Spicy.SpriteName,
            RepertorySort.Fatty => CookingPuzzleBlockType.Fatty.SpriteName,
            RepertorySort.Healthy => CookingPuzzleBlockType.Healthy.SpriteName,
            RepertorySort.TimeAsc or RepertorySort.TimeDesc => Icons.Clock,
            RepertorySort.AmountAsc or RepertorySort.AmountDesc => Icons.Food,
            RepertorySort.PriceAsc or RepertorySort.PriceDesc => Icons.Coin,
            RepertorySort.Type => Icons.Dish,
            RepertorySort.PricePerFood => Icons.Chart,
            RepertorySort.GoodReview => Icons.Heart,
            _ => Icons.Sort,
        };

    /// <summary>It stands above the list, so that the dishes can be seen to change places.</summary>
    private static Node SortWindow(out ToggleGroup orders, out Button close)
    {
        // The 15 orders fill five rows of three: 5 * 68 + 4 * 8 = 372 high. With 22 below, that
        // leaves 50 of the panel's 444 for the ribbon. A further member would start a sixth row,
        // which does not fit.
        var grid = Kit.Grid("Orders", columns: 3, cellWidth: 222, cellHeight: 68, gap: 8);
        orders = new ToggleGroup();
        // GetValues returns the members by rising number, and they run from 0 without gaps, so a
        // tab's index equals its member's number. RepertoryWindow casts between the two.
        foreach (var sort in Enum.GetValues<RepertorySort>())
        {
            // Both strings contain the member's name, so renaming a member changes them too.
            grid.With(Kit.Tab(out var tab, $"Sort{sort}", $"RepertorySort_{sort}", IconOf(sort)));
            orders.Add(tab);
        }
        return Kit.Patch("SortWindow", Device.ScreenWidth - 2 * Theme.Margin, 444, radius: 32)
            .With(new Control())
            .Bottom(522)
            .With(
                grid.Bottom(22),
                Kit.TitleRibbon(out _, "Common_Sort", Theme.Lilac),
                Kit.CloseCross(out close, "SortCloseButton")
            );
    }
}
