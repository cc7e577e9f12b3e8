/*
 * Projects the triangles of a posed model on to a grid of samples and keeps the nearest surfaces
 * at each. The constructor does it all: it places the solids, sizes the grid to hold them and
 * their shadow, then has Draw pass each triangle that may face the camera to Fill. A sample
 * remembers two surfaces, the visible one (Solid, Depth, Tone) and the nearest that is not soft
 * (Body, BodyDepth and normal), from which Painter takes fills and lines. The grid is native
 * memory, which only Dispose gives back.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillory.Engine.Art.Solids;

/// <summary>A posed model, sampled on a grid finer than the pixels.</summary>
internal sealed unsafe class Raster : IDisposable
{
    public const int SamplesPerPixel = 2;
    public const float SamplesPerMeasure = SamplesPerPixel * ModelPicture.PixelsPerUnit * SolidModel.UnitsPerMeasure;

    /// <summary>Room for the outline, in the model's measure.</summary>
    public const float Border = 4;

    /// <summary>How far behind a surface a decal may lie and still show.</summary>
    private const float DecalReach = 0.6f;

    private readonly ModelPose pose;

    // Tens of megabytes for a few milliseconds: a pool or the collector would hold on to them for good.
    private readonly Sample* samples;

    public Raster(SolidModel model, ModelPose pose)
    {
        this.pose = pose;
        // Decals come last, so that the surface they lie on is already there to be compared with,
        // and so that they have the highest numbers, which Painter relies on.
        Solids = [.. pose.Place(model).OrderBy(solid => solid.Is(Finish.Decal))];
        var shapes = Solids.ConvertAll(solid => solid.Placed());
        var points = shapes.SelectMany(shape => shape.Positions).ToList();
        Shadow = pose.HasShadow ? new GroundShadow(Extent.Of(points)) : null;

        var seen = Extent.Of(points.Concat(Shadow?.Rim ?? []).Select(RoomView.Project)).Grown(Border);
        // Whole pixels on both sides of the pivot keep the grid divisible into pixels and the
        // pivot on a pixel's corner.
        Pivot = new Vector2(WholePixels(-seen.Min.X), WholePixels(-seen.Min.Y));
        (Width, Height) = ((int)Pivot.X + WholePixels(seen.Max.X), (int)Pivot.Y + WholePixels(seen.Max.Y));
        samples = (Sample*)NativeMemory.Alloc((nuint)(Width * Height), (nuint)sizeof(Sample));
        // The memory arrives unset. At the greatest depth any surface wins, and the zeros in Solid
        // and Body mean empty, which is why solids are numbered from 1.
        Samples.Fill(new Sample { Depth = float.MaxValue, BodyDepth = float.MaxValue });
        for (var i = 0; i < shapes.Count; i++)
            Draw(shapes[i], (ushort)(i + 1));
    }

    public List<Solid> Solids { get; }
    public GroundShadow? Shadow { get; }
    public Span<Sample> Samples => new(samples, Width * Height);
    public int Width { get; }
    public int Height { get; }

    /// <summary>In samples from the top left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>The point of the room that a sample shows at some depth.</summary>
    public Vector3 PointAt(int x, int y, float depth) =>
        RoomView.Unproject(new Vector3((new Vector2(x + 0.5f, y + 0.5f) - Pivot) / SamplesPerMeasure, depth));

    /// <summary>
    /// Spans taken from Samples must not be used after this.
    /// </summary>
    public void Dispose() => NativeMemory.Free(samples);

    /// <summary>
    /// Rounds up, so that nothing is cut off: 7 samples become 8.
    /// </summary>
    private static int WholePixels(float measure) =>
        (int)MathF.Ceiling(measure * SamplesPerMeasure / SamplesPerPixel) * SamplesPerPixel;

    private void Draw(Geometry shape, ushort number)
    {
        // Only X and Y turn into samples; depth stays in the model's measure, like the reaches and
        // line thresholds compared with it.
        var scale = new Vector3(SamplesPerMeasure, SamplesPerMeasure, 1);
        var seen = shape.Positions.ConvertAll(point => RoomView.Project(point) * scale + new Vector3(Pivot, 0));
        // The room shades one of its walls itself, so what hangs there is lit like what hangs on the other.
        var normals = pose is { OnWall: true, Rotation: 270 }
            ? shape.Normals.ConvertAll(n => new Vector3(n.Z, n.Y, n.X))
            : shape.Normals;
        Corner CornerAt(int i) => new(seen[shape.Indices[i]], normals[shape.Indices[i]]);
        for (var i = 0; i < shape.Indices.Count; i += 3)
        {
            var (a, b, c) = (CornerAt(i), CornerAt(i + 1), CornerAt(i + 2));
            if (a.FacesCamera || b.FacesCamera || c.FacesCamera)
                Fill(a, b, c, number);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fill(Corner a, Corner b, Corner c, ushort number)
    {
        var (ab, ac) = (b.At - a.At, c.At - a.At);
        // Twice the triangle's area, signed by its winding. The sign cancels out in u and v, so
        // either winding works; a triangle seen edge-on is left out before it can divide by almost
        // zero.
        var area = ab.X * ac.Y - ab.Y * ac.X;
        if (MathF.Abs(area) < 0.001f)
            return;
        var solid = Solids[number - 1];
        var (isSoft, isUnlit) = (solid.Is(Finish.Soft), pose.IsTile || solid.Is(Finish.Glow));
        // A decal at depth 50.5 still shows on a surface at 50, since 50.5 - 0.6 is less; one at
        // 50.7 does not. For other solids the hair lets the later of two equal depths win.
        var reach = solid.Is(Finish.Decal) ? DecalReach : 0.01f;
        var isRound = a.Normal != b.Normal || a.Normal != c.Normal;
        var (min, max) = (Vector3.Min(a.At, Vector3.Min(b.At, c.At)), Vector3.Max(a.At, Vector3.Max(b.At, c.At)));
        for (var y = (int)MathF.Ceiling(min.Y - 0.5f); y + 0.5f < max.Y; y++)
        {
            var (left, right) = SpanAt(y + 0.5f, a.At, b.At, c.At);
            // Takes in centres up to a hundredth outside the edge, so that neighbouring triangles
            // leave no gap. That is why u and v are clamped.
            for (var x = (int)MathF.Ceiling(left - 0.51f); x + 0.49f < right; x++)
            {
                var (dx, dy) = (x + 0.5f - a.At.X, y + 0.5f - a.At.Y);
                // The shares of b and c in this point. With a at 0, 0, b at 4, 0 and c at 0, 4,
                // the centre 1.5, 0.5 gives u = 6 / 16 and v = 2 / 16.
                var u = Math.Clamp((dx * ac.Y - dy * ac.X) / area, 0, 1);
                var v = Math.Clamp((dy * ab.X - dx * ab.Y) / area, 0, 1);
                var depth = a.At.Z + u * ab.Z + v * ac.Z;
                ref var sample = ref Samples[y * Width + x];
                // A body behind something soft must pass, to be recorded for the lines: at depth
                // 12 behind a soft surface at 10 it sets Body but leaves the visible colour alone.
                if (depth - reach > (isSoft ? sample.Depth : sample.BodyDepth))
                    continue;
                var normal = isRound
                    ? Vector3.Normalize(a.Normal + u * (b.Normal - a.Normal) + v * (c.Normal - a.Normal))
                    : a.Normal;
                if (depth - reach <= sample.Depth)
                    (sample.Solid, sample.Depth, sample.Tone) = (
                        number,
                        depth,
                        isUnlit ? Tone.Plain : Shading.ToneOf(normal, isRound)
                    );
                if (isSoft)
                    continue;
                (sample.Body, sample.BodyDepth) = (number, depth);
                sample.SetNormal(normal);
            }
        }
    }

    private static (float Left, float Right) SpanAt(float y, Vector3 a, Vector3 b, Vector3 c)
    {
        // A row that no edge crosses keeps left beyond right and so stays empty. These starting
        // values need X to lie between 0 and 32,767.
        var (left, right) = ((float)short.MaxValue, 0f);
        foreach (var (from, to) in (ReadOnlySpan<(Vector3, Vector3)>)[(a, b), (b, c), (c, a)])
        {
            // Skips edges wholly on one side of the row. Level edges are among them, so the
            // division below never meets a zero height.
            if (from.Y <= y == to.Y <= y)
                continue;
            var x = from.X + (y - from.Y) / (to.Y - from.Y) * (to.X - from.X);
            (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
        }
        return (left, right);
    }

    private readonly record struct Corner(Vector3 At, Vector3 Normal)
    {
        /// <summary>
        /// Ahead points away from the camera, so a negative product faces it; the small allowance
        /// keeps surfaces seen almost edge-on.
        /// </summary>
        public bool FacesCamera => Vector3.Dot(Normal, RoomView.Ahead) < 0.05f;
    }
}
