namespace Quillory.Game.Restaurant;

/// <summary>A dish on a canvas: its picture and the overlay that takes the cook's colour.</summary>
public sealed class DishPicture : Component
{
    public required Image FoodImage { get; init; }
    public required Image FoodImage_o { get; init; }
    public required UiGroup Group { get; init; }

    /// <summary>A square that shows nothing until it is given a dish. Taps go through it.</summary>
    public static Node Build(out DishPicture picture, float size = FoodMaster.PictureSize)
    {
        var group = new UiGroup();
        var layers = Kit.Box("Layers")
            .Scaled(size / FoodMaster.PictureSize)
            .With(
                Kit.Icon(out var image, size: FoodMaster.PictureSize),
                Kit.Icon(out var overlay, size: FoodMaster.PictureSize)
            );
        picture = new DishPicture
        {
            FoodImage = image,
            FoodImage_o = overlay,
            Group = group,
        };
        return Kit.Box("DishPicture", size, size).With(layers).With(group).With(picture);
    }

    public void Show(FoodData dish) => dish.DrawImage(FoodImage, FoodImage_o);

    /// <summary>Only the dish's outline, filled with one colour.</summary>
    public void ShowSilhouette(FoodData dish, Color color)
    {
        Show(dish);
        (FoodImage.Material, FoodImage.Color) = (SpriteMaterial.Silhouette, color);
        FoodImage_o.Node.Active = false;
    }
}
