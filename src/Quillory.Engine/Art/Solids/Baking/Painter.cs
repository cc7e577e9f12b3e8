/*
 * Turns the raster's samples into two parallel arrays, a colour and a cutout rank for each sample,
 * which ModelPicture then cuts into sprites. The constructor does all the work. Fill colours the
 * visible surfaces and has Shade darken the empty floor; Outline then compares neighbouring
 * samples and has DrawLine stamp ink where they part. Fills go by a sample's Solid and Depth,
 * lines by its Body and BodyDepth, and Dicer decides which cutout each point belongs to.
 */
using System.Runtime.CompilerServices;

namespace Quillory.Engine.Art.Solids;

/// <summary>Gives every sample of a raster its colour and its cutout: first fills and shadow, then the lines.</summary>
internal sealed class Painter
{
    // Half the width of each kind of line, in the model's measure.
    private const float SilhouetteLine = 1.25f;
    private const float OverlapLine = 1;
    private const float CreaseLine = 0.78f;
    private const float DecalLine = 0.68f;

    /// <summary>
    /// Normals more than about 37 degrees apart make a crease.
    /// </summary>
    private const float CreaseCosine = 0.8f;
    private const float SilhouetteStep = 5;

    private static readonly Color Ink = Color.Hex(0x6B4A3A);
    private static readonly uint InkPixel = Pack(Ink);

    private readonly Raster raster;
    private readonly ModelPose pose;
    private readonly Dicer dicer;

    public Painter(Raster raster, ModelPose pose)
    {
        (this.raster, this.pose, dicer) = (raster, pose, new Dicer(pose));
        Colors = new uint[raster.Width * raster.Height];
        Ranks = new byte[Colors.Length];
        // Lines overwrite whatever colour and rank they cover, so the fills have to be there
        // first.
        Fill();
        if (!pose.IsTile)
            Outline();
    }

    /// <summary>Premultiplied, with red in the lowest byte.</summary>
    public uint[] Colors { get; }

    /// <summary>The <see cref="Cutout.Rank"/> of each sample, or 0.</summary>
    public byte[] Ranks { get; }

    /// <summary>
    /// Adding a half rounds to the nearest: an alpha of 0.17 gives 43.85, stored as 43. Channels
    /// must lie from 0 to 1, or they would spill into their neighbours' bits.
    /// </summary>
    private static uint Pack(Color color)
    {
        var bytes = new Vector4(color.R, color.G, color.B, 1) * color.A * byte.MaxValue + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fill()
    {
        // One entry for each solid and tone, solid by solid. The index below needs the tones to
        // count up from 0 without gaps, ToneCount in all.
        var paints = raster
            .Solids.SelectMany(solid => Enum.GetValues<Tone>().Select(tone => Shading.Apply(solid.Paint, tone)))
            .ToArray();
        var pixels = Array.ConvertAll(paints, paint => Pack(paint.Color));
        for (int y = 0, i = 0; y < raster.Height; y++)
        for (var x = 0; x < raster.Width; x++, i++)
        {
            ref var sample = ref raster.Samples[i];
            if (sample.Solid == 0)
            {
                Shade(x, y, i);
                continue;
            }
            var point = raster.PointAt(x, y, sample.Depth);
            var paint = (sample.Solid - 1) * Shading.ToneCount + (int)sample.Tone;
            // Samples of a tile outside its space keep colour 0 and rank 0, as if nothing were
            // there.
            if (!pose.IsTile || Dicer.Tile.Overlaps(new Extent(point, point)))
                (Colors[i], Ranks[i]) = (pixels[paint], dicer.CutoutAt(point, paints[paint].Slot).Rank);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Shade(int x, int y, int i)
    {
        if (raster.Shadow is null)
            return;
        var point = raster.PointAt(x, y, 0);
        // Follows the line of sight to the floor: the step along Ahead is chosen so that Y comes
        // out as 0.
        var ground = point - RoomView.Ahead * (point.Y / RoomView.Ahead.Y);
        if (raster.Shadow.DarknessAt(ground) is > 0 and var darkness)
            (Colors[i], Ranks[i]) = (Pack(Ink.WithAlpha(darkness)), dicer.CutoutAt(ground, Slot.Fixed).Rank);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Outline()
    {
        for (var y = 0; y < raster.Height - 1; y++)
        for (var x = 0; x < raster.Width - 1; x++)
        {
            ref var here = ref raster.Samples[y * raster.Width + x];
            ref var right = ref raster.Samples[y * raster.Width + x + 1];
            ref var below = ref raster.Samples[(y + 1) * raster.Width + x];
            if (AreParted(here, right))
                DrawLine(x, y, here, right);
            else if (AreParted(here, below))
                DrawLine(x, y, here, below);
        }
    }

    /// <summary>
    /// Two empty samples are never parted; their normals mean nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool AreParted(in Sample a, in Sample b) =>
        a.Body != b.Body
        || a.Body != 0 && (MathF.Abs(a.BodyDepth - b.BodyDepth) > SilhouetteStep || a.CosineTo(b) < CreaseCosine);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawLine(int x, int y, in Sample a, in Sample b)
    {
        var (near, far) = a.BodyDepth <= b.BodyDepth ? (a, b) : (b, a);
        // True when both samples show something more than 1 in front of the nearer body: soft
        // surfaces at 10 hide a line at 12, but not one at 10.5.
        var isBehindSomethingSoft = MathF.Max(a.Depth, b.Depth) < near.BodyDepth - 1;
        if (isBehindSomethingSoft && far.Body != 0)
            return;
        // Emptiness is tested first, as an empty sample's depth is float.MaxValue and would pass
        // for an overlap. Raster numbers decals last, so of two touching bodies the higher number
        // is the decal.
        var halfWidth =
            far.Body == 0 ? SilhouetteLine
            : far.BodyDepth - near.BodyDepth > SilhouetteStep ? OverlapLine
            : raster.Solids[Math.Max(a.Body, b.Body) - 1].Is(Finish.Decal) ? DecalLine
            : CreaseLine;
        var rank = dicer.CutoutAt(raster.PointAt(x, y, near.BodyDepth), Slot.Fixed).Rank;
        var radius = halfWidth * Raster.SamplesPerMeasure;
        // Stamps a disc row by row: a radius of 2.5 gives rows of 3, 5, 5, 5 and 3 samples.
        // Nothing is clipped here; Raster.Border must stay wider than the widest half line.
        for (var dy = -(int)radius; dy <= radius; dy++)
        {
            var reach = (int)MathF.Sqrt(radius * radius - dy * dy);
            var start = (y + dy) * raster.Width + x - reach;
            Colors.AsSpan(start, 2 * reach + 1).Fill(InkPixel);
            Ranks.AsSpan(start, 2 * reach + 1).Fill(rank);
        }
    }
}
