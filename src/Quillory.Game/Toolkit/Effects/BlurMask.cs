namespace Quillory.Game.Toolkit;

/// <summary>Blurs a camera's picture where a mask, stretched over it, is opaque.</summary>
public sealed class BlurMask : ScreenFilter
{
    /// <summary>The radius in screen units.</summary>
    public float BlurAmount = 2;
    public Sprite? maskTexture;

    public override Filter? Filter =>
        BlurAmount > 0 && maskTexture is not null ? Engine.Drawing.Filter.Blur(BlurAmount, maskTexture) : null;
}
