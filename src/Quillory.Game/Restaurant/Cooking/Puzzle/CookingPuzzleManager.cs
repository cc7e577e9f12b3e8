/*
 * Runs each turn as a loop. AwaitSwap opens the taps, a finished drag leads to BlockExchange,
 * which shuts them, and PuzzlePairCheck repeats itself until nothing clears, then awaits another
 * swap or finishes. The puzzle's own board changes at once and the screen catches up, so the
 * blocks dictionary has to follow every swap, fall and supply. Prepare must come before
 * PuzzleStart, which builds the blocks from the puzzle that Prepare deals.
 */
namespace Quillory.Game.Restaurant;

/// <summary>Plays a <see cref="CookingPuzzle"/> out on the screen, and turns drags between blocks into its swaps.</summary>
public sealed class CookingPuzzleManager : Component
{
    /// <summary>The board always takes the room of this many blocks a side.</summary>
    public const float UnscaledSize = 6;

    private const float SwapSeconds = 0.5f;
    private const float FallDelay = 0.5f;
    private const float FallSeconds = 0.5f;
    private const float ChainSeconds = 1.1f;

    private readonly Dictionary<BoardCell, CookingPuzzleBlock> blocks = [];
    private CookingPuzzleBlock? dragBlock;
    private CookingPuzzleBlock? exchangeBlock;

    /// <summary>The tray with the blocks.</summary>
    public required Node Board { get; init; }

    public required Node PuzzleLayer { get; init; }
    public required UiGroup BlockTaps { get; init; }
    public required Label CountText { get; init; }
    public required PuzzleBalloon Balloon { get; init; }
    public required DishPicture Dish { get; init; }
    public required PuzzleEffects Effects { get; init; }

    /// <summary>The one being played, or played last.</summary>
    public CookingPuzzle Puzzle { get; private set; } = null!;

    public bool playingPizzle { get; private set; }

    /// <summary>
    /// Both parts are needed, since playingPizzle stays true through a chain while the taps are
    /// shut.
    /// </summary>
    public bool AwaitsSwap => playingPizzle && BlockTaps.Interactable;

    public IReadOnlyDictionary<BoardCell, CookingPuzzleBlock> Blocks => blocks;

    private CookingSceneManager sceneMng => Node.Require<CookingSceneManager>();

    private Nuigurumi Cook => sceneMng.nuigurumi;

    /// <summary>Deals a new puzzle and fills in the panels, so that they do not slide in showing the last one.</summary>
    public void Prepare(string foodCode)
    {
        Puzzle = new(sceneMng.Game.Player, foodCode, Cook.data);
        // Has to come before DrawSwapsLeft, whose fade starts from the present alpha and would
        // otherwise begin with the last dish showing.
        HideFoodImages();
        DrawFoodImages(Puzzle.foodData);
        Balloon.DrawResultBalloon(Puzzle.foodData, vectorReset: true);
        DrawSwapsLeft();
    }

    /// <summary>
    /// The board is the player's to swap on while the butler says one thing of it, and a swap made meanwhile moves
    /// the words on. The count is taken when the words are first asked about, which is when they are said.
    /// </summary>
    public LeftToPlayer BoardUntilASwap()
    {
        int? swapsWhenSaid = null;
        // The first call compares the count with itself and gives false. If it was 5 then, the
        // answer turns true when 4 swaps are left.
        return new([Board], () => Puzzle.puzzleCount < (swapsWhenSaid ??= Puzzle.puzzleCount));
    }

    public void PuzzleStart()
    {
        playingPizzle = true;
        PuzzleBlockSetUp();
        AwaitSwap();
    }

    public void TapBlock(CookingPuzzleBlock block)
    {
        // A second press while a block is held is ignored, so the drag keeps its first block.
        if (dragBlock is not null)
            return;
        (dragBlock, block.IsMarked) = (block, true);
        SoundManager.PlayClickSound();
    }

    /// <summary>Going back to the pressed block calls the swap off; straying further keeps the partner.</summary>
    public void DragEnterTo(CookingPuzzleBlock block)
    {
        // With nothing pressed both tests fail, so merely passing over blocks does nothing. From a
        // pressed block at (2, 2), (2, 3) can become the partner, but (3, 3) cannot, as it is two
        // steps away.
        if (block == dragBlock)
        {
            ChoosePartner(null);
        }
        else if (dragBlock?.position.Touches(block.position) == true)
        {
            ChoosePartner(block);
            SoundManager.PlayClickSound();
        }
    }

    /// <summary>The pressed block has been let go.</summary>
    public void TapBlockCancel()
    {
        // Letting go without a partner only takes the mark off and uses no swap.
        if (dragBlock is not null && exchangeBlock is not null)
            BlockExchange(dragBlock, exchangeBlock);
        ClearDragAndExchangeBlock();
    }

    private void DrawFoodImages(FoodData dish)
    {
        Dish.Show(dish);
        Balloon.DrawFood(dish);
    }

    private void HideFoodImages() => Dish.Group.Alpha = Balloon.Revealed = 0;

    private void PuzzleBlockSetUp()
    {
        PuzzleLayer.DestroyChildren();
        // Keeps the tray filled at any board size: 8 blocks a side are scaled by 0.75 and take the
        // room of 6.
        PuzzleLayer.Scaled(UnscaledSize / Puzzle.Board.puzzleSize);
        blocks.Clear();
        foreach (var cell in Puzzle.Board.Cells)
            NewBlock(cell).Appear();
    }

