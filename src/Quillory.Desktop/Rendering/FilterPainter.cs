using Silk.NET.OpenGL;

namespace Quillory.Desktop;

/// <summary>Runs screen filters over a surface.</summary>
internal sealed class FilterPainter(GL gl) : IDisposable
{
    /// <summary>Blurring happens on a picture this many times smaller.</summary>
    private const float BlurShrink = 3;

    /// <summary>The radius that the shrinking alone gives; a weaker blur is faded in instead.</summary>
    private const float LeastBlur = 2.5f;

    /// <summary>How many rows either side of its own a linear sample may take.</summary>
    private const float SampledRows = 1;

    /// <summary>
    /// Pixels that a change reaches through a blur beyond its far samples: the near rows that each pass's linear
    /// samples take, and the small pixels that the last pass's stretch reads round, each of them a few wide.
    /// </summary>
    private const int BlurredRounding = (int)(4 * BlurShrink) + 2;

    private const string CoveringTriangle = """
        out vec2 uv;
        void main() { uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2; gl_Position = vec4(uv * 2 - 1, 0, 1); }
        """;

    // The grade is one matrix, made on the processor, so that each pixel costs a product and no trigonometry.
    private const string Grading = """
        uniform mat4 grading;
        vec4 graded(vec4 texel) { return vec4((grading * texel).rgb, texel.a); }
        """;

    // Sobel over brightness and cover, sampled the line's width apart in whole pixels, since a filtered sample costs
    // four in software; the edge fades in above the threshold.
    private const string Inking = """
        ivec2 at = ivec2(gl_FragCoord.xy), x = ivec2(int(values.x), 0), y = ivec2(0, int(values.x));
        vec2 nw = seen(at - x + y), n = seen(at + y), ne = seen(at + x + y), w = seen(at - x);
        vec2 e = seen(at + x), sw = seen(at - x - y), s = seen(at - y), se = seen(at + x - y);
        vec2 across = ne + 2 * e + se - nw - 2 * w - sw, down = nw + 2 * n + ne - sw - 2 * s - se;
        float strength = max(length(vec2(across.x, down.x)), length(vec2(across.y, down.y))) / 4;
        float edge = smoothstep(values.y, values.y * 2, strength);
        vec4 own = texelFetch(source, at, 0);
        vec4 inked = vec4(mix(own.rgb, ink.rgb, edge), max(own.a, edge));
        """;

    private const string InkDeclarations = """
        uniform vec4 ink;
        vec2 seen(ivec2 at) {
            vec4 c = texelFetch(source, clamp(at, ivec2(0), textureSize(source, 0) - 1), 0);
            return vec2(dot(c.rgb, vec3(0.3, 0.59, 0.11)), c.a);
        }
        """;

    private readonly ShaderProgram grade = Pass(gl, "result = graded(texture(source, uv));", Grading);

    private readonly ShaderProgram kernel = Pass(
        gl,
        """
        vec2 x = vec2(values.z, 0), y = vec2(0, values.w);
        vec4 own = texture(source, uv);
        vec4 around = texture(source, uv + x) + texture(source, uv - x) + texture(source, uv + y) + texture(source, uv - y);
        result = vec4(own.rgb * values.x + around.rgb / 4 * values.y, own.a);
        """
    );

    private readonly ShaderProgram outline = Pass(gl, Inking + "result = inked;", InkDeclarations);

    // The crane's machine is outlined and then graded every frame: one pass for both spares a copy and a pass.
    private readonly ShaderProgram outlineGraded = Pass(
        gl,
        Inking + "result = graded(inked);",
        InkDeclarations + Grading
    );

    private readonly ShaderProgram median = Pass(
        gl,
        """
        vec2 x = vec2(values.z, 0), y = vec2(0, values.w);
        vec4 a = texture(source, uv + x), b = texture(source, uv - x);
        vec4 c = texture(source, uv + y), d = texture(source, uv - y);
        vec4 low = max(min(a, b), min(c, d)), high = min(max(a, b), max(c, d));
        result = clamp(texture(source, uv), min(low, high), max(low, high));
        """
    );

