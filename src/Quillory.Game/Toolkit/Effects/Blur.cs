namespace Quillory.Game.Toolkit;

/// <summary>Blurs a camera's picture, all over or outside a level band.</summary>
public sealed class Blur : ScreenFilter
{
    /// <summary>The radius in screen units.</summary>
    public float BlurAmount = 2;

    /// <summary>The share of the screen's height that stays sharp, around its middle.</summary>
    public float SharpHeight { get; set; }

    public override Filter? Filter =>
        BlurAmount > 0 ? Engine.Drawing.Filter.Blur(BlurAmount, sharpHeight: SharpHeight) : null;
}
