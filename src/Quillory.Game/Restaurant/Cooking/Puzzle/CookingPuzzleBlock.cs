/*
 * Keeps one block's cell and slides its node to it. MoveToPosition is the single way to move: it
 * starts a routine that eases the node's offset to the point of the current position, so position
 * must be set first. The entrances lift the node above its cell and then use the same slide. The
 * end of a slide fires Landed, and FlashAndRemove fires Pairing, which the animator turns into
 * motion.
 */
namespace Quillory.Game.Restaurant;

/// <summary>One block on the screen.</summary>
public sealed class CookingPuzzleBlock : Component
{
    public const float CellSize = 72;
    public const string Pairing = "Pairing";
    public const string Disappear = "Disappear";
    public const string Landed = "Landed";

    private const float EntranceHeight = 1000;
    private const float SupplyHeight = 500;
    private const float PutVolume = 0.5f;

    private Routine? move;

    public required Animator animator { get; init; }
    public required PointerTarget Target { get; init; }
    public required CookingPuzzleBlockType blockType { get; init; }

    public BoardCell position { get; set; }

    /// <summary>It is the pressed block, or the one that it would change places with.</summary>
    public bool IsMarked { get; set; }

    public bool IsMoving => move is { IsRunning: true };

    public static CookingPuzzleBlock InstantiateBlock(CookingPuzzleBlockType type) =>
        CookingPuzzleBlockView.Build(type);

    /// <summary>
    /// Gives the middle of the cell, measured from the layer's bottom left corner: cell (2, 0) is
    /// at (180, 36).
    /// </summary>
    public Vector2 PuzzlePosition() => new Vector2(position.X + 0.5f, position.Y + 0.5f) * CellSize;

    /// <summary>Rains in with the rest of a new board, the lower left blocks first.</summary>
    public void Appear() => DropFrom(EntranceHeight, 1 + 0.05f * position.X + 0.1f * position.Y, delay: 0);

    public void SupplyAppear(float duration, float delay) =>
        DropFrom(CellSize * position.Y + SupplyHeight, duration, delay);

    public void MoveToPosition(float duration, float delay, Func<float, float> ease)
    {
        // Two routines running at once would both write the same offset.
        move?.Stop();
        move = Run(Moving(duration, delay, ease));
    }

    public void FlashAndRemove()
    {
        // The node lives on until its popping clip ends, and must not be pressed meanwhile.
        Target.Enabled = false;
        animator.SetTrigger(Pairing);
    }

    private void DropFrom(float height, float duration, float delay)
    {
        Node.Rect().Offset = PuzzlePosition() + new Vector2(0, height);
        MoveToPosition(duration, delay, Ease.Linear);
    }

    private IEnumerable<Wait> Moving(float duration, float delay, Func<float, float> ease)
    {
        var (rect, from, to) = (Node.Rect(), Node.Rect().Offset, PuzzlePosition());
        // Time starts below zero to spend the delay: with 0.5 for both, progress is clamped to 0
        // until time reaches 0.
        for (var time = -delay; time < duration; time += Time.Delta)
        {
            rect.Offset = Vector2.Lerp(from, to, ease(Maths.Clamp01(time / duration)));
            yield return Wait.NextFrame;
        }
        // The last frame may stop short of the end, so the exact place is set here.
        rect.Offset = to;
        animator.SetTrigger(Landed);
        SoundManager.PlaySound(SoundEffects.BlockPut, volume: PutVolume);
    }
}
