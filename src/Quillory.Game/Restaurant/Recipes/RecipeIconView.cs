/*
 * Builds the card of one recipe, with its cloth and stars chosen by rarity. The picture is the
 * dish, or a secret mark if the player has not cooked it. The labels are left empty for
 * RecipeIcon.InstantiateFromData to fill, and a carried copy keeps them so.
 */
namespace Quillory.Game.Restaurant;

public static class RecipeIconView
{
    private const float TraceAlpha = 0.35f;

    private static readonly Color[] RarityCloths =
    [
        Color.White,
        Theme.Pale(Theme.Mint, 0.5f),
        Theme.Pale(Theme.Lilac, 0.45f),
        Theme.Pale(Theme.Gold, 0.3f),
    ];

    public static RecipeIcon Build(PlayerData player, RecipeData recipe)
    {
        // Keeps the index into the cloths valid and sets the number of stars: 0 becomes 1, and 9
        // becomes 4.
        var rarity = Math.Clamp(recipe.rarity, 1, RarityCloths.Length);
        var group = new UiGroup();
        var card = Kit.Patch("RecipeIcon", 130, 116, RarityCloths[rarity - 1], radius: 20)
            .With(group)
            .With(
                Picture(player, recipe),
                Kit.Column("Rarity", gap: -3)
                    .TopLeft(7, 7)
                    .With(Enumerable.Range(0, rarity).Select(_ => Kit.Icon(Icons.Star, 21))),
                Kit.Label(out var text, Theme.SmallText).Boxed(108, 28).Bottom(9),
                Kit.Badge(out var count, cloth: Theme.Cream).TopRight(4, 4)
            );
        var icon = new RecipeIcon
        {
            data = recipe,
            Player = player,
            text = text,
            CountText = count,
        };
        // The fade runs between 1 and 0.35 as the selection changes; halfway the alpha is 0.675.
        return card.Follows(() => icon.IsSelected, gone => group.Alpha = Maths.Lerp(1, TraceAlpha, gone)).Add(icon);
    }

    private static Node Picture(PlayerData player, RecipeData recipe)
    {
        // Checked once, when the card is built, so a card already in the list keeps its secret
        // until the list is drawn again.
        if (!player.HaveCookedRecipe(recipe.code))
            return Kit.Icon("Cooking_SecretRecipe", 72).Top(9);
        var node = DishPicture.Build(out var picture, 84).Top(-3);
        picture.Show(FoodData.NewDataOfCode(recipe.code));
        return node;
    }
}
