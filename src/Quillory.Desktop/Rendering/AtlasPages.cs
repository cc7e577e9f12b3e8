/*
 * Packs baked sprites into textures and answers with slots that say where to sample them. Add
 * gives a sprite with a side over the shared limit its own texture, and puts others on the first
 * page with room. Pages are layers of one array texture, with a packer per page in use; AddLayer
 * grows the stack first when its layers are all taken. Growing replaces the texture, so Stack has
 * to be read after room is found. PixelCount follows pages in use and large textures, by their
 * base level alone.
 */
using Silk.NET.OpenGL;

namespace Quillory.Desktop;

/// <summary>
/// The textures that baked sprites are packed into: the layers of one stack, so that sprites from different pages
/// share a draw call, and a texture of its own for a large sprite.
/// </summary>
internal sealed class AtlasPages(GL gl)
{
    private const int Side = 2048;
    private const int LargestShared = 768;

    // Leans towards the sharper of two levels, which keeps outlines and text crisp.
    private const float LevelBias = -0.45f;

    /// <summary>
    /// The index of a packer here is the layer it packs, and the count never exceeds stackLayers.
    /// </summary>
    private readonly List<ShelfPacker> shared = [];
    private readonly Dictionary<uint, int> pixelsByLarge = [];
    private int stackLayers;

    /// <summary>The stack of shared pages. It changes when the stack grows, and slots on it must follow.</summary>
    public uint Stack { get; private set; }

    public long PixelCount { get; private set; }

    /// <summary>
    /// The longer side of the base level decides: 768 by 100 is shared, 769 by 100 is large. A
    /// sprite without levels is not large.
    /// </summary>
    public static bool IsLarge(BakedSprite sprite) =>
        sprite.Levels is [var (width, height, _), ..] && Math.Max(width, height) > LargestShared;

    public AtlasSlot Add(BakedSprite sprite)
    {
        if (sprite.Levels is not [var (width, height, _), ..])
            return default;
        if (IsLarge(sprite))
        {
            var texture = NewLarge(width, height);
            Upload(sprite, TextureTarget.Texture2D, texture, AtlasSlot.OwnTexture, 0, 0);
            return SlotOf(sprite, texture, AtlasSlot.OwnTexture, Vector2.Zero, new Vector2(width, height));
        }
        // This may grow the stack and so replace Stack, which is why the upload and the slot read
        // Stack only afterwards.
        var (layer, x, y) = FindRoom(width, height);
        Upload(sprite, TextureTarget.Texture2DArray, Stack, layer, x, y);
        return SlotOf(sprite, Stack, layer, new Vector2(x, y), new Vector2(Side));
    }

    /// <summary>Frees a large sprite's texture.</summary>
    public void Delete(uint texture)
    {
        // An unknown texture yields 0 pixels here, which leaves the count as it was.
        pixelsByLarge.Remove(texture, out var pixels);
        PixelCount -= pixels;
        gl.DeleteTexture(texture);
    }

    public void Clear()
    {
        // The keys are copied first because Delete removes entries from the dictionary they come
        // from.
        pixelsByLarge.Keys.ToList().ForEach(Delete);
        gl.DeleteTexture(Stack);
        (Stack, stackLayers, PixelCount) = (0, 0, 0);
        shared.Clear();
    }

    private static AtlasSlot SlotOf(BakedSprite sprite, uint texture, int layer, Vector2 place, Vector2 page)
    {
        // The sprite's top row lies at the smaller y, so its bottom left corner is a full height
        // further down and the extent's y is negative. A 64 by 32 sprite placed at (100, 200) on a
        // shared page starts at (100, 232) plus the margin, over 2048, with extent (0.03125,
        // -0.015625).
        var bottomLeft = place + new Vector2(0, sprite.Size.Y) + new Vector2(BakedSprite.Margin);
        var extent = new Vector2(sprite.Size.X, -sprite.Size.Y) / page;
        return new AtlasSlot(texture, bottomLeft / page, extent, sprite.Ink, layer);
    }

