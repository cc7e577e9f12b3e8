namespace Quillory.Game.Restaurant;

/// <summary>The balloon that shows the chosen recipe.</summary>
public sealed class RecipeBalloonView
{
    public RecipeBalloonView()
    {
        Node = Kit.Balloon("RecipeBalloon", CookBalloonView.Width, CookBalloonView.Height, Edge.Bottom, along: -100)
            .With(
                DishPicture.Build(out var picture, 150).TopLeft(14, 12).With(SecretMark),
                Kit.Label(out var name, Theme.BodyText - 2).Named("RecipeName").Boxed(172, 104).TopRight(16, 18),
                Kit.Stars(out var stars, FoodMaster.HighestRarity, 36).TopRight(30, 128),
                RecipeTasteLayer.Node.Bottom(20)
            );
        (RecipeFoodImage, RecipeNameText, RecipeRarityLayer) = (picture, name, stars);
    }

    public Node Node { get; }
    public DishPicture RecipeFoodImage { get; }

    /// <summary>Lies on the shape of a dish that has never been cooked.</summary>
    public Node SecretMark { get; } = Kit.Icon(Icons.Help, 64).Centre(y: -12);

    public Label RecipeNameText { get; }
    public Stars RecipeRarityLayer { get; }
    public TasteRow RecipeTasteLayer { get; } = new();

    /// <summary>What stands in the balloon's place while no recipe is chosen.</summary>
    public static Node Placeholder() =>
        Kit.Patch("NoRecipe", CookBalloonView.Width, CookBalloonView.Height, radius: 34)
            .With(
                Kit.Icon("Cooking_SecretRecipe", 112).Top(26).Bobs(height: 4),
                Kit.Text("Cooking_NoRecipe", Theme.BodyText - 2, Theme.FadedInk).Boxed(300, 80).Bottom(22)
            );
}
