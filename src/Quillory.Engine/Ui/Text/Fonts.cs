using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quillory.Engine.Ui;

/// <summary>The system's fonts: each character comes from the first preferred family that has it.</summary>
public static class Fonts
{
    private const string Essentials = "Aa0中あ★☆○×∞";

    /// <summary>Pictographs begin here; below it, a text font's own drawing of a symbol is kept.</summary>
    private const int FirstPictograph = 0x1F000;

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

    private static readonly string[] Pictures = ["Noto Color Emoji", "Segoe UI Emoji", "Apple Color Emoji"];

    private static readonly SKFont[] Installed = [.. Preferred.Select(Open).OfType<SKFont>()];
    private static readonly SKFont[] Emoji = [.. Pictures.Select(Open).OfType<SKFont>()];
    private static readonly Dictionary<string, SKFont> Fallbacks = [];
    private static readonly Dictionary<Rune, SKFont?> Chosen = [];
    private static readonly Dictionary<(SKFont, ushort), Glyph> Glyphs = [];
    private static readonly Dictionary<SKFont, SKShaper> Shapers = [];
    private static readonly Dictionary<SKFont, bool> Coloured = [];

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
                .Where(rune => !Rune.IsControl(rune) && rune.Value != RichText.Guard && FontOf(rune) is null)
        );

    /// <summary>The font that draws a character; null for a control character or one that no font has.</summary>
    internal static SKFont? FontOf(Rune rune)
    {
        lock (Chosen)
        {
            if (!Chosen.TryGetValue(rune, out var font))
                Chosen[rune] = font = Rune.IsControl(rune) ? null : FontWith(rune.Value);
            return font;
        }
    }

    internal static Glyph GlyphOf(SKFont font, ushort id)
    {
        lock (Glyphs)
        {
            if (!Glyphs.TryGetValue((font, id), out var glyph))
                Glyphs[(font, id)] = glyph = new Glyph(font, id);
            return glyph;
        }
    }

    internal static SKShaper ShaperOf(SKFont font)
    {
        lock (Shapers)
        {
            if (!Shapers.TryGetValue(font, out var shaper))
                Shapers[font] = shaper = new SKShaper(font.Typeface);
            return shaper;
        }
    }

    /// <summary>Whether a font draws pictures in colour rather than outlines.</summary>
    internal static bool IsColoured(SKFont font)
    {
        lock (Coloured)
        {
            if (!Coloured.TryGetValue(font, out var coloured))
                Coloured[font] = coloured = font.Typeface.GetTableTags().Any(IsColourTable);
            return coloured;
        }
    }

    private static bool IsColourTable(uint tag) =>
        tag == Tag("CBDT") || tag == Tag("COLR") || tag == Tag("sbix") || tag == Tag("SVG ");

    private static uint Tag(string name) => (uint)(name[0] << 24 | name[1] << 16 | name[2] << 8 | name[3]);

    private static SKFont? FontWith(int code)
    {
        foreach (var font in code >= FirstPictograph ? Emoji.Concat(Installed) : Installed)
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