    private readonly ShaderProgram smear = Pass(
        gl,
        """
        vec2 far = values.xy, near = far / 3;
        result = (texture(source, uv + near) + texture(source, uv - near)) * 0.32
            + (texture(source, uv + far) + texture(source, uv - far)) * 0.18;
        """
    );

    private readonly ShaderProgram fadeIn = Pass(
        gl,
        """
        float away = values.y > 0 ? smoothstep(0, 0.25, abs(uv.y - values.x) - values.y / 2) : 1;
        result = texture(source, uv) * away * values.z;
        """
    );

    private readonly ShaderProgram maskIn = MaskPass(gl, "sampler2D", "values.xy + uv * values.zw");

    private readonly ShaderProgram maskInLayer = MaskPass(
        gl,
        "sampler2DArray",
        "vec3(values.xy + uv * values.zw, layer)"
    );

    private readonly uint noVertices = gl.GenVertexArray();
    private readonly Surface copy = new(gl);
    private readonly Surface across = new(gl);
    private readonly Surface blurred = new(gl);

    /// <summary>
    /// The small pictures of the blur that <see cref="ApplyLocal"/> runs, its own, which hold the last picture blurred
    /// wherever it is not blurred again.
    /// </summary>
    private readonly Surface keptAcross = new(gl);
    private readonly Surface keptBlurred = new(gl);

    /// <summary>The blur and the size of the picture that the kept small pictures were made by and from.</summary>
    private (Filter Blur, Vector2 Size)? keptBlurOf;

    /// <summary>Filters the surface in place and leaves it bound. It measures so many screen units.</summary>
    public void Dispose()
    {
        copy.Dispose();
        across.Dispose();
        blurred.Dispose();
        keptAcross.Dispose();
        keptBlurred.Dispose();
    }

