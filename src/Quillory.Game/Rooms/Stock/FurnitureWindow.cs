namespace Quillory.Game.Rooms;

/// <summary>Lists the player's furniture, wall objects and papers, a category at a time, in every scene that shows them.</summary>
public sealed partial class FurnitureWindow : RoomBottomWindow
{
    private const int PageSize = 15;

    private readonly SortSwitch sort = new("FurnitureWindowSortOn");

    // The filter last chosen in each category.
    private FurnitureType furnitureFilter;
    private FurnitureType wallObjectFilter;
    private FurnitureType textureFilter;

    /// <summary>The view answers by opening or shutting the drawer, and has the icons drawn for an open one.</summary>
    public event Action<MakeoverWindowState>? StateChanged;

    public enum MakeoverWindowState
    {
        /// <summary>No category is open.</summary>
        Stay,
        Furniture,
        Wall,
        Texture,
        TemporaryHide,
        Hide,
    }

    // Each category's row of filter buttons.
    public required Node FurnitureSubCategories { get; init; }
    public required Node WallSubCategories { get; init; }
    public required Node TextureSubCategories { get; init; }

    public required IReadOnlyDictionary<FurnitureType, Graphic> SubCategoryButtonImages { get; init; }
    public required Button FurnitureButton { get; init; }
    public required Label SortText { get; init; }

    public MakeoverWindowState makeoverWindowState { get; private set; }

    /// <summary><see cref="FurnitureType.None"/> shows the whole category.</summary>
    public FurnitureType selectedSubCategory { get; private set; }

    /// <summary>In catalogue order rather than the order in which the items were got.</summary>
    public bool sortOn => sort.IsByKind;

    private bool IsCategoryOpen =>
        makeoverWindowState is MakeoverWindowState.Furniture or MakeoverWindowState.Wall or MakeoverWindowState.Texture;

    private ref FurnitureType RememberedFilter =>
        ref makeoverWindowState == MakeoverWindowState.Wall
            ? ref wallObjectFilter
            : ref makeoverWindowState == MakeoverWindowState.Texture ? ref textureFilter : ref furnitureFilter;

    public Node IconOf(FurnitureData item) => RoomObjectIcon.Instantiate(item, FreeCountOf(item));

    public override void Appear(Action? okAction = null, bool finishButtonHide = false)
    {
        // On every showing: the first one comes before this window's first frame.
        sort.Load();
        base.Appear(okAction, finishButtonHide);
        SetMakeoverWindowState(MakeoverWindowState.Stay);
        PrepareRoomTools();
    }

    public override void Disappear()
    {
        base.Disappear();
        SetMakeoverWindowState(MakeoverWindowState.Hide);
    }

    public override void Close()
    {
        base.Close();
        SetMakeoverWindowState(MakeoverWindowState.Hide);
    }

    public override void DrawIcons() => DrawFurnitures();

    public void SetMakeoverWindowState(MakeoverWindowState state)
    {
        makeoverWindowState = state;
        if (IsCategoryOpen)
            selectedSubCategory = RememberedFilter;
        StateChanged?.Invoke(state);
        ShopObjectCheckBalloon.AllClear();
    }

    public void TapFurnitureButton()
    {
        TapCategory(MakeoverWindowState.Furniture, RoomTapMode.Interior);
        if (IsCategoryOpen && !Player.HaveSeenTutorial(Tutorial.MakeOver))
            TeachFurnishing();
    }

    /// <summary>The pieces are the player's to drag while the butler tells of them, and the first one put in moves the talk on.</summary>
    private void TeachFurnishing()
    {
        var pieces = new LeftToPlayer([IconLayoutArea]);
        var room = RoomObjectDragger.Instance?.roomMng;
        var putting = pieces with { IsDone = RoomObjectDragger.OnceOneMoreIsPut(() => room?.InteriorCount() ?? 0) };
        StoryManager.Open(
            Player,
            ["Tutorial_FirstMakeOver1", "Tutorial_FirstMakeOver2"],
            positions: [1, 1],
            leftToPlayer: [putting, pieces]
        );
    }

