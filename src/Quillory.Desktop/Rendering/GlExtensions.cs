/*
 * Helpers over the GL binding for making textures and buffers, describing vertices and limiting
 * drawing to a block. Both texture makers go through NewSampledTexture, which creates, binds and
 * sets up sampling, and then reserve storage level by level. What they make stays bound, and
 * callers rely on that to set further parameters without binding again.
 */
using Silk.NET.OpenGL;

namespace Quillory.Desktop;

internal static unsafe class GlExtensions
{
    public static void Switch(this GL gl, EnableCap capability, bool isOn)
    {
        if (isOn)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }

    /// <summary>Makes and binds an empty RGBA texture with so many levels, each half the size of the last.</summary>
    public static uint NewTexture(this GL gl, int width, int height, int levels = 1)
    {
        var texture = gl.NewSampledTexture(TextureTarget.Texture2D, levels);
        for (var level = 0; level < levels; level++)
        {
            // A 300 by 200 texture with three levels gets 300 by 200, 150 by 100 and 75 by 50.
            // Sides round down, so levels must be few enough that neither side reaches 0.
            var (across, down) = ((uint)width >> level, (uint)height >> level);
            gl.TexImage2D(
                GLEnum.Texture2D,
                level,
                InternalFormat.Rgba8,
                across,
                down,
                0,
                GLEnum.Rgba,
                GLEnum.UnsignedByte,
                null
            );
        }
        return texture;
    }

    /// <summary>The same for a stack of square layers, which one draw call can sample from together.</summary>
    public static uint NewTextureStack(this GL gl, int side, int layers, int levels)
    {
        var texture = gl.NewSampledTexture(TextureTarget.Texture2DArray, levels);
        for (var level = 0; level < levels; level++)
        {
            var across = (uint)side >> level;
            // Only the sides halve with the level; the number of layers stays the same. The null
            // reserves storage without filling it, so a layer's contents are undefined until
            // written.
            gl.TexImage3D(
                GLEnum.Texture2DArray,
                level,
                InternalFormat.Rgba8,
                across,
                across,
                (uint)layers,
                0,
                GLEnum.Rgba,
                GLEnum.UnsignedByte,
                null
            );
        }
        return texture;
    }

    private static uint NewSampledTexture(this GL gl, TextureTarget target, int levels)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(target, texture);
        // Without this limit GL would expect a chain down to a single pixel and treat the texture
        // as incomplete.
        Set(GLEnum.TextureMaxLevel, levels - 1);
        // With several levels, one level is picked and filtered linearly within itself, not
        // blended with the next.
        Set(GLEnum.TextureMinFilter, (int)(levels > 1 ? GLEnum.LinearMipmapNearest : GLEnum.Linear));
        Set(GLEnum.TextureMagFilter, (int)GLEnum.Linear);
        Set(GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
        Set(GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
        return texture;

        void Set(GLEnum name, int value) => gl.TexParameter(target, name, value);
    }

    /// <summary>Makes a buffer of the items and leaves it bound.</summary>
    public static uint NewBuffer<T>(this GL gl, BufferTargetARB target, ReadOnlySpan<T> items)
        where T : unmanaged
    {
        var buffer = gl.GenBuffer();
        gl.BindBuffer(target, buffer);
        gl.BufferData(target, items, BufferUsageARB.StaticDraw);
        return buffer;
    }

    /// <summary>Describes the bound buffer's vertices as a row of attributes with so many floats each.</summary>
    public static void DescribeVertices(this GL gl, params ReadOnlySpan<int> floats)
    {
        // Both are in bytes. Counts of 2, 2 and 4 give a stride of 32 and offsets of 0, 8 and 16.
        var (stride, offset) = (0, 0);
        foreach (var count in floats)
            stride += count * sizeof(float);
        // The step adds the size of the attribute just described before moving the index on.
        for (var index = 0; index < floats.Length; offset += floats[index++] * sizeof(float))
        {
            gl.EnableVertexAttribArray((uint)index);
            gl.VertexAttribPointer((uint)index, floats[index], GLEnum.Float, false, (uint)stride, (void*)offset);
        }
    }

    public static void Scissor(this GL gl, Rect pixels)
    {
        // Corners are rounded rather than the size, so blocks that share an edge at 10.4 both meet
        // at 10, with no gap or overlap. Max must not lie below Min, as the size is unsigned.
        var (min, max) = (Vector2.Round(pixels.Min), Vector2.Round(pixels.Max));
        // The test stays on afterwards, so the caller has to disable it when done.
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor((int)min.X, (int)min.Y, (uint)(max.X - min.X), (uint)(max.Y - min.Y));
    }
}
