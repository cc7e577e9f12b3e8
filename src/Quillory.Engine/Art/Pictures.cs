using SkiaSharp;

namespace Quillory.Engine.Art;

/// <summary>Pictures that arrive as bytes: downloads and files that the game wrote itself.</summary>
public static class Pictures
{
    /// <summary>Larger sides are refused before any pixel is unpacked: 4096 × 4096 already takes 64 MB.</summary>
    public const int LongestSide = 4096;

    /// <summary>PNG or JPEG bytes as an image; null when they are neither, damaged or too large.</summary>
    public static SKImage? Decode(ReadOnlySpan<byte> bytes, int longestSide = LongestSide)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg))
            return null;
        if (Math.Max(codec.Info.Width, codec.Info.Height) > longestSide)
            return null;
        var info = codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        return codec.GetPixels(info, bitmap.GetPixels()) == SKCodecResult.Success ? SKImage.FromBitmap(bitmap) : null;
    }
}