    public void TapWallButton() => TapCategory(MakeoverWindowState.Wall, RoomTapMode.Interior);

    public void TapFloorButton() => TapCategory(MakeoverWindowState.Texture, RoomTapMode.Texture);

    public void TapCloseButton()
    {
        SetMakeoverWindowState(MakeoverWindowState.Stay);
        SoundManager.PlayClickSound(vibrate: 1);
    }

    /// <summary>Tapping the chosen filter again clears it.</summary>
    public void TapFurnitureSubButton(FurnitureType category)
    {
        selectedSubCategory = category == selectedSubCategory ? FurnitureType.None : category;
        RememberedFilter = selectedSubCategory;
        currentPage = 0;
        DrawFurnitures();
        StorageSceneDraw(shutterAnimation: false, pageReset: false);
        SoundManager.PlayClickSound(vibrate: 1);
    }

    public void TapSortButton()
    {
        sort.Flip();
        DrawFurnitures();
        StorageSceneDraw(shutterAnimation: false, pageReset: true);
    }

    public void DrawSortText() => SortText.Text = sort.Caption;

    protected override void Relocalize()
    {
        base.Relocalize();
        DrawSortText();
    }

    public void DrawFurnitures()
    {
        ClearIcons();
        if (!IsCategoryOpen)
            return;
        IconLayoutArea.With(PageOf(Items(stored: false), PageSize).Select(IconOf));
        DrawFilters();
        DrawSortText();
    }

    /// <summary>The open category, filtered and ordered as chosen: what is at hand, or what has been put into storage.</summary>
    public List<FurnitureData> Items(bool stored)
    {
        var player = Player;
        IEnumerable<FurnitureData> owned = makeoverWindowState switch
        {
            MakeoverWindowState.Wall => player.wallObjects.Keys,
            MakeoverWindowState.Texture => player.textures,
            _ => player.furnitures.Keys,
        };
        var items = owned.Where(item =>
            !item.master.IsEmpty
            && Passes(item.master.furnitureType)
            && player.storageInteriors.Contains(item.code) == stored
        );
        return sort.Order(items, item => item.master.sortNo);
    }

    /// <summary>Brings the count on an item's icon up to date, if it is on this page.</summary>
    public void DrawCountOf(FurnitureData item)
    {
        foreach (var icon in IconLayoutArea.GetAllInChildren<RoomObjectIcon>().Where(icon => icon._data == item))
            icon.DrawCount(FreeCountOf(item));
    }

    protected override void OnFirstFrame()
    {
        BrushModeChange(SaveSystem.GetBool(BrushSetting));
    }

    private int FreeCountOf(FurnitureData item) => Player.ItemStatusOfFurniture(item).freeCount;

    private bool Passes(FurnitureType kind) => selectedSubCategory == FurnitureType.None || kind == selectedSubCategory;

    private void TapCategory(MakeoverWindowState category, RoomTapMode tapMode)
    {
        if (makeoverWindowState == category)
        {
            TapCloseButton();
            return;
        }
        var wasOpen = IsCategoryOpen;
        SetMakeoverWindowState(category);
        StorageSceneDraw(shutterAnimation: wasOpen, pageReset: true);
        SoundManager.PlayClickSound(vibrate: 1);
        if (RoomSceneManager.instance != null)
            RoomSceneManager.ChangeRoomTapMode(tapMode);
    }

    private void DrawFilters()
    {
        FurnitureSubCategories.Active = makeoverWindowState == MakeoverWindowState.Furniture;
        WallSubCategories.Active = makeoverWindowState == MakeoverWindowState.Wall;
        TextureSubCategories.Active = makeoverWindowState == MakeoverWindowState.Texture;
        foreach (var (kind, image) in SubCategoryButtonImages)
            image.Color = Passes(kind) ? Color.White : FilteredOut;
    }
}
