using System.Runtime.CompilerServices;

namespace Quillory.Engine.Art;

/// <summary>Premultiplied RGBA pixels, top row first.</summary>
public sealed record Bitmap32(int Width, int Height, uint[] Pixels)
{
    public Bitmap32(int width, int height)
        : this(width, height, new uint[width * height]) { }

    public Span<uint> Row(int y) => Pixels.AsSpan(y * Width, Width);

    /// <summary>The part that is not clear, from 0 to 1 and from the bottom left, with some pixels to spare.</summary>
    public Rect InkedPart(int spare)
    {
        var (left, right, top, bottom) = (Width, 0, Height, 0);
        for (var y = 0; y < Height; y++)
        {
            if (Row(y).IndexOfAnyExcept(0u) is not (var first and >= 0))
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, Row(y).LastIndexOfAnyExcept(0u) + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }
        if (right == 0)
            return default;
        var size = new Vector2(Width, Height);
        var min = new Vector2(left - spare, Height - bottom - spare);
        var max = new Vector2(right + spare, Height - top + spare);
        return Rect.Between(min / size, max / size).Intersect(new Rect(0, 0, 1, 1));
    }

    /// <summary>A copy whose edge pixels repeat outwards, up to a size that is a multiple of the margin.</summary>
    public Bitmap32 Padded(int margin)
    {
        var padded = new Bitmap32(Grown(Width), Grown(Height));
        for (var y = 0; y < padded.Height; y++)
        {
            var source = Row(Math.Clamp(y - margin, 0, Height - 1));
            var row = padded.Row(y);
            row[..margin].Fill(source[0]);
            source.CopyTo(row[margin..]);
            row[(margin + Width)..].Fill(source[^1]);
        }
        return padded;

        int Grown(int length) => (length + 3 * margin - 1) / margin * margin;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Bitmap32 Halved()
    {
        var half = new Bitmap32(Width / 2, Height / 2);
        for (var y = 0; y < half.Height; y++)
        {
            Span<uint> upper = Row(2 * y),
                lower = Row(2 * y + 1),
                row = half.Row(y);
            for (var x = 0; x < row.Length; x++)
                row[x] = Mean(upper[2 * x], upper[2 * x + 1], lower[2 * x], lower[2 * x + 1]);
        }
        return half;
    }

    // Two channels at a time, each with an empty byte above it to carry into.
    private static uint Mean(uint a, uint b, uint c, uint d)
    {
        const uint Pair = 0x00FF00FF;
        const uint Rounding = 0x00020002;
        var even = (a & Pair) + (b & Pair) + (c & Pair) + (d & Pair) + Rounding;
        var odd = (a >> 8 & Pair) + (b >> 8 & Pair) + (c >> 8 & Pair) + (d >> 8 & Pair) + Rounding;
        return even >> 2 & Pair | (odd >> 2 & Pair) << 8;
    }
}
