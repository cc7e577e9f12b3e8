/*
 * Works out how a sprite's material alters its colour: ColorChange swaps pure black or red for
 * white and pure blue for light grey, NonColor keeps only the alpha, and the rest pass the colour
 * on, some with another mode.
 */
namespace Quillory.Engine.Drawing;

/// <summary>A colour and what it does to a picture.</summary>
public readonly record struct Tint(Color Color, TintMode Mode = TintMode.Multiply)
{
    /// <summary>
    /// Takes the alpha of the blue it replaces: blue at alpha 0.5 gives 0.9, 0.9, 0.9, 0.5.
    /// </summary>
    private static readonly Color Shaded = new(0.9f, 0.9f, 0.9f);

    /// <summary>
    /// Lets the bare colours in Of become Multiply tints.
    /// </summary>
    public static implicit operator Tint(Color color) => new(color);

    /// <summary>The one place that knows the marker colours.</summary>
    public static Tint Of(Color color, SpriteMaterial material) =>
        material switch
        {
            SpriteMaterial.ColorChange => color switch
            {
                { R: 0 or 1, G: 0, B: 0 } => Color.White.WithAlpha(color.A),
                { R: 0, G: 0, B: 1 } => Shaded.WithAlpha(color.A),
                _ => color,
            },
            SpriteMaterial.NonColor => Color.White.WithAlpha(color.A),
            SpriteMaterial.Silhouette => new Tint(color, TintMode.Fill),
            SpriteMaterial.Greyed => new Tint(color, TintMode.Grey),
            SpriteMaterial.Additive => new Tint(color, TintMode.Add),
            _ => color,
        };
}
