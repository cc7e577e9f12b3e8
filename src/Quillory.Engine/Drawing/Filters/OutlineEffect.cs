namespace Quillory.Engine.Drawing;

/// <summary>On a camera's node, draws the outlines that edge detection finds in its picture, in the house's brown ink.</summary>
public sealed class OutlineEffect : ScreenFilter
{
    /// <summary>In screen units.</summary>
    public float Width { get; set; } = 1.5f;

    /// <summary>How sharp a change of brightness, from 0 to 1, makes an edge; lower finds fainter ones.</summary>
    public float Threshold { get; set; } = 0.12f;

    public override Filter? Filter => Drawing.Filter.Outline(Width, Threshold);
}
