namespace Quillory.Game.Toolkit;

/// <summary>The room blur: softens the top and bottom of a camera's picture, as in a photo of a miniature.</summary>
public sealed class TextureBlur : ScreenFilter
{
    private const float SharpHeight = 0.3f;

    /// <summary>The strength that the graphics settings ask for.</summary>
    public static float blurCoef { get; internal set; } = 1;

    /// <summary>The blur's width in rendered pixels at strength 1.</summary>
    public float maxBlurSize = 2;

    /// <summary>Moves the sharp band up from the middle, in screen heights.</summary>
    public float SharpOffset { get; set; }

    /// <summary>Scales the sharp band's height.</summary>
    public float SharpScale { get; set; } = 1;

    public override Filter? Filter =>
        MathF.Max(maxBlurSize, 0) * blurCoef / QualitySetting.ResolutionRate is var width and > 0
            ? Engine.Drawing.Filter.Blur(width / 2, 0.5f + SharpOffset, SharpHeight * SharpScale)
            : null;

    protected override void OnCreated() => Enabled = QualitySetting._roomBlurCoef != 0;
}
