namespace Quillory.Game.Online;

/// <summary>
/// The player's saved portfolios in two columns. Browsing, a card opens; saving, a card or the first free slot takes the
/// current room, and a last block sells one more slot. A card that is not cached shows a block that fetches the cloud copy.
/// </summary>
public sealed class PortfolioList : Component
{
    /// <summary>The run that this belongs to.</summary>
    public required GameContext Game { get; init; }

    private PlayerData Player => Game.Player;

    private const float Top = 1;

    private static float _lastListPosition
    {
        get => Kept._lastListPosition;
        set => Kept._lastListPosition = value;
    }
    private bool _currentSaveMode;

    public required ScrollView Scroll { get; init; }
    public required Node BlockGrid { get; init; }
    public required Node Title_Save { get; init; }
    public required Node Note_Save { get; init; }
    public required Node SortModeButton { get; init; }
    public required Label ListTitleText { get; init; }
    public required Func<PortfolioListBlock.Kind, PortfolioListBlock> MakeBlock { get; init; }

    /// <summary>The sort buttons are shown.</summary>
    public bool isSortMode { get; private set; }

    /// <summary>The order changed since the player data was last saved; the scene saves it when the list is left.</summary>
    public bool sorted { get; set; }

    public bool IsSaveMode => _currentSaveMode;

    /// <summary>A list opened for a room starts at the top again.</summary>
    public static void ForgetPlace() => _lastListPosition = Top;

    /// <summary>Where the list was left, so that it opens there again; the top when it all fits.</summary>
    public void RememberPlace() => _lastListPosition = Scroll.Range > 0 ? Scroll.VerticalPosition : Top;

    public void DrawSavedPortfolioList(bool saveMode, float scrollPosition)
    {
        (Title_Save.Active, Note_Save.Active, SortModeButton.Active) = (saveMode, saveMode, !saveMode);
        _currentSaveMode = saveMode;
        BlockGrid.DestroyChildren();
        DropEmptyIDs();
        foreach (var id in Player.portfolioIDs)
            AddSavedBlock(id, saveMode);
        var slots = Player.PortfolioSlotCount();
        for (var index = Player.portfolioIDs.Count; index < slots; index++)
            AddFreeBlock(index, saveMode);
        if (saveMode && slots < Player.AddedPortfolioSlotCountLimit())
            AddSlotBlock();
        Canvases.Arrange(Scroll.Node);
        Scroll.VerticalPosition = scrollPosition < 0 ? _lastListPosition : scrollPosition;
        isSortMode = false;
        DrawBlockSortButtons();
    }

    public void RedrawPortfolioList() => DrawSavedPortfolioList(_currentSaveMode, -1);

    public void TapSortModeButton()
    {
        SoundManager.PlaySwitchSound(1);
        isSortMode = !isSortMode;
        DrawBlockSortButtons();
    }

    /// <summary>In sort mode every portfolio but the first has a button that moves it one place up.</summary>
    public void DrawBlockSortButtons()
    {
        foreach (var block in Blocks().Where(block => block.portfolioID.Length > 0))
            block.SortButton.Node.Active = isSortMode && Player.portfolioIDs.IndexOf(block.portfolioID) > 0;
    }

    public void TapSortButton(PortfolioListBlock block)
    {
        SoundManager.PlaySwitchSound(1);
        var ids = Player.portfolioIDs;
        var index = ids.IndexOf(block.portfolioID);
        if (index <= 0)
            return;
        ids.RemoveAt(index);
        ids.Insert(index - 1, block.portfolioID);
        block.Node.SiblingIndex = index - 1;
        DrawBlockSortButtons();
        sorted = true;
    }

    public IEnumerable<PortfolioListBlock> Blocks() =>
        BlockGrid
            .Children.Where(node => !node.IsDoomed)
            .Select(node => node.Get<PortfolioListBlock>())
            .OfType<PortfolioListBlock>();

    private void DropEmptyIDs()
    {
        if (Player.portfolioIDs.RemoveAll(string.IsNullOrEmpty) > 0)
            Player.Save();
    }

    private void AddSavedBlock(string id, bool saveMode)
    {
        if (PortfolioData.LoadCache(id) is { } card)
        {
            var block = Add(PortfolioListBlock.Kind.Saved);
            block.SetPortfolioData(card);
            block.Tapped = saveMode ? block.TapBlockToSave : block.TapBlockToBrowse;
            block.SortTapped = () => TapSortButton(block);
        }
        else
        {
            var block = Add(PortfolioListBlock.Kind.Download);
            block.SetPortfolioID(id);
            block.Tapped = () => block.TapDLBlock(true);
        }
    }

    private void AddFreeBlock(int index, bool saveMode)
    {
        var block = Add(PortfolioListBlock.Kind.Empty);
        var first = saveMode && index == Player.portfolioIDs.Count;
        // Browsing, a free slot is filled from a room: a click on one says so.
        block.Button.Interactable = first || !saveMode;
        if (first)
            block.Tapped = block.TapEmptyBlockToSave;
        else if (!saveMode)
            block.Tapped = PortfolioListBlock.TellHowToFill;
    }

    private void AddSlotBlock()
    {
        var block = Add(PortfolioListBlock.Kind.AddSlot);
        block.SetCloverPrice(Player.PriceForAddPortfolioSlot());
        block.Tapped = block.TapSlotAddBlock;
    }

    private PortfolioListBlock Add(PortfolioListBlock.Kind kind)
    {
        var block = MakeBlock(kind);
        block.Node.Under(BlockGrid);
        block.List = this;
        return block;
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public float _lastListPosition = Top;
    }
}
