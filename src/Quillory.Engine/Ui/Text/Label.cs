using System.Diagnostics.CodeAnalysis;

namespace Quillory.Engine.Ui;

/// <summary>Text in a rectangle, with the colour tags of <see cref="RichText"/>.</summary>
public sealed class Label : Graphic, IArranger
{
    /// <summary>From one line to the next, in multiples of the font size.</summary>
    public const float LinePitch = 1.32f;

    private const float SmallestSize = 12;
    private const float BaselineBelowTop = 1.01f;

    private readonly TextLayout layout = new();
    private (string? Text, bool IsLiteral) read;
    private (Vector2 Room, float Size, TextFit Fit)? wrapped;
    private float shownSize;

    public Label() => TakesTaps = false;

    [AllowNull]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    /// <summary>Shows tags as they are written: for labels that hold nothing but what a player typed.</summary>
    public bool IsLiteral { get; set; }

    public float FontSize { get; set; } = 28;

    /// <summary>Where the text sits in the rectangle: (0, 1) is the top left.</summary>
    public Vector2 Alignment { get; set; } = UiRect.Middle;

    public TextFit Fit { get; set; }

    /// <summary>How far the rectangle may grow to fit the text, before the text shrinks after all.</summary>
    public float GrowthLimit { get; set; } = float.PositiveInfinity;

    /// <summary>A rim round the letters, for text over scenery.</summary>
    public Color? Outline { get; set; }

    /// <summary>How many letters are drawn. The rest keep their places, so talk does not jump as it appears.</summary>
    public int Revealed { get; set; } = int.MaxValue;

    public int LetterCount => Layout.Letters.Length;

    public int LineCount => Layout.LineCount;

    /// <summary>The font size after shrinking.</summary>
    public float ShownSize
    {
        get
        {
            Refresh();
            return shownSize;
        }
    }

    /// <summary>The room that the text takes as it is shown.</summary>
    public Vector2 TextSize => new Vector2(Layout.Width, Layout.InkedLines * LinePitch) * ShownSize;

    /// <summary>What a reader sees: no tags, and plain spaces.</summary>
    public string PlainText => Layout.Plain.Replace('\u00A0', ' ').TrimEnd();

    /// <summary>What a reader sees on each line as the text wraps, as <see cref="PlainText"/> shows it.</summary>
    public IReadOnlyList<string> Lines =>
        [.. Layout.PlainLines().Select(line => line.Replace('\u00A0', ' ').TrimEnd())];

    private TextLayout Layout
    {
        get
        {
            Refresh();
            return layout;
        }
    }

    private bool GrowsFreely => Fit == TextFit.Width && float.IsInfinity(GrowthLimit);

    private Vector2 Room =>
        Fit switch
        {
            _ when GrowsFreely => new(float.PositiveInfinity),
            TextFit.Width => new(GrowthLimit, Rect.Height),
            TextFit.Height => new(Rect.Width, GrowthLimit),
            _ => Rect.Size,
        };

    public void Arrange()
    {
        if (GrowsFreely)
            Rect.Size = TextSize;
        else if (Fit == TextFit.Width)
            Rect.Width = TextSize.X;
        else if (Fit == TextFit.Height)
            Rect.Height = TextSize.Y;
    }

    /// <summary>
    /// The middle of the gap before a character of <see cref="Text"/>, in the node's space: on its left, or on its
    /// right where it reads right to left.
    /// </summary>
    internal Vector2 GapBefore(int index)
    {
        var (x, line) = (0f, 0);
        foreach (var letter in Layout.Letters)
        {
            var (left, right) = (letter.X, letter.X + letter.Advance);
            var (before, after) = letter.IsRightToLeft ? (right, left) : (left, right);
            (x, line) = (before, letter.Line);
            if (letter.Index >= index)
                break;
            x = after;
        }
        return TopLeftOf(line) + new Vector2(x, -LinePitch / 2) * shownSize;
    }

    protected internal override void Paint(Painter painter)
    {
        if (Outline is { } rim)
            PaintLetters(painter, rim);
        PaintLetters(painter, null);
    }

    private void PaintLetters(Painter painter, Color? rim)
    {
        var letters = Layout.Letters;
        foreach (var letter in letters[..Maths.Clamp(Revealed, 0, letters.Length)])
        {
            var pen =
                TopLeftOf(letter.Line)
                + new Vector2(letter.X + letter.Lead, letter.Rise - BaselineBelowTop) * shownSize;
            var color = letter.Glyph.IsColour ? Color.White : rim ?? letter.Color ?? Color.WithAlpha(1);
            letter.Glyph.Paint(painter, pen, shownSize, color.WithAlpha(color.A * Color.A), rim is not null);
        }
    }

    private Vector2 TopLeftOf(int line)
    {
        var block = new Vector2(layout.WidthOfLine(line), layout.InkedLines * LinePitch) * shownSize;
        var corner = Rect.Local.Min + (Rect.Size - block) * Alignment;
        return corner + new Vector2(0, block.Y - line * LinePitch * shownSize);
    }

    private void Refresh()
    {
        if (read != (Text, IsLiteral))
        {
            (read, wrapped) = ((Text, IsLiteral), null);
            layout.Read(Text, IsLiteral);
        }
        var room = Room;
        if (wrapped == (room, FontSize, Fit))
            return;
        wrapped = (room, FontSize, Fit);
        shownSize = FontSize;
        while (!WrapsInto(room) && shownSize > SmallestSize)
            shownSize--;
    }

    private bool WrapsInto(Vector2 room)
    {
        layout.Wrap(room.X / shownSize);
        // The air above the first line and below the last may stick out.
        var height = ((layout.InkedLines - 1) * LinePitch + 1) * shownSize;
        return !layout.SplitsAWord && height <= room.Y;
    }
}
