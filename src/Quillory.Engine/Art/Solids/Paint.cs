namespace Quillory.Engine.Art.Solids;

/// <summary>The colour of a solid. A main or sub paint is white or grey and is multiplied by the item's colour.</summary>
public readonly record struct Paint(Color Color, Slot Slot = Slot.Fixed)
{
    private static readonly Color Shade = new(0.88f, 0.84f, 0.83f);

    public Paint Darker => this with { Color = Color * Shade };

    public Paint Lighter => this with { Color = Color.Lerp(Color, Color.White, 0.45f) };
}
