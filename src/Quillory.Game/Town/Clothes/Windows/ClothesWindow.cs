/*
 * Shows the clothes that are out of storage as a paged grid of icons, narrowed by one filter and
 * ordered by a sort switch. DrawClothes rebuilds the grid from Items, which reads the player's
 * clothes afresh each time. A tap on a filter or on the sort button changes the state first, then
 * redraws this grid and asks for the storage scene to be redrawn from its first page.
 */
namespace Quillory.Game.Town;

/// <summary>Lists the player's clothes that are not in storage.</summary>
public sealed class ClothesWindow : RoomBottomWindow
{
    private const int PageSize = 18;

    private readonly SortSwitch sort = new("ClothesWindowSortOn");

    public required IReadOnlyDictionary<ClothesFilter, Graphic> FilterButtonImages { get; init; }
    public required Label SortText { get; init; }
    public required Node EmptyHint { get; init; }

    public ClothesFilter currentFilter { get; private set; }

    /// <summary>By kind, instead of in the order in which they were obtained.</summary>
    public bool sortOn => sort.IsByKind;

    /// <summary>
    /// An AllBody garment matches three tabs, Tops, Bottoms and Other, so it is listed under each
    /// of them. A type without an arm of its own falls to Other, and the filter None lets any type
    /// through.
    /// </summary>
    public static bool EqualClothesFilter(ClothesFilter filter, ClothesType type) =>
        filter == ClothesFilter.None
        || type switch
        {
            ClothesType.Tops => filter == ClothesFilter.Tops,
            ClothesType.Bottoms => filter == ClothesFilter.Bottoms,
            ClothesType.Accessory or ClothesType.Hat or ClothesType.Bag => filter == ClothesFilter.Accessory,
            ClothesType.HandL or ClothesType.HandR or ClothesType.HandLR => filter == ClothesFilter.Hand,
            ClothesType.AllBody => filter is ClothesFilter.Tops or ClothesFilter.Bottoms or ClothesFilter.Other,
            _ => filter == ClothesFilter.Other,
        };

    public Node IconOf(ClothesData owned) =>
        ClothesIcon.InstantiateFromData(owned, Player.ItemStatusOfClothes(owned).freeCount).Node;

    public override void Appear(Action? okAction = null, bool finishButtonHide = false)
    {
        base.Appear(okAction);
        // Comes before DrawClothes, since Items asks the switch for the order.
        sort.Load();
        DrawClothes();
        DrawSortText();
    }

    /// <summary>The clothes in storage, or out of it, under the present filter and order.</summary>
    public List<ClothesData> Items(bool stored)
    {
        // Items without a master are dropped here, which is what lets the sort key below read the
        // master without a null check.
        var items = Player.clothes.Keys.Where(item =>
            item.master is { } master
            && EqualClothesFilter(currentFilter, master.type)
            && Player.storageClothes.Contains(item.code) == stored
        );
        return sort.Order(items, item => item.master!.sortNo);
    }

    public override void DrawIcons() => DrawClothes();

    public void DrawClothes()
    {
        ClearIcons();
        var items = Items(stored: false);
        IconLayoutArea.With(PageOf(items, PageSize).Select(IconOf));
        // Looks at the whole filtered list and not at the page, so the hint depends on the filter
        // alone.
        EmptyHint.Active = items.Count == 0;
        foreach (var (filter, face) in FilterButtonImages)
            face.Color = currentFilter == ClothesFilter.None || currentFilter == filter ? Color.White : FilteredOut;
    }

    /// <summary>
    /// Rewrites the numbers on the present icons without rebuilding them. A garment that has left
    /// the player's clothes gives null, which its icon shows as "?", while a free count of 0 shows
    /// "0" and greys the card.
    /// </summary>
    public void DrawClothesCount()
    {
        foreach (var icon in IconLayoutArea.GetAllInChildren<ClothesIcon>())
            icon.DrawCount(Player.clothes.GetValueOrDefault(icon._data)?.freeCount);
    }

    /// <summary>The active filter's own button switches it off.</summary>
    public void TapFilterButton(ClothesFilter filter)
    {
        (currentFilter, currentPage) = (filter == currentFilter ? ClothesFilter.None : filter, 0);
        // The page went back to 0 along with the filter, as the new list may have fewer pages than
        // the old one.
        DrawClothes();
        StorageSceneDraw(shutterAnimation: false, pageReset: true);
        SoundManager.PlayClickSound(vibrate: 1);
    }

    public void TapSortButton()
    {
        // Flipping changes the order but not the number of items, so the current page can stay.
        sort.Flip();
        DrawClothes();
        DrawSortText();
        StorageSceneDraw(shutterAnimation: false, pageReset: true);
    }

    public void DrawSortText() => SortText.Text = sort.Caption;

    protected override void Relocalize()
    {
        base.Relocalize();
        DrawSortText();
    }
}