    public void Apply(in Filter filter, AtlasSlot mask, Surface surface, Vector2 units)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        var values = filter.Values;
        var withStep = values with { Z = 1 / units.X, W = 1 / units.Y };
        if (filter.Mask is not null)
            BlurThrough(mask, surface, values.X, units);
        else if (filter.Kind == FilterKind.Blur)
            Blur(filter, units, surface, surface, (across, blurred), within: null);
        else if (filter.Kind == FilterKind.Grade)
            Grade(values, CopyOf(surface), surface);
        else if (filter.Kind == FilterKind.Outline)
            Outline(InPixels(values, surface.Size, units), CopyOf(surface), surface);
        else
            Run(filter.Kind == FilterKind.Median ? median : kernel, withStep, CopyOf(surface), surface);
        gl.Enable(EnableCap.Blend);
    }

    private static ShaderProgram MaskPass(GL gl, string sampler, string place) =>
        Pass(
            gl,
            $"result = texture(source, uv) * texture(mask, {place}).a;",
            $"uniform {sampler} mask; uniform float layer;"
        );

    private static ShaderProgram Pass(GL gl, string body, string declarations = "") =>
        new(
            gl,
            CoveringTriangle,
            $$"""
            uniform sampler2D source;
            uniform vec4 values;
            {{declarations}}
            in vec2 uv;
            out vec4 result;
            void main() { {{body}} }
            """
        );

    /// <summary>
    /// Blurs a picture into the second of two small ones, but for the rows of a sharp band, given from 0 to 1, that
    /// nothing reads, and only within a block of the small pictures' pixels if one is given.
    /// </summary>
    private void Smear(
        Surface source,
        (Surface Across, Surface Blurred) into,
        float radius,
        Vector2 units,
        (float From, float To) sharp,
        Rect? within = null
    )
    {
        var (reach, small) = (new Vector2(radius) / units, source.Size / BlurShrink);
        var read = source.Texture == 0 ? CopyOf(source) : source;
        // Each pass reads its own rows, its neighbours and those that the next pass reaches for.
        var margin = SampledRows * 2 + MathF.Ceiling(reach.Y * small.Y);
        SmearRows(new(reach.X, 0, 0, 0), read, into.Across.Fit(small), sharp, 2 * margin, within);
        SmearRows(new(0, reach.Y, 0, 0), into.Across, into.Blurred.Fit(small), sharp, margin, within);
        gl.Disable(EnableCap.ScissorTest);
        gl.Enable(EnableCap.Blend);
    }

    private void SmearRows(
        Vector4 values,
        Surface source,
        Surface destination,
        (float From, float To) sharp,
        float margin,
        Rect? within
    )
    {
        var (below, above) = (sharp.From * destination.Height + margin, sharp.To * destination.Height - margin);
        ReadOnlySpan<(float, float)> bands =
            below < above ? [(0, below), (above, destination.Height)] : [(0, destination.Height)];
        foreach (var (from, to) in bands)
        {
            var rows = new Rect(0, from, destination.Width, to - from);
            if ((within is { } block ? rows.Intersect(block) : rows) is not { IsEmpty: false } part)
                continue;
            gl.Scissor(part);
            Run(smear, values, source, destination);
        }
    }

    private void BlurThrough(AtlasSlot mask, Surface surface, float radius, Vector2 units)
    {
        if (mask.Texture == 0)
            return;
        Smear(surface, (across, blurred), radius, units, (0.5f, 0.5f));
        var program = (mask.IsLayered ? maskInLayer : maskIn).Use();
        program.SetTexture("mask", mask.Target, mask.Texture, unit: 1);
        program.Set("layer", mask.Layer);
        Run(program, new(mask.Origin, mask.Extent.X, mask.Extent.Y), blurred, surface);
    }

    /// <summary>
    /// Blurs one picture onto another of its size, which may be the same, through two small ones, but for a level
    /// band: all of it, or only a block of the destination's pixels, where the small pictures still hold the rest.
    /// </summary>
    private void Blur(
        in Filter filter,
        Vector2 units,
        Surface source,
        Surface destination,
        (Surface Across, Surface Blurred) through,
        Rect? within
    )
    {
        var (radius, sharpMiddle, sharpHeight) = (filter.Values.X, filter.Values.Y, filter.Values.Z);
        var (low, high) = (Maths.Clamp01(sharpMiddle - sharpHeight / 2), Maths.Clamp01(sharpMiddle + sharpHeight / 2));
        var small = within is { } block ? Shrunk(block) : (Rect?)null;
        Smear(source, through, radius, units, (low, high), small);
        if (source != destination)
        {
            if (within is { } copied)
                gl.Scissor(copied);
            source.CopyTo(destination);
            gl.Disable(EnableCap.ScissorTest);
        }
        foreach (var (from, to) in (ReadOnlySpan<(float, float)>)[(0, low), (high, 1)])
        {
            var rows = new Rect(0, from * destination.Height, destination.Width, (to - from) * destination.Height);
            if ((within is { } cut ? rows.Intersect(cut) : rows) is not { IsEmpty: false } part)
                continue;
            gl.Scissor(part);
            var fade = new Vector4(sharpMiddle, sharpHeight, Maths.Clamp01(radius / LeastBlur), 0);
            Run(fadeIn, fade, through.Blurred, destination);
        }
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>The small pixels that a block of pixels lies in, whole.</summary>
    private static Rect Shrunk(Rect block)
    {
        var (low, high) = (block.Min / BlurShrink, block.Max / BlurShrink);
        return Rect.Between(
            new(MathF.Floor(low.X), MathF.Floor(low.Y)),
            new(MathF.Ceiling(high.X), MathF.Ceiling(high.Y))
        );
    }

    private void Grade(Vector4 values, Surface source, Surface destination)
    {
        grade.Use().Set("grading", Grades.Matrix(values));
        Run(grade, values, source, destination);
    }

    /// <summary>An outline's width as a whole number of the surface's pixels, one at least.</summary>
    private static Vector4 InPixels(Vector4 values, Vector2 size, Vector2 units) =>
        values with
        {
            X = Math.Max(1, MathF.Floor(values.X * size.X / units.X)),
        };

    private void Outline(Vector4 values, Surface source, Surface destination)
    {
        outline.Use().Set("ink", MeshPainter.Ink);
        Run(outline, values, source, destination);
    }

    /// <summary>Whether the second filter can be applied in the same pass as the first.</summary>
    public static bool CanFollow(in Filter first, in Filter second) =>
        (first.Kind, second.Kind, first.Mask, second.Mask) is (FilterKind.Outline, FilterKind.Grade, null, null);

    /// <summary>An outline and then a grade, as one pass; see <see cref="CanFollow"/>.</summary>
    public void ApplyOutlineGraded(in Filter outlined, in Filter graded, Surface surface, Vector2 units) =>
        OutlineGraded(outlined, graded, CopyOf(surface), surface, units);

    /// <summary>
    /// Whether a run of filters makes each pixel from those near it alone, so that a picture filtered from a kept
    /// unfiltered one changes only around where that changed: an outline, a grade, both in one pass, or a blur.
    /// </summary>
    public static bool IsLocal(ReadOnlySpan<Filter> run) =>
        run.Length switch
        {
            1 => run[0] is { Kind: FilterKind.Outline or FilterKind.Grade or FilterKind.Blur, Mask: null },
            2 => CanFollow(run[0], run[1]),
            _ => false,
        };

    /// <summary>How many pixels away from a pixel a local run of filters reads, on a surface of that size.</summary>
    public static int Reach(ReadOnlySpan<Filter> run, Vector2 size, Vector2 units) =>
        run[0].Kind switch
        {
            FilterKind.Outline => (int)InPixels(run[0].Values, size, units).X,
            // The far samples, and the small pictures' own pixels that each pass and the last one's stretch read round.
            FilterKind.Blur => (int)MathF.Ceiling(run[0].Values.X * MathF.Max(size.X / units.X, size.Y / units.Y))
                + BlurredRounding,
            _ => 0,
        };

    /// <summary>
    /// Filters one picture into another of its size with a local run of filters (see <see cref="IsLocal"/>): all of
    /// it, or only a block of its pixels, where the destination and a blur's own small pictures still hold what the
    /// filters made of the source the last time, and the source changed only within the filters' reach of that block.
    /// </summary>
    public void ApplyLocal(ReadOnlySpan<Filter> run, Surface source, Surface destination, Vector2 units, Rect? within)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        if (run[0].Kind == FilterKind.Blur)
        {
            var isKept = keptBlurOf == (run[0], source.Size);
            Blur(run[0], units, source, destination, (keptAcross, keptBlurred), isKept ? within : null);
            keptBlurOf = (run[0], source.Size);
            return;
        }
        if (within is { } block)
            gl.Scissor(block);
        if (run.Length == 2)
            OutlineGraded(run[0], run[1], source, destination, units);
        else if (run[0].Kind == FilterKind.Outline)
            Outline(InPixels(run[0].Values, destination.Size, units), source, destination);
        else
            Grade(run[0].Values, source, destination);
        gl.Disable(EnableCap.ScissorTest);
        gl.Enable(EnableCap.Blend);
    }

    private void OutlineGraded(in Filter outlined, in Filter graded, Surface source, Surface destination, Vector2 units)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        var program = outlineGraded.Use();
        program.Set("ink", MeshPainter.Ink);
        program.Set("grading", Grades.Matrix(graded.Values));
        Run(program, InPixels(outlined.Values, destination.Size, units), source, destination);
        gl.Enable(EnableCap.Blend);
    }

    private Surface CopyOf(Surface surface) => surface.CopyTo(copy.Fit(surface.Size));

    private void Run(ShaderProgram program, Vector4 values, Surface source, Surface destination)
    {
        destination.Bind();
        program.Use().Set("values", values);
        gl.BindTexture(TextureTarget.Texture2D, source.Texture);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
