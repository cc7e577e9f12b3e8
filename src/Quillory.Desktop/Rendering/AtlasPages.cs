using Silk.NET.OpenGL;

namespace Quillory.Desktop;

/// <summary>The textures that baked sprites are packed into. A large sprite gets one to itself.</summary>
internal sealed class AtlasPages(GL gl)
{
    private const int Side = 2048;
    private const int LargestShared = 768;

    // Leans towards the sharper of two levels, which keeps outlines and text crisp.
    private const float LevelBias = -0.45f;

    private readonly List<(uint Texture, ShelfPacker Packer)> shared = [];
    private readonly Dictionary<uint, int> pixelsByTexture = [];

    public long PixelCount { get; private set; }

    public static bool IsLarge(BakedSprite sprite) =>
        sprite.Levels is [var (width, height, _), ..] && Math.Max(width, height) > LargestShared;

    public AtlasSlot Add(BakedSprite sprite)
    {
        if (sprite.Levels is not [var (width, height, _), ..])
            return default;
        var isLarge = IsLarge(sprite);
        var (texture, x, y) = isLarge ? (NewPage(width, height), 0, 0) : FindRoom(width, height);
        Upload(sprite, texture, x, y);
        var page = isLarge ? new Vector2(width, height) : new Vector2(Side);
        var bottomLeft = new Vector2(x, y + sprite.Size.Y) + new Vector2(BakedSprite.Margin);
        return new AtlasSlot(texture, bottomLeft / page, new Vector2(sprite.Size.X, -sprite.Size.Y) / page, sprite.Ink);
    }

    /// <summary>Frees a texture, which for a large sprite is that sprite alone.</summary>
    public void Delete(uint texture)
    {
        pixelsByTexture.Remove(texture, out var pixels);
        PixelCount -= pixels;
        gl.DeleteTexture(texture);
    }

    public void Clear()
    {
        pixelsByTexture.Keys.ToList().ForEach(Delete);
        shared.Clear();
    }

    private (uint Texture, int X, int Y) FindRoom(int width, int height)
    {
        for (var page = 0; ; page++)
        {
            if (page == shared.Count)
                shared.Add((NewPage(Side, Side), new ShelfPacker(Side)));
            if (shared[page].Packer.Place(width, height) is var (x, y))
                return (shared[page].Texture, x, y);
        }
    }

    private uint NewPage(int width, int height)
    {
        var texture = gl.NewTexture(width, height, BakedSprite.LevelCount);
        pixelsByTexture[texture] = width * height;
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureLodBias, LevelBias);
        PixelCount += width * height;
        return texture;
    }

    private void Upload(BakedSprite sprite, uint texture, int x, int y)
    {
        gl.BindTexture(TextureTarget.Texture2D, texture);
        foreach (var (level, (width, height, pixels)) in sprite.Levels.Index())
        {
            var (left, top) = (x >> level, y >> level);
            gl.TexSubImage2D<uint>(
                GLEnum.Texture2D,
                level,
                left,
                top,
                (uint)width,
                (uint)height,
                GLEnum.Rgba,
                GLEnum.UnsignedByte,
                pixels
            );
        }
    }
}
