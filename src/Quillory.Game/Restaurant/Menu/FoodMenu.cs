/*
 * Opens a room's menu as a book, either to read or to edit, and keeps the list of blocks that
 * stand on its pages. Open builds the view, loads the blocks from the stored data and, for an
 * owner, calls StartEditing, which registers the book as Instance and brings up the repertory of
 * dishes. Edits change only the blocks list, and Data turns that list back into a storable menu.
 * Changes made through AddBlock, RemoveBlock and MenuAllClear also pass the current dishes to the
 * repertory. Close only starts the closing; Instance is cleared when the component is destroyed.
 */
using static Quillory.Game.Toolkit.LocalizeText;

namespace Quillory.Game.Restaurant;

/// <summary>A room's menu as an open book. The owner arranges it; the room's own copy changes only when that is saved.</summary>
public sealed partial class FoodMenu : Component
{
    public const string BlockSelectFlag = "BlockSelect";
    public const string CloseFlag = "Close";

    private const int BaseBlockLimit = 50;
    private const int BlocksPerExtraSpread = 20;

    private static readonly Vector2 EditingPlace = new(0, 640);
    private static readonly Vector2 ReadingPlace = new(0, 500);
    private static readonly Vector2 ChooserPlace = new(60, 160);

    /// <summary>
    /// Holds what StepAside returned so that Close can hand it to ComeBack; it stays false for a
    /// book that is only read.
    /// </summary>
    private bool playerStatusOpened;

    /// <summary>The menu that is being edited, if any.</summary>
    public static FoodMenu? Instance
    {
        get => GameContext.Current.Screens.Of<FoodMenu>();
        private set => GameContext.Current.Screens.Keep(value);
    }

    public required RoomManager roomMng { get; init; }

    private PlayerData Player => roomMng.Game.Player;

    public required Animator animator { get; init; }
    public required FoodMenuTapManager tapManager { get; init; }

    /// <summary>Its pivot is the foot of the spine.</summary>
    public required UiRect Book { get; init; }
    public required Label RoomNameText { get; init; }
    public required Node Chooser { get; init; }
    public required ToggleGroup BlockTypes { get; init; }
    public required Button CloseButton { get; init; }
    public required Button AllClearButton { get; init; }

    /// <summary>In the order in which they were added.</summary>
    public List<FoodMenuBlock> blocks { get; } = [];

    /// <summary>
    /// Only StartEditing registers an Instance, so a book opened for reading is never editable.
    /// </summary>
    public bool IsEditable => ReferenceEquals(Instance, this);
    public bool IsClosing => animator.GetBool(CloseFlag);
    /// <summary>
    /// With maxPage 2 the limit is 50 + 20 * 2 = 90, so 90 blocks are not yet full and 91 are. A
    /// negative maxPage still leaves 50.
    /// </summary>
    public bool IsFull => blocks.Count > BaseBlockLimit + BlocksPerExtraSpread * Math.Max(maxPage, 0);

    private static RepertoryWindow? Repertory => GeneralSceneManager.instance?.repertoryWindow;

    public static FoodMenu Open(GameContext game, FoodMenuData data, bool editable, RoomManager roomMng)
    {
        var menu = FoodMenuView.Build(game, roomMng);
        menu.RoomNameText.Text = roomMng.roomStatus.RoomName();
        menu.Book.Offset = editable ? EditingPlace : ReadingPlace;
        menu.tapManager.isMyRoom = editable;
        (menu.AllClearButton.Node.Active, menu.CloseButton.Node.Active) = (editable, !editable);
        // Pages are halved into spreads: a highest page of 5 lies on spread 2. An owner gets the
        // spreads the player has, even if they are empty.
        menu.maxPage = editable ? game.Player.FoodMenuMaxPage() : data.MaxPageOfBlocks() / 2;
        // Loading comes before StartEditing, which passes the loaded dishes to the repertory.
        menu.LoadFoodMenuData(data);
        if (editable)
            menu.StartEditing();
        menu.DrawPageButtons();
        menu.animator.SetBool(Motion.Appear, true);
        SoundManager.PlayPaperSound();
        return menu;
    }

    public void LoadFoodMenuData(FoodMenuData data)
    {
        // Loading replaces what is in the book, so a second call does not double the blocks.
        DestroyBlocks();
        // A page is 348 wide and measured from its middle, so a page 0 block at x = 200 lies past
        // the edge at 174 and becomes page 1 at x = -148.
        foreach (var block in data.list.Select(stored => stored.InstantiateBlock()))
        {
            // A first page may run on across the spine.
            if (block.page == 0 && block.position.X > PageSize.X / 2)
                (block.page, block.position) = (1, block.position - PageSize with { Y = 0 });
            // All blocks wait out of sight here until DrawCurrentPage below brings out those of
            // the first spread.
            block.Node.SetParent(standByPage);
            blocks.Add(block);
        }
        currentPage = 0;
        DrawCurrentPage();
        CheckFoodsCookable();
    }

    public List<FoodData> FoodDatas() => blocks.ConvertAll(block => block.data);

