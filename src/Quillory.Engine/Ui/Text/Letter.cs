namespace Quillory.Engine.Ui;

/// <summary>One character of a label, where it stood in the text, and where the layout put it.</summary>
internal record struct Letter(Glyph Glyph, int Index, Color? Color)
{
    /// <summary>From the start of its line, in multiples of the font size.</summary>
    public float X { get; set; }

    public int Line { get; set; }

    /// <summary>A line should not break before this letter, which goes on a word.</summary>
    public bool IsInWord { get; set; }

    public readonly int Code => Glyph.Rune.Value;
}
