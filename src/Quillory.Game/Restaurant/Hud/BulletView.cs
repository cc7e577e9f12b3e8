namespace Quillory.Game.Restaurant;

/// <summary>The things that fly to the HUD.</summary>
public static class BulletView
{
    private const float Size = 64;

    public static RestaurantStatusBullet Star() => Build("StarBullet", Kit.Icon(Icons.Star, Size), speed: 760);

    public static RestaurantStatusBullet Report() => Build("ReportBullet", Kit.Icon("Survey_Icon", Size), speed: 620);

    public static RestaurantStatusBullet Recipe(int rarity)
    {
        var stars = Kit.Row("Rarity", gap: -4).With(Enumerable.Range(0, rarity).Select(_ => Kit.Icon(Icons.Star, 26)));
        return Build($"RecipeBullet{rarity}", Kit.Icon(Icons.Recipe, Size).With(stars.Bottom(-12)), speed: 700);
    }

    /// <summary>A bullet flies foot first, so the picture is turned over to set off upright.</summary>
    private static RestaurantStatusBullet Build(string name, Node picture, float speed) =>
        Kit.Box(name, Size, Size)
            .OnCanvas(CanvasOrder.Scene + 2)
            .IgnoresTaps()
            .With(picture.Tilted(Maths.HalfTurn))
            .Add(new RestaurantStatusBullet { speed = speed, hormingAngle = 260 });
}
