namespace Quillory.Engine.Drawing;

/// <summary>Shows a sprite in its node's x-y plane, with the pivot at the node's origin.</summary>
public sealed class SpriteRenderer : Drawable
{
    /// <summary>Enlarged beyond this, as a figure under a canvas may be, the usual pixels look soft on a dense display.</summary>
    private const float CloseUpScale = 1.4f;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public SpriteMaterial Material { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override bool IsVisible => Sprite is not null && Color.A > 0;

    public override void Draw(DrawList list)
    {
        const float Scale = 1 / Sprite.UnitsPerWorldUnit;
        var place = Node.LocalToWorld;
        place.X *= FlipX ? -Scale : Scale;
        place.Y *= FlipY ? -Scale : Scale;
        var isCloseUp = place.X.Length() > CloseUpScale && Graphics.ArtDensity == Graphics.FullArtDensity;
        list.Add(isCloseUp ? Sprite!.CloseUp : Sprite!, Sprite!.Bounds, place, Tint.Of(Color, Material));
    }
}
