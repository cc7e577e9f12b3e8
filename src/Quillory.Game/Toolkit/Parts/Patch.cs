namespace Quillory.Game.Toolkit;

/// <summary>A rounded piece of cloth with an outline and a running stitch, drawn to fit any size.</summary>
public sealed class Patch : Graphic
{
    private const float StitchInset = 8.5f;
    private const float ShadowDrop = 6;
    private const float LipShade = 0.38f;

    /// <summary>The patch's own colour. <see cref="Graphic.Color"/> tints it, so white leaves it as it is.</summary>
    public Color Cloth { get; set; } = Theme.Cream;

    /// <summary>The colour of the stitch; clear for none.</summary>
    public Color Thread { get; set; } = Theme.Ink.WithAlpha(0.3f);

    /// <summary>The colour of the outline; clear for none.</summary>
    public Color Rim { get; set; } = Theme.Ink;

    /// <summary>More than half the shorter side gives a pill or a disc.</summary>
    public float Radius { get; set; } = 24;

    public bool HasShadow { get; set; }

    /// <summary>How far the thick underside shows below the rectangle.</summary>
    public float Lip { get; set; }

    /// <summary>From 0 to 1: washes the colour out, for a control that cannot be used.</summary>
    public float Faded { get; set; }

    /// <summary>From 0 to 1: lights the cloth up under the mouse.</summary>
    public float Glow { get; set; }

    protected override void Paint(Painter painter)
    {
        var area = Rect.Local;
        var radius = MathF.Min(Radius, MathF.Min(area.Width, area.Height) / 2);
        var fill = Color.Lerp(Cloth * Color, Theme.Stone.WithAlpha(Cloth.A * Color.A), Faded);
        fill = Color.Lerp(fill, Color.White.WithAlpha(fill.A), Glow);
        var rim = Color.Lerp(Rim, Theme.FadedInk, Faded).WithAlpha(Rim.A * Color.A);

        if (HasShadow)
            painter.RoundRect(Underside(area, radius, ShadowDrop + Lip), radius, Seen(Theme.Shadow));
        if (Lip > 0)
            PaintPiece(painter, Underside(area, radius, Lip), radius, Color.Lerp(fill, rim, LipShade), rim);
        PaintPiece(painter, area, radius, fill, rim);
        painter.Dashes(area.Inset(StitchInset), radius - StitchInset, Seen(Thread));
    }

    private static void PaintPiece(Painter painter, Rect area, float radius, Color fill, Color rim)
    {
        // The cloth ends under the outline, or its soft edge would show as a pale fringe.
        var tuck = rim.A > 0 ? 1 : 0;
        painter.RoundRect(area.Inset(tuck), radius - tuck, fill);
        painter.RoundOutline(area, radius, Theme.Outline, rim);
    }

    /// <summary>No more of a dropped copy than can peep out below the patch.</summary>
    private static Rect Underside(Rect area, float radius, float drop) =>
        area with
        {
            Y = area.Y - drop,
            Height = MathF.Min(area.Height, 2 * radius + drop),
        };

    private Color Seen(Color color) => color.WithAlpha(color.A * Color.A);
}
