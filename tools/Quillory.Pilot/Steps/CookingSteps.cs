namespace Quillory.Pilot;

/// <summary>Plays the cooking puzzle with the mouse.</summary>
public static class CookingSteps
{
    private const float DragSeconds = 0.2f;

    /// <summary>Room for a very long chain.</summary>
    private const float PatienceSeconds = 60;

    public static CookingPuzzleManager Kitchen =>
        CookingSceneManager.instance?.puzzleMng ?? throw new PilotException("The cooking scene is not open.");

    /// <summary>Makes so many swaps; with no number it plays on until the dish is done.</summary>
    [Step("swap")]
    public static void Swap(Session session, ScriptLine line)
    {
        var (kitchen, most) = (Kitchen, line.Words.Length > 0 ? line.Number(0) : float.MaxValue);
        Await(session, () => kitchen.playingPizzle, "No puzzle has started.");
        for (var made = 0; made < most && kitchen.Puzzle.puzzleCount > 0; made++)
        {
            Await(session, () => IsReady(kitchen), "The board does not come to rest.");
            DragBestSwap(session, kitchen);
        }
        if (line.Words.Length == 0)
            Await(session, () => !kitchen.playingPizzle, "The puzzle does not end.");
    }

    private static bool IsReady(CookingPuzzleManager kitchen) =>
        kitchen.AwaitsSwap && !kitchen.Blocks.Values.Any(block => block.IsMoving);

    private static void Await(Session session, Func<bool> condition, string problem)
    {
        if (!session.WaitUntil(condition, PatienceSeconds))
            throw new PilotException(problem);
    }

    private static void DragBestSwap(Session session, CookingPuzzleManager kitchen)
    {
        var (board, before) = (kitchen.Puzzle.Board, kitchen.Puzzle.puzzleCount);
        var swaps = board
            .Cells.SelectMany(cell => cell.Neighbours.Where(board.Holds), (From, To) => (From, To))
            .Where(swap => CanPress(kitchen.Blocks[swap.From]) && CanPress(kitchen.Blocks[swap.To]))
            .ToList();
        if (swaps.Count == 0)
            throw new PilotException("No two neighbouring blocks can be pressed.");
        var (from, to) = swaps.MaxBy(swap => Pairs(board, swap.From, swap.To) + Pairs(board, swap.To, swap.From));
        session.Press(CentreOf(kitchen.Blocks[from]));
        session.Glide(CentreOf(kitchen.Blocks[to]), DragSeconds);
        session.Release();
        if (kitchen.Puzzle.puzzleCount != before - 1)
            throw new PilotException("Dragging a block onto its neighbour made no swap.");
    }

    private static Vector2 CentreOf(CookingPuzzleBlock block) => block.Node.Rect().OnScreen.Center;

    /// <summary>Whether a player could press the block now: a talk's words may lie over some of the board.</summary>
    private static bool CanPress(CookingPuzzleBlock block) =>
        new Sighting(CentreOf(block), block.Node).Obstacle is null;

    /// <summary>How many of its kind a block would touch in another cell.</summary>
    private static int Pairs(CookingBoard board, BoardCell from, BoardCell to) =>
        board[from] == CookingPuzzleBlockType.None
            ? 0
            : to.Neighbours.Count(cell => cell != from && board.Holds(cell) && board[cell] == board[from]);
}
