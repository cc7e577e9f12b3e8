namespace Quillory.Desktop;

/// <summary>Where a sprite lies in a texture. A slot without a texture draws nothing.</summary>
/// <param name="Origin">The texture coordinates of the sprite's bottom left corner.</param>
/// <param name="Extent">From there to its top right corner.</param>
/// <param name="Ink">The part of the sprite that is not clear.</param>
internal readonly record struct AtlasSlot(uint Texture, Vector2 Origin, Vector2 Extent, Rect Ink);
