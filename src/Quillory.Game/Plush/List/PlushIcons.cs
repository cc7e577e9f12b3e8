/*
 * Maps plush marks and sort orders to sprite names. The sort tabs and the window's current-sort
 * picture both go through Of, so an order looks the same in both places, and the list cards take
 * their badges from here.
 */
namespace Quillory.Game.Plush;

/// <summary>The pictures that stand for a plush's qualities and marks, in every window that shows them.</summary>
public static class PlushIcons
{
    /// <summary>How many marks the player can pin on a plush.</summary>
    public const int MarkCount = 10;

    public const string Butler = "NuigurumiMarkButler";
    public const string Intelligence = "Icon_Bulb";
    public const string Birthday = "Icon_Cake";
    public const string NameTag = "Icon_NameTag";

    /// <summary>
    /// Takes 0 to MarkCount - 1; the number is not checked here, so the icon drops others from the
    /// plush's markings before it calls this.
    /// </summary>
    public static string Mark(int index) => $"NuigurumiMark{index}";

    /// <summary>
    /// None and any value without a case of its own get the general sort picture, so a new order
    /// still shows something until it has its own.
    /// </summary>
    public static string Of(NuigurumiSort sort) =>
        sort switch
        {
            NuigurumiSort.CookSkill => Icons.Cook,
            NuigurumiSort.Intelligence => Intelligence,
            NuigurumiSort.Speed => Icons.Walk,
            NuigurumiSort.Sweet => CookingPuzzleBlockType.Sweet.SpriteName,
            NuigurumiSort.Spicy => CookingPuzzleBlockType.Spicy.SpriteName,
            NuigurumiSort.Fatty => CookingPuzzleBlockType.Fatty.SpriteName,
            NuigurumiSort.Healthy => CookingPuzzleBlockType.Healthy.SpriteName,
            NuigurumiSort.Appetite => Icons.Food,
            NuigurumiSort.MoneySence => Icons.Coin,
            NuigurumiSort.Rarity => Icons.Star,
            NuigurumiSort.ColorCount => Icons.Palette,
            NuigurumiSort.AllParameter => Icons.Trophy,
            NuigurumiSort.Room => Icons.Home,
            NuigurumiSort.BirthDay => Birthday,
            NuigurumiSort.Name => NameTag,
            _ => Icons.Sort,
        };
}
