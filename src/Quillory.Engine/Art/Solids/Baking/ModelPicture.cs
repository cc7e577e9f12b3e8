using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillory.Engine.Art.Solids;

/// <summary>
/// A posed model as the room's camera sees it, ready to be cut into sprites. Drawn from the farthest slice to the
/// nearest, and in each by <see cref="Cutout.BeforeSitter"/> and then by slot, the cutouts join without a seam.
/// </summary>
public sealed class ModelPicture
{
    public const float PixelsPerUnit = 200;

    private const int Step = Raster.SamplesPerPixel;
    private const int FullCover = Step * Step * byte.MaxValue;

    /// <summary>Pixels by which a cutout carries on beneath those above it, so that scaling opens no cracks.</summary>
    private const int Underlap = 2;

    private readonly uint[] colors;
    private readonly byte[] ranks;
    private readonly int stride;
    private readonly Vector2 pivot;

    public ModelPicture(SolidModel model, ModelPose pose)
    {
        using var raster = new Raster(model, pose);
        var painter = new Painter(raster, pose);
        (colors, ranks, stride, pivot) = (painter.Colors, painter.Ranks, raster.Width, raster.Pivot / Step);
    }

    public BakedLayer Cut(Cutout cutout)
    {
        if (AreaOf(cutout.Rank) is not var (left, top, width, height))
            return BakedLayer.Blank;
        var bytes = new byte[width * height * sizeof(uint)];
        var pixels = MemoryMarshal.Cast<byte, uint>(bytes.AsSpan());
        var covered = new List<int>();
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            if (Resolve(left + x, top + y, cutout.Rank) is { } pixel)
                pixels[y * width + x] = pixel;
            else if (x > 0 && y > 0 && x < width - 1 && y < height - 1)
                covered.Add(y * width + x);
        }
        for (var pass = 0; pass < Underlap; pass++)
            Spread(pixels, width, covered);
        return new BakedLayer(width, height, pivot - new Vector2(left, top), bytes);
    }

    /// <summary>Gives each covered pixel that is still empty the colour of an opaque neighbour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Spread(Span<uint> pixels, int width, List<int> covered)
    {
        const uint opaque = 0xFF000000;
        var before = pixels.ToArray();
        foreach (var i in covered)
        {
            var neighbour = Math.Max(
                Math.Max(before[i - 1], before[i + 1]),
                Math.Max(before[i - width], before[i + width])
            );
            if (before[i] == 0 && neighbour >= opaque)
                pixels[i] = neighbour;
        }
    }

    /// <summary>The pixels that hold a rank, with room for the underlap; null when there are none.</summary>
    private (int Left, int Top, int Width, int Height)? AreaOf(byte rank)
    {
        var (first, last) = (ranks.AsSpan().IndexOf(rank), ranks.AsSpan().LastIndexOf(rank));
        if (first < 0)
            return null;
        var (left, right) = (stride, 0);
        for (var y = first / stride; y <= last / stride; y++)
        {
            var row = ranks.AsSpan(y * stride, stride);
            if (row.IndexOf(rank) is >= 0 and var start)
                (left, right) = (Math.Min(left, start), Math.Max(right, row.LastIndexOf(rank)));
        }
        // The raster's border is wider than a line and this margin together.
        const int margin = Underlap + 1;
        var (x, top) = (left / Step - margin, first / stride / Step - margin);
        return (x, top, right / Step + margin + 1 - x, last / stride / Step + margin + 1 - top);
    }

    /// <summary>A cutout's share of what the cutouts above leave open in a pixel; null if they leave nothing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private uint? Resolve(int x, int y, byte rank)
    {
        uint red = 0,
            green = 0,
            blue = 0,
            alpha = 0,
            open = FullCover;
        for (var row = y * Step; row < (y + 1) * Step; row++)
        for (var i = row * stride + x * Step; i < row * stride + (x + 1) * Step; i++)
        {
            var color = colors[i];
            if (ranks[i] > rank)
                open -= color >> 24;
            else if (ranks[i] == rank)
                (red, green, blue, alpha) = (
                    red + (color & 0xFF),
                    green + (color >> 8 & 0xFF),
                    blue + (color >> 16 & 0xFF),
                    alpha + (color >> 24)
                );
        }
        if (open == 0)
            return null;
        return alpha == 0
            ? 0
            : red * 255 / open | green * 255 / open << 8 | blue * 255 / open << 16 | alpha * 255 / open << 24;
    }
}
