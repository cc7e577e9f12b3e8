/*
 * Holds a colour as four floats and derives new ones from it without changing it; no channel is
 * clamped, so results can leave the range if the inputs do.
 */
namespace Quillory.Engine;

/// <summary>An sRGB colour with straight alpha; channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>
    /// Alpha is blended apart from the colour, so halfway from White to Clear is a half-transparent
    /// grey, not white.
    /// </summary>
    public static Color Lerp(Color from, Color to, float rate) =>
        new(
            Maths.Lerp(from.R, to.R, rate),
            Maths.Lerp(from.G, to.G, rate),
            Maths.Lerp(from.B, to.B, rate),
            Maths.Lerp(from.A, to.A, rate)
        );

    /// <summary>
    /// Tints one colour by another, alpha included: White changes nothing.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
