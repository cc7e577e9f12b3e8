namespace Quillory.Game.Restaurant;

public sealed partial class FoodData
{
    /// <summary>A dish in a room is small, so it takes its colour almost at full strength.</summary>
    private const float WorldColorRate = 0.98f;

    public void DrawImage(Image baseImage, Image overImage)
    {
        var (baseTint, overTint) = Tints(master.colorRate);
        baseImage.Sprite = Sprites.Find(master.spriteName);
        (baseImage.Material, baseImage.Color) = (SpriteMaterial.ColorChange, baseTint);

        overImage.Node.Active = master.overSpriteName.Length > 0;
        if (!overImage.Node.Active)
            return;
        overImage.Sprite = Sprites.Find(master.overSpriteName);
        (overImage.Material, overImage.Color) = (SpriteMaterial.ColorChange, overTint);
        overImage.UseNativeSize();
    }

    public void DrawImage(SpriteRenderer baseSprite, SpriteRenderer overSprite, float strength = WorldColorRate)
    {
        var (baseTint, overTint) = Tints(strength);
        baseSprite.Sprite = Sprites.Find(master.spriteName);
        (baseSprite.Material, baseSprite.Color) = (SpriteMaterial.ColorChange, baseTint);
        overSprite.Sprite = master.overSpriteName.Length > 0 ? Sprites.Find(master.overSpriteName) : null;
        (overSprite.Material, overSprite.Color) = (SpriteMaterial.ColorChange, overTint);
    }

    /// <summary>At most one of the two pictures takes the dish's colour; black leaves a picture as it is drawn.</summary>
    private (Color Base, Color Over) Tints(float strength)
    {
        var tint = ROColor.ColorOfNo(colorNo, strength);
        return (master.colorRate > 0 ? tint : Color.Black, master.colorRate < 0 ? tint : Color.Black);
    }
}
