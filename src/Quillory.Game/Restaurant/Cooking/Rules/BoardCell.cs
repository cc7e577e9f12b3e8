namespace Quillory.Game.Restaurant;

/// <summary>A place on the puzzle's board, from the bottom left.</summary>
public readonly record struct BoardCell(int X, int Y)
{
    /// <summary>The four cells that share an edge with it, on the board or not.</summary>
    public BoardCell[] Neighbours => [new(X, Y + 1), new(X, Y - 1), new(X + 1, Y), new(X - 1, Y)];

    public bool Touches(BoardCell other) => Math.Abs(X - other.X) + Math.Abs(Y - other.Y) == 1;
}
