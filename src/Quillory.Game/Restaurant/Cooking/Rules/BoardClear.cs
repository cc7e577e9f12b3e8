namespace Quillory.Game.Restaurant;

/// <summary>One link of a chain, in the order in which it happens.</summary>
/// <param name="Matched">The kinds of the paired blocks, in the order in which they go into the dish.</param>
/// <param name="Removed">The cells of those blocks and of the plain ones beside them.</param>
/// <param name="Falls">The blocks that drop into the gaps, lowest first.</param>
/// <param name="Supplied">The cells at the top that were filled from the bag.</param>
public sealed record BoardClear(
    IReadOnlyList<CookingPuzzleBlockType> Matched,
    IReadOnlyList<BoardCell> Removed,
    IReadOnlyList<(BoardCell From, BoardCell To)> Falls,
    IReadOnlyList<BoardCell> Supplied
);
