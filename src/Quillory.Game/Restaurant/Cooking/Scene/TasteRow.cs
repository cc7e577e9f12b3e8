namespace Quillory.Game.Restaurant;

/// <summary>The blocks that a cook or a recipe is fond of, which close up when there are many.</summary>
public sealed class TasteRow
{
    private const float Width = 300;
    private const float IconSize = 46;

    public Node Node { get; } = Kit.Well("Tastes", Width + 12, IconSize + 8);

    public void Show(IReadOnlyList<CookingPuzzleBlockType> tastes)
    {
        var step = MathF.Min(IconSize, (Width - IconSize) / Math.Max(tastes.Count - 1, 1));
        Node.DestroyChildren();
        Node.With(
            tastes.Count == 0
                ? Kit.Text("Cooking_NoTastes", Theme.SmallText, Theme.FadedInk)
                : Kit.Row("Icons", step - IconSize).With(tastes.Select(TasteIconOfType))
        );
    }

    private static Node TasteIconOfType(CookingPuzzleBlockType type) => Kit.Icon(type.SpriteName, IconSize);
}
