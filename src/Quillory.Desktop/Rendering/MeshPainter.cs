/*
 * Draw goes over its meshes twice, first with the surface program and then with the outline
 * program, and both passes end in DrawSide. That method uploads a mesh on first use, notes the
 * frame in which it was seen and sets depth writing, blending and culling for it. EndFrame
 * advances the same frame counter and uses those notes to free buffers. Depth testing is left to
 * the caller, which must have set it before Draw.
 */
using Silk.NET.OpenGL;

namespace Quillory.Desktop;

/// <summary>Draws meshes in soft toon light. The outline is the mesh again, swollen and inside out.</summary>
internal sealed unsafe class MeshPainter(GL gl)
{
    /// <summary>
    /// Serves both as the interval between sweeps and as the age that frees a mesh, so an unseen
    /// upload lives for 3600 to 7199 frames.
    /// </summary>
    private const int FramesKeptUnseen = 3600;

    private const string Inputs = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 color;
        layout(location = 3) in float glow;
        layout(location = 4) in vec3 outwards;
        uniform mat4 projection, place;
        uniform vec4 fogRange;
        out vec4 shade;
        out float haze;

        """;

    // Lit at the vertices: on a software renderer the pixels are what costs.
    private const string SurfaceShader =
        Inputs
        + """
            uniform vec4 tint, emission, sun, ambient, sunward;
            void main() {
                gl_Position = projection * place * vec4(position, 1);
                float sunny = smoothstep(-0.15, 0.75, dot(normalize(mat3(place) * normal), sunward.xyz));
                vec3 lit = color.rgb * tint.rgb * (ambient.rgb + sun.rgb * sunny);
                shade = vec4(mix(lit, emission.rgb, glow * emission.a), color.a * tint.a);
                haze = (gl_Position.w - fogRange.x) * fogRange.y * (1 - 0.6 * glow * emission.a);
            }
            """;

    /// <summary>
    /// The offset is made in clip space. The direction is the numerator of the derivative of xy / w
    /// along outwards, and the division by pen.xy measures it in screen units. Multiplying the
    /// width by w cancels the later perspective divide. With a reach of 35 the line is full up to w
    /// = 35, half at 70 and stays at 0.4 from 87.5 on. The 1e-6 guards against a direction of no
    /// length on screen.
    /// </summary>
    private const string OutlineShader =
        Inputs
        + """
            uniform vec4 ink, pen;
            void main() {
                gl_Position = projection * place * vec4(position, 1);
                vec4 ahead = projection * place * vec4(outwards, 0);
                vec2 way = (ahead.xy * gl_Position.w - gl_Position.xy * ahead.w) / pen.xy;
                // The line keeps its width on screen, but thins in the distance, where it would drown the colours.
                float width = clamp(pen.z / gl_Position.w, 0.4, 1) * gl_Position.w;
                gl_Position.xy += way / max(length(way), 1e-6) * pen.xy * width;
                shade = ink;
                haze = (gl_Position.w - fogRange.x) * fogRange.y;
            }
            """;

    /// <summary>
    /// Fog is mixed in before the multiplication by alpha, so the result is premultiplied, as the
    /// renderer's blend function expects.
    /// </summary>
    private const string FragmentShader = """
        uniform vec4 fog;
        in vec4 shade;
        in float haze;
        out vec4 result;
        void main() { result = vec4(mix(shade.rgb, fog.rgb, clamp(haze, 0, 1)), 1) * shade.a; }
        """;

    /// <summary>How far away an outline still has its full width.</summary>
    private const float OutlineReach = 35;

    /// <summary>Meshes without an outline give way this far in depth, or they would bury the line where things stand on them.</summary>
    private const float GroundGiveInPixels = 4;

    /// <summary>The brown of every outline.</summary>
    internal static readonly Color Ink = Color.Hex(0x6B4A3A);

    private readonly ShaderProgram surface = new(gl, SurfaceShader, FragmentShader);
    private readonly ShaderProgram outline = new(gl, OutlineShader, FragmentShader);
    /// <summary>
    /// Keyed by mesh and filled on first draw. A mesh changed after that keeps showing its uploaded
    /// vertices and indices.
    /// </summary>
    private readonly Dictionary<Mesh, Uploaded> uploads = [];
    private int frame;

    /// <summary>Draws a run of meshes: all their surfaces and then all their outlines, which saves switching.</summary>
    public void Draw(ReadOnlySpan<MeshDraw> meshes, in DrawView view)
    {
        // A view without lighting still gets its meshes drawn, with the default lighting.
        var lighting = view.Lighting ?? new Lighting();
        gl.Enable(EnableCap.CullFace);
        // The first factor scales with the slope of the triangle, so the push is four pixels'
        // worth of its depth change. It acts only where DrawSurface switches the offset on.
        gl.PolygonOffset(GroundGiveInPixels, 1);
        Begin(surface, view.Projection, lighting);
        // Negated to point towards the sun, so that the dot product with a normal is positive on
        // the lit side.
        surface.Set("sunward", new Vector4(-lighting.SunDirection.Normalized(), 0));
        foreach (ref readonly var mesh in meshes)
            DrawSurface(mesh, lighting);
        // A software renderer starts painting only what is flushed: so it paints the surfaces while the outlines are set up.
        gl.Flush();
        // The last surface may have left the offset on, which would push the outlines back too.
        gl.Disable(EnableCap.PolygonOffsetFill);
        Begin(outline, view.Projection, lighting);
        // Ink has no shading of its own, so it is scaled by the full light and darkens along with
        // the scene.
        outline.Set("ink", Ink * Brightest(lighting));
        foreach (ref readonly var mesh in meshes)
            DrawOutline(mesh, view.Target?.Size ?? Device.Screen.Size);
        // DrawSide changed these for its meshes. Quads drawn next need both windings, blending and
        // no depth writes.
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.DepthMask(false);
    }

    /// <summary>Now and then frees the meshes of scenes that are long gone.</summary>
    public void EndFrame()
    {
        if (++frame % FramesKeptUnseen != 0)
            return;
        foreach (var (mesh, upload) in uploads)
        {
            if (frame - upload.LastSeen < FramesKeptUnseen)
                continue;
            // Removing an entry while enumerating is allowed for Dictionary in current .NET;
            // adding one here would throw.
            uploads.Remove(mesh);
            gl.DeleteVertexArray(upload.Layout);
            gl.DeleteBuffers(upload.Buffers);
        }
    }

    private static Color Brightest(Lighting light) =>
        new(light.Ambient.R + light.Sun.R, light.Ambient.G + light.Sun.G, light.Ambient.B + light.Sun.B);

    private static void Begin(ShaderProgram program, in Matrix4x4 projection, Lighting lighting)
    {
        // The shader multiplies the depth beyond the fog's start by this: fog from 20 to 60 gives
        // 1/40, so depth 40 is half hazed. The floor of 1 keeps equal ends from dividing by zero,
        // and 0 turns haze off.
        var thickening = lighting.HasFog ? 1 / MathF.Max(lighting.FogEnd - lighting.FogStart, 1) : 0;
        program.Use().Set("projection", projection);
        program.Set("fog", lighting.FogColor);
        program.Set("fogRange", new Vector4(lighting.FogStart, thickening, 0, 0));
    }

    private void DrawSurface(in MeshDraw mesh, Lighting lighting)
    {
        var material = mesh.Material;
        surface.Set("tint", material.Color);
        // A clear emission makes the glow term zero, whatever glow the vertices carry.
        surface.Set("emission", material.IsEmitting ? material.Emission : Color.Clear);
        // Without sun and under white ambient light, an unlit material keeps exactly its vertex
        // colour times its tint.
        surface.Set("sun", material.IsLit ? lighting.Sun : Color.Black);
        surface.Set("ambient", material.IsLit ? lighting.Ambient : Color.White);
        gl.Switch(EnableCap.PolygonOffsetFill, material is { IsSolid: true, Outline: 0 });
        DrawSide(surface, mesh, TriangleFace.Back, mesh.Mesh.Indices.Length);
    }

    private void DrawOutline(in MeshDraw mesh, Vector2 screen)
    {
        if (mesh.Material is not { IsSolid: true, Outline: > 0 })
            return;
        // Clip space is 2 wide, hence the doubling: an outline of 3 on a screen of 600 units
        // becomes 0.01.
        outline.Set("pen", new Vector4(new Vector2(2 * mesh.Material.Outline) / screen, OutlineReach, 0));
        // Drawing starts at the first index, so the triangles that take an outline must come first
        // in the mesh.
        DrawSide(outline, mesh, TriangleFace.Front, mesh.Mesh.OutlinedCount);
    }

    private void DrawSide(ShaderProgram program, in MeshDraw mesh, TriangleFace hidden, int indexCount)
    {
        if (!uploads.TryGetValue(mesh.Mesh, out var upload))
            uploads[mesh.Mesh] = upload = Upload(mesh.Mesh);
        upload.LastSeen = frame;
        program.Set("place", mesh.Place);
        // See-through meshes are blended and leave no depth, so they do not hide what is drawn
        // after them.
        gl.DepthMask(mesh.Material.IsSolid);
        gl.Switch(EnableCap.Blend, !mesh.Material.IsSolid);
        // A mirroring placement has a negative determinant and reverses the winding; without this
        // swap the wrong side would be culled.
        gl.FrontFace(mesh.Place.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gl.CullFace(hidden);
        gl.BindVertexArray(upload.Layout);
        gl.DrawElements(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, null);
    }

    private Uploaded Upload(Mesh mesh)
    {
        var layout = gl.GenVertexArray();
        // Bound before the buffers are made, because the vertex array records the index buffer and
        // the attribute layout.
        gl.BindVertexArray(layout);
        Vertex[] vertices =
        [
            .. mesh.Vertices.Zip(mesh.OutlineDirections(), (own, outwards) => new Vertex(own, outwards)),
        ];
        uint[] buffers =
        [
            gl.NewBuffer<Vertex>(BufferTargetARB.ArrayBuffer, vertices),
            gl.NewBuffer<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices),
        ];
        // Float counts for shader locations 0 to 4, in the field order of Vertex; the three must
        // change together.
        gl.DescribeVertices(3, 3, 4, 1, 3);
        return new Uploaded(layout, buffers);
    }

    private readonly record struct Vertex(MeshVertex Own, Vector3 Outwards);

    private sealed record Uploaded(uint Layout, uint[] Buffers)
    {
        public int LastSeen { get; set; }
    }
}
