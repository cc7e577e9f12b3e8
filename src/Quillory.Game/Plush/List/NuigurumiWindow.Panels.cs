/*
 * Runs the sort and filter panels of the plush window. Whether a panel is open is kept only in two
 * animator flags, which the taps read and flip, and opening one panel closes the other. Choosing
 * an order or changing the filter redraws the list behind the panels at once.
 */
namespace Quillory.Game.Plush;

public sealed partial class NuigurumiWindow
{
    public const string SortWindowFlag = "SortWindowAppear";
    public const string FilterWindowFlag = "FilterWindowAppear";

    public required Image CurrentSortIcon { get; init; }

    /// <summary>One for each <see cref="NuigurumiSort"/>, in its order.</summary>
    public required ToggleGroup SortButtons { get; init; }

    public required NuigurumiWindow_FilterWindow filterWindow { get; init; }
    public required Label FilterButtonText { get; init; }

    /// <summary>A scene hides whatever of its own the filter panel would half cover while this holds.</summary>
    public bool filterWindowOpen => animator.GetBool(FilterWindowFlag);

    public void OpenSortWindow()
    {
        animator.SetBool(SortWindowFlag, true);
        CloseFilterWindow();
    }

    public void CloseSortWindow() => animator.SetBool(SortWindowFlag, false);

    public void OpenFilterWindow()
    {
        // The contents are drawn before the flag is set, so the panel opens with the current
        // filter.
        filterWindow.DrawAll();
        animator.SetBool(FilterWindowFlag, true);
        CloseSortWindow();
    }

    public void CloseFilterWindow() => animator.SetBool(FilterWindowFlag, false);

    public void TapSortButton()
    {
        FoodDetailWindow.activeWindow?.Close();
        if (animator.GetBool(SortWindowFlag))
            CloseSortWindow();
        else
            OpenSortWindow();
        SoundManager.PlaySwitchSound(vibrate: 1);
    }

    /// <summary>
    /// The index is that of the tapped tab and is cast straight to the enum, so tabs and enum must
    /// stay in step. The page returns to 0 because positions in the old order mean nothing in the
    /// new one.
    /// </summary>
    public void TapSortButton(int index)
    {
        (currentSort, currentPage) = ((NuigurumiSort)index, 0);
        // Without the absent ones only plush toys with roomNo 0 would be listed, and sorting by
        // room would have nothing to tell apart.
        showAbsent |= currentSort == NuigurumiSort.Room;
        DrawNuigurumiSubbuttons();
        DrawNuigurumis();
        DrawSortIcon();
        SaveSystem.SetInt(SortKey, index);
        SoundManager.PlayClickSound(vibrate: 1);
    }

    /// <summary>
    /// Serves the crosses of both panels, so it clears both flags whichever was tapped.
    /// </summary>
    public void TapSortCloseButton()
    {
        CloseSortWindow();
        CloseFilterWindow();
        SoundManager.PlaySwitchSound(vibrate: 1);
    }

    public void TapFilterButton()
    {
        SoundManager.PlaySwitchSound(vibrate: 1);
        if (filterWindowOpen)
            CloseFilterWindow();
        else
            OpenFilterWindow();
    }

    public void DrawSortIcon()
    {
        CurrentSortIcon.Sprite = Sprites.Find(PlushIcons.Of(currentSort));
        SortButtons.SetSilently((int)currentSort);
    }

    public void FilterStatusChanged()
    {
        SoundManager.PlayClickSound(vibrate: 1);
        DrawNuigurumis();
        FilterButtonRedraw();
    }

    /// <summary>
    /// The caption is set from code and depends on the filter, so it is fetched anew here.
    /// </summary>
    protected override void Relocalize()
    {
        base.Relocalize();
        FilterButtonRedraw();
    }

    public void FilterButtonRedraw() =>
        FilterButtonText.Text = LocalizeText.StringOfCode(
            filterWindow.filterStatus.IsInUse ? "NuigurumiWindow_FilterOn" : "NuigurumiWindow_FilterOff"
        );
}
