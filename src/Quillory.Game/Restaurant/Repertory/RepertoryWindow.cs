/*
 * Shows the player's dishes as icons, sorted by currentSort, and lets the player change that order
 * in a panel that slides over the list. Appear reads the stored order for the scene and draws;
 * tapping a sort tab sets the order, draws again and stores it. DrawIcons rebuilds the icons and
 * then applies the taken marks from selectedMenu and the figures for the current order.
 */
namespace Quillory.Game.Restaurant;

/// <summary>Lists the dishes that the player has cooked, in an order that each scene remembers for itself.</summary>
public sealed class RepertoryWindow : RoomBottomWindow
{
    public const string SortWindowFlag = "SortWindowAppear";

    private const int PageSize = 14;

    public required Image CurrentSortIcon { get; init; }

    /// <summary>One for each <see cref="RepertorySort"/>, in its order.</summary>
    public required ToggleGroup SortButtons { get; init; }

    public required Node EmptyHint { get; init; }

    public RepertorySort currentSort { get; private set; }

    /// <summary>The dishes to mark as taken.</summary>
    public List<FoodData> selectedMenu { get; set; } = [];

    /// <summary>
    /// Worked out at each use from the current scene's name, so a scene called Shop would use the
    /// key ShopRepertorySort.
    /// </summary>
    private static string SortKey => Stage.Main.Name + "RepertorySort";

    /// <summary>
    /// Children that have no RepertoryIcon are skipped. The query runs afresh at each loop, so it
    /// follows the icons now in the layout.
    /// </summary>
    private IEnumerable<RepertoryIcon> ShownIcons =>
        IconLayoutArea.Children.Select(child => child.Get<RepertoryIcon>()).OfType<RepertoryIcon>();

    public override void Appear(Action? okAction = null, bool finishButtonHide = false)
    {
        base.Appear(okAction);
        var stored = (RepertorySort)Preferences.GetInt(SortKey);
        // A stored number that matches no member, such as 40, falls back to None instead of
        // reaching the tabs as an index.
        currentSort = Enum.IsDefined(stored) ? stored : RepertorySort.None;
        // Starts with the sort panel shut.
        animator.SetBool(SortWindowFlag, false);
        DrawIcons();
        DrawSortIcon();
    }

    public override void Disappear()
    {
        animator.SetBool(SortWindowFlag, false);
        base.Disappear();
        FoodDetailWindow.activeWindow?.Close();
    }

    public override void DrawIcons()
    {
        ClearIcons();
        // The whole repertory is sorted before a page is cut from it, so the order runs on across
        // pages.
        var dishes = RepertoryOrder.Sorted(Player.repertories, currentSort);
        foreach (var dish in PageOf(dishes, PageSize))
            RepertoryIcon.InstantiateFromData(dish).Node.SetParent(IconLayoutArea);
        EmptyHint.Active = dishes.Count == 0;
        // Both calls walk the icons in the layout, so they must follow the loop that puts them
        // there.
        HideSelectedRepertoryIcon();
        IconsInfoShowAndHide();
    }

    /// <summary>
    /// Matches dishes with isEqual, not by reference. Setting selectedMenu does not redraw, so call
    /// this after changing it.
    /// </summary>
    public void HideSelectedRepertoryIcon()
    {
        foreach (var icon in ShownIcons)
            icon.Selected(selectedMenu.Exists(icon.data.isEqual));
    }

    public void IconsInfoShowAndHide()
    {
        foreach (var icon in ShownIcons)
            icon.ShowInfo(currentSort);
    }

    /// <summary>
    /// Puts a new list in place, so a list that a caller handed over keeps its dishes. The marks
    /// stay as they are until HideSelectedRepertoryIcon runs.
    /// </summary>
    public void SelectedMenuClear() => selectedMenu = [];

    public void TapSortButton()
    {
        FoodDetailWindow.activeWindow?.Close();
        animator.SetBool(SortWindowFlag, true);
        SoundManager.PlaySwitchSound(vibrate: 1);
    }

    public void TapSortCloseButton()
    {
        animator.SetBool(SortWindowFlag, false);
        SoundManager.PlaySwitchSound(vibrate: 1);
    }

    /// <summary>
    /// The index is the tab's place in the group, which equals the number of the RepertorySort
    /// member.
    /// </summary>
    public void TapSortButton(int index)
    {
        currentSort = (RepertorySort)index;
        DrawIcons();
        DrawSortIcon();
        Preferences.SetInt(SortKey, index);
        Preferences.Save();
        SoundManager.PlayClickSound(vibrate: 1);
    }

    public void DrawSortIcon()
    {
        CurrentSortIcon.Sprite = Sprites.Find(RepertoryWindowView.IconOf(currentSort));
        // The group's Changed event leads to TapSortButton, so a selection that raised it would
        // draw and save a second time.
        SortButtons.SetSilently((int)currentSort);
    }
}
