namespace Quillory.Engine.Art.Solids;

/// <summary>Light from the upper left, in flat steps: tops are lit, left faces plain and right faces shaded.</summary>
internal static class Shading
{
    public const int ToneCount = 4;

    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.58f, 0.8f, -0.12f));
    private static readonly Vector3 Glint = Vector3.Normalize(new Vector3(-0.72f, 0.68f, -0.14f));
    private static readonly Color Shade = new(0.915f, 0.875f, 0.865f);
    private static readonly Color Felt = new(0.97f, 0.95f, 0.92f);
    private static readonly Color LitFelt = new(1, 0.98f, 0.95f);

    public static Tone ToneOf(Vector3 normal, bool isRound) =>
        isRound && Vector3.Dot(normal, Glint) > 0.978f ? Tone.Gloss
        : Vector3.Dot(normal, Sun) < 0.2f ? Tone.Shaded
        : normal.Y > 0.93f ? Tone.Lit
        : Tone.Plain;

    /// <summary>A tint can only darken, so tinted paints are toned down from white and their gloss is left untinted.</summary>
    public static Paint Apply(Paint paint, Tone tone) =>
        (tone, paint.Slot == Slot.Fixed) switch
        {
            (Tone.Gloss, true) => new Paint(Color.Lerp(paint.Color, Color.White, 0.55f)),
            (Tone.Gloss, false) => new Paint(new Color(1, 0.98f, 0.95f)),
            (Tone.Lit, true) => new Paint(Color.Lerp(paint.Color, Color.White, 0.16f)),
            (Tone.Lit, false) => paint with { Color = paint.Color * LitFelt },
            (Tone.Plain, false) => paint with { Color = paint.Color * Felt },
            (Tone.Shaded, true) => new Paint(paint.Color * Shade),
            (Tone.Shaded, false) => paint with { Color = paint.Color * Felt * Shade },
            _ => paint,
        };
}
