namespace Quillory.Engine.Art.Solids;

/// <summary>Premultiplied RGBA pixels from the top row down, and the pivot in pixels from the top left.</summary>
public sealed record BakedLayer(int Width, int Height, Vector2 Pivot, byte[] Pixels)
{
    public static readonly BakedLayer Blank = new(1, 1, Vector2.Zero, new byte[4]);
}
