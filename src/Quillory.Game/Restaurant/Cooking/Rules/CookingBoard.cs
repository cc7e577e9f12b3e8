namespace Quillory.Game.Restaurant;

/// <summary>The puzzle's square of blocks. Any two of a kind that share an edge clear, and take plain neighbours along.</summary>
public sealed class CookingBoard
{
    private readonly Dictionary<BoardCell, CookingPuzzleBlockType> blocks = [];
    private readonly IReadOnlyList<CookingPuzzleBlockType> blockList;

    /// <summary>Deals a board on which no two blocks of a kind touch. The bag must hold at least four kinds.</summary>
    public CookingBoard(int size, IReadOnlyList<CookingPuzzleBlockType> bag)
    {
        (puzzleSize, blockList) = (size, bag);
        Cells = [.. from x in Enumerable.Range(0, size) from y in Enumerable.Range(0, size) select new BoardCell(x, y)];
        Refill();
    }

    public int puzzleSize { get; }

    /// <summary>Column by column from the left, each from the bottom up.</summary>
    public IReadOnlyList<BoardCell> Cells { get; }

    public CookingPuzzleBlockType this[BoardCell cell]
    {
        get => blocks[cell];
        set => blocks[cell] = value;
    }

    public bool Holds(BoardCell cell) => blocks.ContainsKey(cell);

    public void Swap(BoardCell first, BoardCell second) => (this[first], this[second]) = (this[second], this[first]);

    /// <summary>Adds two blocks of a kind in different rows and columns, in place of plain ones where it can.</summary>
    public void PlaceSpecialPair(CookingPuzzleBlockType type)
    {
        // The sort is stable, so the plain cells come first and both groups stay shuffled.
        var cells = Chance.Shuffled(Cells).OrderBy(cell => this[cell] != CookingPuzzleBlockType.None).ToList();
        var first = cells[0];
        var second = cells.First(cell => cell.X != first.X && cell.Y != first.Y);
        if (this[first] != CookingPuzzleBlockType.ColorChange && this[second] != CookingPuzzleBlockType.ColorChange)
            this[first] = this[second] = type;
    }

    /// <summary>Clears what is paired, lets the rest fall and fills up. Null when nothing is paired.</summary>
    public BoardClear? ClearPairs()
    {
        var paired = PairedCells();
        if (paired.Count == 0)
            return null;
        List<CookingPuzzleBlockType> matched = [.. paired.Select(cell => this[cell])];
        List<BoardCell> removed =
        [
            .. paired.Union(paired.SelectMany(cell => NeighboursOfKind(cell, CookingPuzzleBlockType.None))),
        ];
        removed.ForEach(cell => blocks.Remove(cell));
        return new(matched, removed, Fall(), Refill());
    }

    private List<BoardCell> PairedCells() =>
        [
            .. Cells
                .Where(cell => this[cell] != CookingPuzzleBlockType.None)
                .SelectMany(cell => NeighboursOfKind(cell, this[cell]).SelectMany(twin => new[] { cell, twin }))
                .Distinct(),
        ];

    private IEnumerable<BoardCell> NeighboursOfKind(BoardCell cell, CookingPuzzleBlockType type) =>
        cell.Neighbours.Where(neighbour => Holds(neighbour) && this[neighbour] == type);

    private List<(BoardCell From, BoardCell To)> Fall()
    {
        List<(BoardCell From, BoardCell To)> falls =
        [
            .. from column in Cells.Where(Holds).GroupBy(cell => cell.X)
            from block in column.Index()
            where block.Item.Y != block.Index
            select (block.Item, block.Item with { Y = block.Index }),
        ];
        foreach (var (from, to) in falls)
        {
            this[to] = this[from];
            blocks.Remove(from);
        }
        return falls;
    }

    /// <summary>New blocks never arrive paired, so a chain goes on only through those that fell.</summary>
    private List<BoardCell> Refill()
    {
        List<BoardCell> gaps = [.. Cells.Where(cell => !Holds(cell))];
        foreach (var gap in gaps)
            this[gap] = RandomBlockType(gap);
        return gaps;
    }

    private CookingPuzzleBlockType RandomBlockType(BoardCell gap) =>
        Chance.Pick([.. blockList.Where(type => !NeighboursOfKind(gap, type).Any())]);
}
