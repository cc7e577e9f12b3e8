/*
 * Builds the clothes window: a six-column frame, a row of filter buttons in the header, a sort
 * switch and a hint for an empty list. The buttons are made from the Filters table before the
 * window, which takes their faces to tint them. The clicks are joined last, as their handlers need
 * the finished window.
 */
namespace Quillory.Game.Town;

public static class ClothesWindowView
{
    private const float FilterWidth = 130;
    private const float FilterHeight = 68;

    /// <summary>
    /// None has no button; the player gets back to it by tapping the active filter again.
    /// </summary>
    private static readonly (ClothesFilter Filter, Color Cloth)[] Filters =
    [
        (ClothesFilter.Tops, Theme.Pink),
        (ClothesFilter.Bottoms, Theme.Blue),
        (ClothesFilter.Accessory, Theme.Gold),
        (ClothesFilter.Hand, Theme.Mint),
        (ClothesFilter.Other, Theme.Lilac),
    ];

    public static ClothesWindow Build(GameContext game)
    {
        var frame = RoomBottomWindowView.Build("ClothesWindow", columns: 6, cellHeight: ClothesIconView.Height);
        var filters = Filters.ToDictionary(tab => tab.Filter, tab => FilterButton(tab.Filter, tab.Cloth));
        frame.Header.With(filters.Values.Select(button => button.Node));
        var sort = frame.AddSortSwitch();
        var window = frame.Root.Add(
            new ClothesWindow
            {
                Game = game,
                Frame = frame,
                FilterButtonImages = filters.ToDictionary(tab => tab.Key, tab => tab.Value.Face),
                SortText = sort.Caption,
                EmptyHint = Kit.EmptyHint(Icons.Clothes, "ClothesWindow_Empty", top: 170).Under(frame.Back.Node),
            }
        );
        sort.Clicked += window.TapSortButton;
        foreach (var (filter, button) in filters)
            button.Clicked += () => window.TapFilterButton(filter);
        return window;
    }

    /// <summary>
    /// The enum member's name is part of both the node name and the icon key: Tops gives FilterTops
    /// and Icon_WearTops, so renaming a member changes both.
    /// </summary>
    private static Button FilterButton(ClothesFilter filter, Color cloth) =>
        Kit.Button(out _, $"Filter{filter}", null, $"Icon_Wear{filter}", cloth, FilterWidth, FilterHeight)
            .Require<Button>();
}