    /// <summary>The dishes below are the player's to drag until one more of them stands on a page.</summary>
    public LeftToPlayer DishesUntilOneIsWritten()
    {
        // The count is taken now, so call this after loading. A dish still being carried does not
        // count, nor does one that only replaces a removed one.
        var written = blocks.Count;
        Node[] dishes = Repertory is { } repertory ? [repertory.IconLayoutArea] : [];
        return new(dishes, () => blocks.Count > written && !tapManager.IsCarrying);
    }

    public FoodMenuData Data()
    {
        return new FoodMenuData { list = blocks.ConvertAll(Stored) };

        static FoodMenuBlockData Stored(FoodMenuBlock block)
        {
            var stored = new FoodMenuBlockData();
            stored.SetBlock(block, block.page);
            return stored;
        }
    }

    /// <summary>Marks the dishes that the kitchen cannot make, and gives the share that it can: -1 for an empty menu.</summary>
    public float CheckFoodsCookable()
    {
        // Each block gets its new mark before the marks are counted. Three of four gives 0.75, and
        // the test for an empty list avoids dividing by zero.
        foreach (var block in blocks)
            block.ShowCookEnable(CanCook(block.data));
        return blocks.Count == 0 ? -1 : (float)blocks.Count(block => block.IsCookable) / blocks.Count;
    }

    public bool CanCook(FoodData dish) => dish.isCookable(roomMng, skipActiveCheckWithoutEntrance: true);

    /// <summary>
    /// A block that was only moved is pasted again and is already listed; it keeps its place in the
    /// order and is not counted twice.
    /// </summary>
    public void AddBlock(FoodMenuBlock block)
    {
        if (!blocks.Contains(block))
            blocks.Add(block);
        HideSelectedRepertoryIcon();
    }

    /// <summary>
    /// Takes the block off the list only; its node is left to the caller.
    /// </summary>
    public void RemoveBlock(FoodMenuBlock block)
    {
        blocks.Remove(block);
        HideSelectedRepertoryIcon();
    }

    public void HideSelectedRepertoryIcon()
    {
        // The dishes are refreshed first, so that the repertory does not update its icons from an
        // outdated list.
        Repertory?.selectedMenu = FoodDatas();
        Repertory?.HideSelectedRepertoryIcon();
    }

    /// <summary>The chooser opens over the facing page, so that the block can be seen to change.</summary>
    public void BlockTypeSelectOpen(FoodMenuBlock block)
    {
        var isOnLeft = block.page % 2 == 0;
        if (isOnLeft)
            Chooser.BottomLeft(ChooserPlace.X, ChooserPlace.Y);
        else
            Chooser.BottomRight(ChooserPlace.X, ChooserPlace.Y);
        BlockTypes.SetSilently((int)block.type);
        animator.SetBool(BlockSelectFlag, true);
    }

    public void BlockTypeSelectClose() => animator.SetBool(BlockSelectFlag, false);

    public void TapAllClearButton()
    {
        SoundManager.PlayOkSound(vibrate: 1);
        Dialog.Ask(
            StringOfCode("FoodMenu_AllClearDialog"),
            StringOfCode("FoodMenu_AllClearDialogTitle"),
            new(StringOfCode("FoodMenu_AllClearDialogOk"), Dialog.NgColor, MenuAllClear),
            new(StringOfCode("FoodMenu_AllClearDialogNg"), Dialog.OkColor)
        );
    }

    /// <summary>
    /// Empties the open book only; the room's stored menu stays as it was until SaveAndClose.
    /// </summary>
    public void MenuAllClear()
    {
        SoundManager.PlayOkSound(vibrate: 1);
        SoundManager.PlayPaperSound();
        DismissPopUps();
        DestroyBlocks();
        HideSelectedRepertoryIcon();
    }

    /// <summary>
    /// Saves nothing: SaveAndClose stores the menu before it calls this.
    /// </summary>
    public void Close()
    {
        SoundManager.PlayPaperSound();
        DismissPopUps();
        animator.SetBool(CloseFlag, true);
        animator.SetBool(Motion.Appear, false);
        if (Repertory is { isActive: true } repertory)
            repertory.Close();
        PlayerStatusWindow.ComeBack(playerStatusOpened);
    }

    protected override void OnCreated() => FoodDetailWindow.Closing += BlockTypeSelectClose;

    protected override void OnDestroyed()
    {
        FoodDetailWindow.Closing -= BlockTypeSelectClose;
        // A reading book must not clear the Instance that belongs to an editing one.
        if (IsEditable)
            Instance = null;
    }

    private void StartEditing()
    {
        Instance = this;
        Repertory?.selectedMenu = FoodDatas();
        // Finishing is tied to the repertory here, since the book's own close button is hidden
        // while editing.
        Repertory?.Appear(TapFinishButton);
        playerStatusOpened = PlayerStatusWindow.StepAside();
    }

    /// <summary>
    /// The chooser is closed directly as well, because it may be open with no detail window whose
    /// Closing event would do it.
    /// </summary>
    private void DismissPopUps()
    {
        FoodDetailWindow.activeWindow?.Close();
        BlockTypeSelectClose();
    }

    private void DestroyBlocks()
    {
        // Nodes go first, while the list still leads to them.
        blocks.ForEach(block => block.Node.Destroy());
        blocks.Clear();
    }
}
