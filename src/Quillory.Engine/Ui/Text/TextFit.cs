namespace Quillory.Engine.Ui;

/// <summary>What gives way when a label's text and its rectangle differ in size.</summary>
public enum TextFit
{
    /// <summary>The text wraps, and shrinks if it still does not fit.</summary>
    Shrink,

    /// <summary>The rectangle takes the text's width, and with no growth limit its height too.</summary>
    Width,

    /// <summary>The text wraps, and the rectangle takes its height.</summary>
    Height,
}
