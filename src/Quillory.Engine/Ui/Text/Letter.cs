namespace Quillory.Engine.Ui;

/// <summary>
/// One glyph of a label, the character of the text that it shows, and where the layout put it. A character that
/// shaping joins into its neighbour has no letter of its own; a mark drawn over its base has one.
/// </summary>
internal record struct Letter(Glyph Glyph, int Code, int Index, Color? Color)
{
    /// <summary>From the start of its line, in multiples of the font size.</summary>
    public float X { get; set; }

    /// <summary>How far the pen moves on, in multiples of the font size.</summary>
    public float Advance { get; set; }

    /// <summary>How far into its room the glyph starts, as a narrow digit does in a digit's room.</summary>
    public float Lead { get; set; }

    /// <summary>How far above the baseline the glyph sits, as a mark may.</summary>
    public float Rise { get; set; }

    public bool IsRightToLeft { get; set; }

    public int Line { get; set; }

    /// <summary>A line should not break before this letter, which goes on a word.</summary>
    public bool IsInWord { get; set; }

    /// <summary>
    /// A line had better not break before this letter, which a lone Chinese letter holds to its neighbour, though a
    /// break here cuts no word that is known.
    /// </summary>
    public bool Clings { get; set; }

    /// <summary>A particle or a plush's tic, which keeps to the letter before it: a line starts on one only where nothing else will do.</summary>
    public bool LeansBack { get; set; }
}