    private (int Layer, int X, int Y) FindRoom(int width, int height)
    {
        // Earlier pages are tried first, so gaps in them are used before a page is added. The loop
        // ends only when a packer finds room, so the sprite must fit an empty page.
        for (var layer = 0; ; layer++)
        {
            if (layer == shared.Count)
                AddLayer();
            if (shared[layer].Place(width, height) is var (x, y))
                return (layer, x, y);
        }
    }

    private void AddLayer()
    {
        if (shared.Count == stackLayers)
            GrowStack();
        shared.Add(new ShelfPacker(Side));
        PixelCount += Side * Side;
    }

    /// <summary>Doubles the stack, copying what it holds, since a texture cannot grow in place.</summary>
    private void GrowStack()
    {
        // Layers go 0, 1, 2, 4, 8, so copying stays rare as pages are added.
        var layers = Math.Max(1, 2 * stackLayers);
        var grown = gl.NewTextureStack(Side, layers, BakedSprite.LevelCount);
        // This acts on the new stack, which NewTextureStack leaves bound. The bias belongs to the
        // texture, so it has to be set again after growth. A computed level of 0.9 becomes 0.45
        // and samples level 0 instead of 1.
        gl.TexParameter(GLEnum.Texture2DArray, GLEnum.TextureLodBias, LevelBias);
        if (Stack != 0)
        {
            // Layers keep their index and contents, so only the texture in existing slots goes out
            // of date. The copy must come before the old stack is deleted.
            CopyLayers(Stack, grown, stackLayers);
            gl.DeleteTexture(Stack);
        }
        (Stack, stackLayers) = (grown, layers);
    }

    private void CopyLayers(uint from, uint to, int layers)
    {
        // The caller's read framebuffer is remembered and bound again at the end, so growing in
        // the middle of a frame does not disturb it.
        gl.GetInteger(GetPName.ReadFramebufferBinding, out int reading);
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BindTexture(TextureTarget.Texture2DArray, to);
        for (var level = 0; level < BakedSprite.LevelCount; level++)
        {
            var across = (uint)Side >> level;
            for (var layer = 0; layer < layers; layer++)
            {
                gl.FramebufferTextureLayer(
                    FramebufferTarget.ReadFramebuffer,
                    FramebufferAttachment.ColorAttachment0,
                    from,
                    level,
                    layer
                );
                // Copies from the layer attached to the read framebuffer into the same level and
                // layer of the bound stack.
                gl.CopyTexSubImage3D(TextureTarget.Texture2DArray, level, 0, 0, layer, 0, 0, across, across);
            }
        }
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, (uint)reading);
        gl.DeleteFramebuffer(framebuffer);
    }

    private uint NewLarge(int width, int height)
    {
        var texture = gl.NewTexture(width, height, BakedSprite.LevelCount);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureLodBias, LevelBias);
        pixelsByLarge[texture] = width * height;
        PixelCount += width * height;
        return texture;
    }

    private void Upload(BakedSprite sprite, TextureTarget target, uint texture, int layer, int x, int y)
    {
        gl.BindTexture(target, texture);
        foreach (var (level, (width, height, pixels)) in sprite.Levels.Index())
        {
            // The place halves with the level, rounding down: x = 100 becomes 50, 25, then 12.
            // Levels line up exactly only where the place divides evenly.
            var (left, top) = (x >> level, y >> level);
            if (target == TextureTarget.Texture2DArray)
                gl.TexSubImage3D<uint>(
                    target,
                    level,
                    left,
                    top,
                    layer,
                    (uint)width,
                    (uint)height,
                    1,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    pixels
                );
            else
                gl.TexSubImage2D<uint>(
                    target,
                    level,
                    left,
                    top,
                    (uint)width,
                    (uint)height,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    pixels
                );
        }
    }
}
