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
        var place = ArtToWorld();
        var isCloseUp = place.X.Length() > CloseUpScale && Graphics.ArtDensity == Graphics.FullArtDensity;
        list.Add(isCloseUp ? Sprite!.CloseUp : Sprite!, Sprite!.Bounds, place, Tint.Of(Color, Material));
    }

    /// <summary>Whether the ray passes through the painted part of the sprite where it is now.</summary>
    public bool Covers(in Ray ray)
    {
        if (Sprite is null || !Matrix4x4.Invert(ArtToWorld(), out var toArt))
            return false;
        var (origin, direction) = (Vector3.Transform(ray.Origin, toArt), Vector3.TransformNormal(ray.Direction, toArt));
        if (MathF.Abs(direction.Z) < float.Epsilon)
            return false;
        var along = -origin.Z / direction.Z;
        return along >= 0 && Sprite.Covers((origin + direction * along).XY());
    }

    private Matrix4x4 ArtToWorld()
    {
        const float Scale = 1 / Sprite.UnitsPerWorldUnit;
        var place = Node.LocalToWorld;
        place.X *= FlipX ? -Scale : Scale;
        place.Y *= FlipY ? -Scale : Scale;
        return place;
    }
}
