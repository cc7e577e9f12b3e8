/*
 * Collects corners in an array and draws them together when the texture, the program or the room
 * runs out. Add picks the program, calls Flush if the waiting quads cannot share it, and then
 * stores four vertices through Put. Since waiting quads are drawn with the OpenGL state in force
 * at Flush, callers must flush before they change clip, stencil or surface, and once more at the
 * end.
 */
using Silk.NET.OpenGL;

namespace Quillory.Desktop;

/// <summary>Gathers quads into as few draw calls as their textures and tint modes allow.</summary>
internal sealed unsafe class QuadBatch
{
    private const int MostQuads = 4096;

    private readonly GL gl;
    private readonly QuadShaders ofOwnTexture;
    private readonly QuadShaders ofStack;
    private readonly Vertex[] vertices = new Vertex[MostQuads * 4];
    private readonly uint layout;
    private readonly uint buffer;
    private ShaderProgram program;
    private uint texture;
    private TextureTarget target;
    private int count;

    public QuadBatch(GL gl)
    {
        this.gl = gl;
        ofOwnTexture = new QuadShaders(gl, isLayered: false);
        ofStack = new QuadShaders(gl, isLayered: true);
        // Only a starting value: no texture is set yet, so the first quad that is added chooses
        // again.
        program = ofStack.For(default, isMasking: false);
        layout = gl.GenVertexArray();
        gl.BindVertexArray(layout);
        // Corners run round the quad and the triangles share the diagonal from 0 to 2. Quad 2 gets
        // indices 8, 9, 10, 8, 10, 11. The pattern never changes, so it is uploaded once for a
        // full batch.
        int[] twoTriangles = [0, 1, 2, 0, 2, 3];
        var indices = Enumerable
            .Range(0, MostQuads)
            .SelectMany(quad => twoTriangles.Select(corner => quad * 4 + corner));
        gl.NewBuffer<int>(BufferTargetARB.ElementArrayBuffer, [.. indices]);
        buffer = gl.NewBuffer<Vertex>(BufferTargetARB.ArrayBuffer, []);
        gl.DescribeVertices(3, 3, 4);
    }

    /// <summary>Flush before changing this.</summary>
    public Matrix4x4 Projection { get; set; }

    /// <summary>While set, quads give only their shape.</summary>
    public bool IsMasking { get; set; }

    public void Add(in Quad quad, in AtlasSlot slot)
    {
        // A slot without a texture drops the quad and leaves the waiting ones alone.
        if (slot.Texture == 0)
            return;
        var wanted = (slot.IsLayered ? ofStack : ofOwnTexture).For(quad.Mode, IsMasking);
        // Testing for exactly full is enough, as both ways below add four vertices and the
        // capacity is a multiple of four.
        if (slot.Texture != texture || wanted != program || count == vertices.Length)
        {
            // Must come before the assignment, since the waiting quads are drawn with the old
            // texture, target and program.
            Flush();
            (texture, target, program) = (slot.Texture, slot.Target, wanted);
        }
        if (IsWholeAndEven(quad))
            PutInkedPart(quad, slot);
        else
        {
            foreach (var corner in (ReadOnlySpan<Corner>)[quad.A, quad.B, quad.C, quad.D])
                Put(corner.Position, corner.Uv, Premultiplied(corner.Color, quad.Mode), slot);
        }
    }

    public void Flush()
    {
        if (count == 0)
            return;
        program.Use().Set("projection", Projection);
        gl.BindTexture(target, texture);
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        // Replaces the buffer's whole store, so the driver need not wait for earlier draws that
        // still read it.
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, vertices.AsSpan(0, count), BufferUsageARB.StreamDraw);
        // Four vertices make six indices: 12 waiting vertices are 3 quads and 18 indices.
        gl.DrawElements(PrimitiveType.Triangles, (uint)count / 4 * 6, DrawElementsType.UnsignedInt, null);
        count = 0;
    }

    /// <summary>Whether it is a parallelogram of one colour that shows all of its sprite.</summary>
    private static bool IsWholeAndEven(in Quad quad) =>
        (quad.A.Uv, quad.B.Uv, quad.C.Uv, quad.D.Uv) == (Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY)
        && (quad.A.Color, quad.A.Color, quad.A.Color) == (quad.B.Color, quad.C.Color, quad.D.Color)
        && Vector3.DistanceSquared(quad.A.Position + quad.C.Position, quad.B.Position + quad.D.Position) < 1e-6f;

    // With premultiplied blending, a colour that covers nothing simply adds its light.
    private static Vector4 Premultiplied(Color color, TintMode mode) =>
        new Vector4(color.R, color.G, color.B, mode == TintMode.Add ? 0 : 1) * Maths.Clamp01(color.A);

    // Clear pixels cost as much to draw as any others, and a software renderer feels it.
    private void PutInkedPart(in Quad quad, in AtlasSlot slot)
    {
        // Shrinks the quad to the slot's ink, moving positions and texture coordinates alike so
        // that the sprite stays in place. On a quad 100 wide, ink from 0.25 to 0.75 gives corners
        // at 25 and 75. This holds only for what IsWholeAndEven accepts.
        var (origin, color) = (quad.A.Position, Premultiplied(quad.A.Color, quad.Mode));
        var (across, up) = (quad.B.Position - origin, quad.D.Position - origin);
        var (min, max) = (slot.Ink.Min, slot.Ink.Max);
        foreach (var uv in (ReadOnlySpan<Vector2>)[min, new(max.X, min.Y), max, new(min.X, max.Y)])
            Put(origin + across * uv.X + up * uv.Y, uv, color, slot);
    }

    /// <summary>
    /// Maps sprite coordinates from 0 to 1 into the slot: origin 0.5 and extent 0.25 turn 0.4 into
    /// 0.6. Add has made sure there is room.
    /// </summary>
    private void Put(Vector3 position, Vector2 uv, Vector4 color, in AtlasSlot slot) =>
        vertices[count++] = new Vertex(position, new Vector3(slot.Origin + uv * slot.Extent, slot.Layer), color);

    private readonly record struct Vertex(Vector3 Position, Vector3 Uv, Vector4 Color);
}
