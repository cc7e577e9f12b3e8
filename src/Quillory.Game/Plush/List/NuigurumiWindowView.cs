/*
 * Assembles the plush window from the shared bottom frame, adding the header buttons, the mission
 * tab and the two pop-up panels. Build makes the controls first, since the window takes them as
 * required properties, and connects their events last, when there is a window to receive them.
 * After that the window's own methods do the work and this class holds no state.
 */
namespace Quillory.Game.Plush;

public static class NuigurumiWindowView
{
    private const float HeaderHeight = 68;

    /// <summary>Sort and filter alike, wide enough for a word of three Chinese letters beside the picture.</summary>
    private const float HeaderButtonWidth = 166;

    private const float SwitchWidth = 163;
    private const float PanelWidth = Device.ScreenWidth - 2 * Theme.Margin;

    /// <summary>The panels stand above the list, so that the plush toys can be seen to change places.</summary>
    private const float PanelBottom = 580;

    public static NuigurumiWindow Build(GameContext game)
    {
        // The row height comes from the icon card, so a change to the card's height carries over
        // to the list.
        var frame = RoomBottomWindowView.Build(
            "NuigurumiWindow",
            rows: 2,
            cellHeight: NuigurumiIconView.Height,
            withJumps: true
        );
        // The filter button gets no caption code, because the window sets its text itself to tell
        // whether a filter is in use.
        frame.Header.With(
            Kit.Button(
                out var sort,
                "SortButton",
                "Common_Sort",
                Icons.Sort,
                Theme.Lilac,
                HeaderButtonWidth,
                HeaderHeight
            ),
            Kit.Button(out var filter, "FilterButton", null, Icons.Filter, Theme.Blue, HeaderButtonWidth, HeaderHeight),
            Switch(out var absent, "AbsentButton", "NuigurumiWindow_Absent"),
            Switch(out var names, "NameButton", "NuigurumiWindow_Names")
        );
        frame.Tools.With(
            Kit.Tab(out var islanders, "IslanderCheckButton", icon: Icons.Flag)
                .Size(RoomBottomWindowView.ToolWidth, RoomBottomWindowView.ToolWidth)
        );
        // Each panel follows the flag that the window sets on its animator, so the names must be
        // the window's own constants.
        frame.Root.With(
            Panel(out var closeSort, "SortWindow", "Common_Sort", Orders(out var orders))
                .Pops(NuigurumiWindow.SortWindowFlag, by: frame.Animator),
            Panel(out var closeFilter, "FilterWindow", "Common_Filter", NuigurumiFilterView.Build(out var filters))
                .Pops(NuigurumiWindow.FilterWindowFlag, by: frame.Animator)
        );

        var window = frame.Root.Add(
            new NuigurumiWindow
            {
                Game = game,
                Frame = frame,
                type = RoomBottomWindowType.Nuigurumi,
                absentIcon = absent,
                nameIcon = names,
                EmptyHint = Kit.EmptyHint(Icons.Search, "NuigurumiWindow_Empty", top: 170).Under(frame.Back.Node),
                CurrentSortIcon = sort.Node.GetInChildren<Image>(includeInactive: true)!,
                SortButtons = orders,
                filterWindow = filters,
                FilterButtonText = filter.Caption,
                IslanderCheckButton = islanders,
            }
        );
        // TapSortButton has two overloads: the header button uses the one without parameters to
        // open or close the panel, and the tabs use the one that takes an index.
        sort.Clicked += window.TapSortButton;
        orders.Changed += window.TapSortButton;
        filter.Clicked += window.TapFilterButton;
        filters.Changed += window.FilterStatusChanged;
        // Both crosses lead to one handler, which closes whichever panel is open.
        closeSort.Clicked += window.TapSortCloseButton;
        closeFilter.Clicked += window.TapSortCloseButton;
        absent.Clicked += window.TapNuigurumiAbsentButton;
        names.Clicked += window.TapNuigurumiNameButton;
        islanders.Clicked += window.TapIslanderCheckButton;
        return window;
    }

    private static Node Switch(out Toggle toggle, string name, string code) =>
        Kit.Toggle(out toggle, name, code, width: SwitchWidth);

    /// <summary>
    /// Enum.GetValues lists the members by ascending value from 0, so each tab's position equals
    /// its enum value, which the window relies on when it casts the index back. The 16 orders fill
    /// five rows of three and leave one tab in a sixth.
    /// </summary>
    private static Node Orders(out ToggleGroup orders)
    {
        var grid = Kit.Grid("Orders", columns: 3, cellWidth: 222, cellHeight: 68, gap: 8);
        orders = new ToggleGroup();
        foreach (var sort in Enum.GetValues<NuigurumiSort>())
        {
            // The tab's name and text code contain the member's name: Room gives SortRoom and
            // NuigurumiSort_Room. Renaming a member therefore changes the code that its text is
            // looked up by.
            grid.With(Kit.Tab(out var tab, $"Sort{sort}", $"NuigurumiSort_{sort}", PlushIcons.Of(sort)));
            orders.Add(tab);
        }
        return grid;
    }

    private static Node Panel(out Button close, string name, string title, Node contents) =>
        Kit.Patch(name, PanelWidth, radius: 32)
            .Stacks(gap: 0, padding: 22)
            .With(new Control())
            .Bottom(PanelBottom)
            .With(
                Kit.Box("TitleRoom", 0, 22),
                contents,
                Kit.TitleRibbon(out _, title, Theme.Lilac),
                Kit.CloseCross(out close)
            );
}
