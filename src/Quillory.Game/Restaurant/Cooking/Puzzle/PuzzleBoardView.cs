/*
 * Builds the whole tray in its constructor and exposes the parts that the manager fills and
 * switches. Two scales multiply: the one here fits six cells to the tray, and the manager's scale
 * on Layer fits the actual board to six cells.
 */
namespace Quillory.Game.Restaurant;

/// <summary>The tray that the blocks lie in, with the count of swaps on its rim.</summary>
public sealed class PuzzleBoardView
{
    private const float Side = 640;
    private const float Rim = 20;
    /// <summary>
    /// Six cells of 72 make 432, so the Scale box enlarges them by 640 / 432, about 1.48.
    /// </summary>
    private const float LayerSide = CookingPuzzleManager.UnscaledSize * CookingPuzzleBlock.CellSize;

    public PuzzleBoardView()
    {
        Layer = Kit.Box("PuzzleLayer").With(Taps);
        Node = Kit.Patch("Board", Side + 2 * Rim, Side + 2 * Rim, Theme.Pink, radius: 36)
            .With(
                Kit.Pill("Felt", Side + 8, Side + 8, Theme.Cream).Out(out Patch felt),
                Kit.Box("Blocks", Side, Side)
                    .Masked()
                    .With(Kit.Box("Scale").BottomLeft().Scaled(Side / LayerSide).With(Layer)),
                Kit.Patch("Swaps", 300, 76, Theme.Gold, radius: 30)
                    .Top(-62)
                    .With(
                        Kit.Icon(Icons.Swap, 46).Left(20),
                        Kit.Text("Cooking_SwapsLeft", Theme.BodyText - 2).Boxed(156, 40).Centre(-4),
                        Kit.Pill("Count", 60, 60).Right(12).With(Kit.Label(out var count, 40).Named("CountText"))
                    )
            );
        (felt.Radius, CountText) = (20, count);
    }

    public Node Node { get; }
    public Node Layer { get; }
    public Label CountText { get; }
    /// <summary>
    /// Starts shut, so blocks cannot be pressed until the manager awaits a swap.
    /// </summary>
    public UiGroup Taps { get; } = new() { Interactable = false };
}
