using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Quillory.Engine.Ui;

/// <summary>
/// Turns the characters of a text into the glyphs that show them. HarfBuzz shapes each run of one font and one
/// direction: it joins Arabic letters, sets marks over their bases, builds emoji from their parts and orders right to
/// left. Runs are kept, so a text that comes back costs nothing.
/// </summary>
internal static class Shaping
{
    /// <summary>Beyond this many, the kept runs are let go and shaped again as they come.</summary>
    private const int MostKeptRuns = 4096;

    private const char ZeroWidthJoiner = '\u200D';
    private const string Digits = "0123456789";

    private static readonly Dictionary<SKFont, float> WidestDigits = [];

    private static readonly Dictionary<(SKFont Font, bool IsRightToLeft), Dictionary<string, ShapedRun>> Kept = [];

    // Each thread that lays out text, the main one and those of the tests, has its own.
    [ThreadStatic]
    private static char[]? runText;

    [ThreadStatic]
    private static List<int>? starts;

    [ThreadStatic]
    private static List<SKFont?>? fonts;

    [ThreadStatic]
    private static List<bool>? directions;

    /// <summary>Fills the glyphs from the characters, which carry their codes, places and colours.</summary>
    public static void Shape(List<Letter> characters, List<Letter> glyphs)
    {
        glyphs.Clear();
        var fonts = FontsOf(characters);
        var rightToLeft = DirectionsOf(characters);
        for (var start = 0; start < characters.Count; )
        {
            var end = start + 1;
            while (
                end < characters.Count
                && fonts[end] == fonts[start]
                && rightToLeft[end] == rightToLeft[start]
                && characters[end].Code != '\n'
                && characters[start].Code != '\n'
            )
                end++;
            if (fonts[start] is { } font)
                AddRun(characters, start, end, font, rightToLeft[start], glyphs);
            else
                glyphs.AddRange(characters.GetRange(start, end - start));
            start = end;
        }
    }

    /// <summary>
    /// Gives every digit the room of the widest, with the glyph in the middle of it, so that a number that changes
    /// keeps its width and its digits their places.
    /// </summary>
    public static void EvenDigits(List<Letter> glyphs)
    {
        foreach (ref var letter in CollectionsMarshal.AsSpan(glyphs))
        {
            if (letter.Code is < '0' or > '9' || letter.Glyph.Font is not { } font)
                continue;
            var room = WidestDigit(font);
            (letter.Lead, letter.Advance) = ((room - letter.Advance) / 2, room);
        }
    }

    private static float WidestDigit(SKFont font)
    {
        lock (WidestDigits)
        {
            if (!WidestDigits.TryGetValue(font, out var widest))
                WidestDigits[font] = widest = RunOf(Digits, font, isRightToLeft: false).Advances.Max();
            return widest;
        }
    }

    private static void AddRun(
        List<Letter> characters,
        int start,
        int end,
        SKFont font,
        bool isRightToLeft,
        List<Letter> glyphs
    )
    {
        var offsets = starts ??= [];
        offsets.Clear();
        var length = 0;
        for (var i = start; i < end; i++)
        {
            offsets.Add(length);
            if (runText is null || runText.Length < length + 2)
                Array.Resize(ref runText, Math.Max(length * 2, 64));
            length += new Rune(characters[i].Code).EncodeToUtf16(runText.AsSpan(length));
        }
        var run = RunOf(runText.AsSpan(0, length), font, isRightToLeft);
        var character = start;
        for (var i = 0; i < run.Glyphs.Length; i++)
        {
            var cluster = run.Clusters[i];
            var startsCluster = i == 0 || run.Clusters[i - 1] != cluster;
            while (character + 1 < end && offsets[character + 1 - start] <= cluster)
                character++;
            var source = characters[character];
            glyphs.Add(
                source with
                {
                    Glyph = Fonts.GlyphOf(font, run.Glyphs[i]),
                    Advance = run.Advances[i],
                    Rise = run.Rises[i],
                    IsRightToLeft = isRightToLeft,
                    IsInWord = source.IsInWord || !startsCluster,
                }
            );
        }
    }

