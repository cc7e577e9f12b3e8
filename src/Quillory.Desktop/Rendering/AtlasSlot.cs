using Silk.NET.OpenGL;

namespace Quillory.Desktop;

/// <summary>Where a sprite lies in a texture. A slot without a texture draws nothing.</summary>
/// <param name="Origin">The texture coordinates of the sprite's bottom left corner.</param>
/// <param name="Extent">From there to its top right corner.</param>
/// <param name="Ink">The part of the sprite that is not clear.</param>
/// <param name="Layer">Its page in a stack of them, or <see cref="OwnTexture"/>.</param>
internal readonly record struct AtlasSlot(
    uint Texture,
    Vector2 Origin,
    Vector2 Extent,
    Rect Ink,
    int Layer = AtlasSlot.OwnTexture
)
{
    /// <summary>The layer of a slot whose texture is a plain picture, not a stack of pages.</summary>
    public const int OwnTexture = -1;

    public bool IsLayered => Layer != OwnTexture;

    public TextureTarget Target => IsLayered ? TextureTarget.Texture2DArray : TextureTarget.Texture2D;
}
