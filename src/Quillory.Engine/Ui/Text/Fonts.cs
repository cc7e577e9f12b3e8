using System.Text;
using SkiaSharp;

namespace Quillory.Engine.Ui;

/// <summary>The system's fonts: each character comes from the first preferred family that has it.</summary>
public static class Fonts
{
    private const string Essentials = "Aa0中あ★☆○×∞";

    private static readonly string[] Preferred =
    [
        "Quicksand",
        "Nunito",
        "Varela Round",
        "Arial Rounded MT Bold",
        "Segoe UI",
        "WenQuanYi Micro Hei",
        "Noto Sans CJK SC",
        "PingFang SC",
        "Microsoft YaHei",
        "DejaVu Sans",
    ];

    private static readonly SKFont[] Installed = [.. Preferred.Select(Open).OfType<SKFont>()];
    private static readonly Dictionary<string, SKFont> Fallbacks = [];
    private static readonly Dictionary<Rune, Glyph> Glyphs = [];

    /// <summary>What to tell the player when the game's texts cannot be shown on this machine; otherwise null.</summary>
    public static string? Problem =>
        Uncovered(Essentials) is { Length: > 0 } missing
            ? $"No installed font can show \"{missing}\". Install Quicksand and a Chinese font "
                + "(on Debian or Ubuntu: fonts-quicksand and fonts-wqy-microhei)."
            : null;

    /// <summary>The characters of a text that no installed font has, each once.</summary>
    public static string Uncovered(string text) =>
        string.Concat(
            text.EnumerateRunes()
                .Distinct()
                .Where(rune => !Rune.IsControl(rune) && rune.Value != RichText.Guard && GlyphOf(rune).IsMissing)
        );

    internal static Glyph GlyphOf(Rune rune)
    {
        if (!Glyphs.TryGetValue(rune, out var glyph))
            Glyphs[rune] = glyph = new Glyph(rune, Rune.IsControl(rune) ? null : FontWith(rune.Value));
        return glyph;
    }

    private static SKFont? FontWith(int code)
    {
        foreach (var font in Installed)
        {
            if (font.ContainsGlyph(code))
                return font;
        }
        if (SKFontManager.Default.MatchCharacter(code) is not { } face)
            return null;
        if (!Fallbacks.TryGetValue(face.FamilyName, out var fallback))
            Fallbacks[face.FamilyName] = fallback = FontOf(face);
        return fallback.ContainsGlyph(code) ? fallback : null;
    }

    // Asked for a family that it lacks, the system may answer with any other.
    private static SKFont? Open(string family) =>
        SKFontManager.Default.GetFontStyles(family) is { Count: > 0 } styles
            ? FontOf(styles.CreateTypeface(SKFontStyle.Bold))
            : null;

    private static SKFont FontOf(SKTypeface face) =>
        new(face, Glyph.DesignSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
}