    private static ShapedRun RunOf(ReadOnlySpan<char> text, SKFont font, bool isRightToLeft)
    {
        lock (Kept)
        {
            if (!Kept.TryGetValue((font, isRightToLeft), out var runs))
                Kept[(font, isRightToLeft)] = runs = [];
            if (runs.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out var run))
                return run;
            if (runs.Count >= MostKeptRuns)
                runs.Clear();
            var key = text.ToString();
            return runs[key] = ShapeNow(key, font, isRightToLeft);
        }
    }

    private static ShapedRun ShapeNow(string text, SKFont font, bool isRightToLeft)
    {
        using var buffer = new Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        buffer.Direction = isRightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        var shaped = Fonts.ShaperOf(font).Shape(buffer, font);
        var count = shaped.Codepoints.Length;
        var (glyphs, clusters, advances, rises) = (
            new ushort[count],
            new int[count],
            new float[count],
            new float[count]
        );
        for (var i = 0; i < count; i++)
        {
            // HarfBuzz hands right-to-left runs over in the order they are seen; the layout wants the text's order.
            var seen = isRightToLeft ? count - 1 - i : i;
            var next = seen + 1 < count ? shaped.Points[seen + 1].X : shaped.Width;
            glyphs[i] = (ushort)shaped.Codepoints[seen];
            clusters[i] = (int)shaped.Clusters[seen];
            advances[i] = (next - shaped.Points[seen].X) / Glyph.DesignSize;
            rises[i] = -shaped.Points[seen].Y / Glyph.DesignSize;
        }
        return new ShapedRun(glyphs, clusters, advances, rises);
    }

    /// <summary>
    /// Each character's font. Marks, joiners, variation selectors and skin tones keep to the font of what they go
    /// with, and so does the part of an emoji after a joiner.
    /// </summary>
    private static List<SKFont?> FontsOf(List<Letter> characters)
    {
        var chosen = fonts ??= [];
        chosen.Clear();
        for (var i = 0; i < characters.Count; i++)
        {
            var code = characters[i].Code;
            chosen.Add(
                i > 0
                && chosen[i - 1] is { } before
                && (GoesWithTheLast(code) || characters[i - 1].Code == ZeroWidthJoiner)
                    ? before
                    : Fonts.FontOf(new Rune(code))
            );
        }
        return chosen;
    }

    private static bool GoesWithTheLast(int code) =>
        code
            is ZeroWidthJoiner
                or (>= 0xFE00 and <= 0xFE0F)
                or (>= 0x1F3FB and <= 0x1F3FF)
                or (>= 0xE0020 and <= 0xE01EF)
        || CharUnicodeInfo.GetUnicodeCategory(code)
            is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.EnclosingMark;

    /// <summary>
    /// Which characters read right to left: those of Hebrew and Arabic, and spaces, marks and punctuation between two
    /// of them. The rest of a line reads left to right, numbers too.
    /// </summary>
    private static List<bool> DirectionsOf(List<Letter> characters)
    {
        var rightToLeft = directions ??= [];
        rightToLeft.Clear();
        var lastStrong = 0;
        for (var i = 0; i < characters.Count; i++)
        {
            var strength = StrengthOf(characters[i].Code);
            if (strength != 0)
                lastStrong = strength;
            var nextStrong = strength;
            for (var j = i + 1; nextStrong == 0 && j < characters.Count; j++)
                nextStrong = StrengthOf(characters[j].Code);
            rightToLeft.Add(strength > 0 || (strength == 0 && lastStrong > 0 && nextStrong > 0));
        }
        return rightToLeft;
    }

    /// <summary>1 for a letter that reads right to left, -1 for one that reads left to right, 0 for what goes either way.</summary>
    private static int StrengthOf(int code)
    {
        if (
            code
            is (>= 0x0590 and <= 0x08FF)
                or (>= 0xFB1D and <= 0xFDFF)
                or (>= 0xFE70 and <= 0xFEFF)
                or (>= 0x10800 and <= 0x10FFF)
                or (>= 0x1E800 and <= 0x1EFFF)
        )
            return CharUnicodeInfo.GetUnicodeCategory(code) is UnicodeCategory.DecimalDigitNumber ? -1 : 1;
        return
            CharUnicodeInfo.GetUnicodeCategory(code)
                is UnicodeCategory.SpaceSeparator
                    or UnicodeCategory.NonSpacingMark
                    or UnicodeCategory.EnclosingMark
                    or UnicodeCategory.Format
                    or UnicodeCategory.OtherPunctuation
                    or UnicodeCategory.DashPunctuation
                    or UnicodeCategory.OpenPunctuation
                    or UnicodeCategory.ClosePunctuation
                    or UnicodeCategory.InitialQuotePunctuation
                    or UnicodeCategory.FinalQuotePunctuation
                    or UnicodeCategory.Control
            ? 0
            : -1;
    }
}