    private CookingPuzzleBlock NewBlock(BoardCell cell)
    {
        // The kind is read from the puzzle's board, which must already hold the new block for this
        // cell.
        var block = CookingPuzzleBlock.InstantiateBlock(Puzzle.Board[cell]);
        block.Node.Named($"block{10 * cell.X + cell.Y}").SetParent(PuzzleLayer);
        block.Target.Pressed += _ => TapBlock(block);
        block.Target.Entered += () => DragEnterTo(block);
        block.Target.Released += _ => TapBlockCancel();
        return Put(block, cell);
    }

    /// <summary>
    /// Changes the block's cell and the dictionary together, but leaves the old entry alone. The
    /// caller must overwrite that entry, as a swap does, or Take the block first, as a fall does.
    /// </summary>
    private CookingPuzzleBlock Put(CookingPuzzleBlock block, BoardCell cell)
    {
        block.position = cell;
        return blocks[cell] = block;
    }

    /// <summary>
    /// Throws if the cell has no block, so the dictionary must match the cells named in a clear.
    /// </summary>
    private CookingPuzzleBlock Take(BoardCell cell)
    {
        var block = blocks[cell];
        blocks.Remove(cell);
        return block;
    }

    private void ChoosePartner(CookingPuzzleBlock? block)
    {
        exchangeBlock?.IsMarked = false;
        exchangeBlock = block;
        block?.IsMarked = true;
    }

    private void ClearDragAndExchangeBlock()
    {
        ChoosePartner(null);
        dragBlock?.IsMarked = false;
        dragBlock = null;
    }

    private void PuzzleTapPermit() => BlockTaps.Interactable = true;

    private void PuzzleTapForbid() => BlockTaps.Interactable = false;

    private void AwaitSwap()
    {
        PuzzleTapPermit();
        Cook.StartAnimation(NuigurumiAction.Eat);
    }

    private void BlockExchange(CookingPuzzleBlock first, CookingPuzzleBlock second)
    {
        // Both cells are read before the first Put, which changes first.position.
        var (from, to) = (first.position, second.position);
        PuzzleTapForbid();
        // The swap stands even if it clears nothing. The check waits until both blocks have slid
        // into place.
        Puzzle.Swap(from, to);
        Put(first, to).MoveToPosition(SwapSeconds, delay: 0, Ease.OutBack);
        Put(second, from).MoveToPosition(SwapSeconds, delay: 0, Ease.OutBack);
        After(SwapSeconds, PuzzlePairCheck);
        SoundManager.PlaySound(SoundEffects.BlockExchange, vibrate: 1);
        DrawSwapsLeft();
        Cook.StartAnimation(NuigurumiAction.WorkHand);
    }

    private void PuzzlePairCheck()
    {
        // No clear means that the chain is over, and only then is the count looked at, so the last
        // swap still plays its whole chain. Rounds are 1.1 seconds apart, just longer than the 0.5
        // delay and 0.5 fall of the blocks.
        if (Puzzle.ClearPairs() is { } clear)
        {
            MoveBlocks(clear);
            ShowGain(clear);
            After(ChainSeconds, PuzzlePairCheck);
        }
        else if (Puzzle.puzzleCount > 0)
        {
            AwaitSwap();
        }
        else
        {
            PuzzleFinish();
        }
    }

    private void MoveBlocks(BoardClear clear)
    {
        // Removed blocks go first because falls end in their cells, and new blocks come last.
        foreach (var block in clear.Removed.Select(Take))
        {
            block.FlashAndRemove();
            Effects.Pop(block);
        }
        // Relies on the order of the falls: (1, 1) to (1, 0) must precede (1, 2) to (1, 1), or the
        // upper block would replace the lower one in the dictionary before it is taken.
        foreach (var (from, to) in clear.Falls)
            Put(Take(from), to).MoveToPosition(FallSeconds, FallDelay, static t => t * t);
        foreach (var cell in clear.Supplied)
            NewBlock(cell).SupplyAppear(FallSeconds, FallDelay);
    }

    private void ShowGain(BoardClear clear)
    {
        var sounds = SoundEffects.BlockVanish;
        // Combo 1 plays the first sound, and a combo beyond the list repeats the last one. A combo
        // of 0 would give index -1.
        SoundManager.PlaySound(sounds[Math.Min(Puzzle.combo, sounds.Count) - 1], vibrate: 1);
        Cook.StartAnimation(NuigurumiAction.MiniJump);
        Effects.ShowCombo(Puzzle.combo);
        Balloon.DrawResultBalloon(Puzzle.foodData, vectorReset: false);
        if (clear.Matched.Contains(CookingPuzzleBlockType.ColorChange))
            DrawFoodImages(Puzzle.foodData);
    }

    private void PuzzleFinish()
    {
        playingPizzle = false;
        // The blocks destroy their own nodes when the leaving clip ends, so the dictionary only
        // has to forget them.
        foreach (var block in blocks.Values)
            block.animator.SetTrigger(CookingPuzzleBlock.Disappear);
        blocks.Clear();
        Cook.StartAnimation(NuigurumiAction.Idle);
        // The dish is finalized before the scene receives it.
        Puzzle.foodData.StatusFinalize(sceneMng.Game.Player);
        sceneMng.PuzzleFinish(Puzzle.foodData);
    }

    private void DrawSwapsLeft()
    {
        CountText.Text = $"{Puzzle.puzzleCount}";
        DrawFoodImageByPuzzleCount();
    }

    /// <summary>The dish comes into being as the swaps are used.</summary>
    private void DrawFoodImageByPuzzleCount()
    {
        // Starts from the alpha now showing, so the picture does not jump. From 0.25 to a Progress
        // of 0.5, it is at 0.375 halfway.
        var (from, to) = (Dish.Group.Alpha, Puzzle.Progress);
        this.Tween(SwapSeconds, t => Dish.Group.Alpha = Balloon.Revealed = Maths.Lerp(from, to, t));
    }
}
