using static Quillory.Game.Toolkit.ConstStrings;

namespace Quillory.Game.Restaurant;

/// <summary>How each colour tastes as a sauce, a seasoning, a fruit or a cream: yellow is mustard in one, mango in another.</summary>
internal static class ColorFlavors
{
    /// <summary>By colour number.</summary>
    private static readonly (string Keyword, int[] Spicy, int[] Healthy)[] Shifts =
    [
        (
            FOOD_COLOR_KEYWORD_SAUCE,
            [0, 0, 15, 10, 0, 0, 0, 0, -5, 0, -10, 0, -15],
            [0, 20, -5, 0, -5, 10, 0, 10, -5, 5, -10, -5, -5]
        ),
        (
            FOOD_COLOR_KEYWORD_TASTE,
            [0, 15, 10, 10, 10, 0, 0, 0, -5, -5, -10, -5, -5],
            [0, 0, -10, 0, 0, 10, 0, 0, 15, 10, -10, -5, 5]
        ),
        (
            FOOD_COLOR_KEYWORD_FRUIT,
            [0, 0, 0, -10, -5, -15, 5, -5, -5, -10, -20, 0, -10],
            [0, 10, 15, -10, 5, -5, 0, 10, -5, 10, 0, -10, -10]
        ),
        (
            FOOD_COLOR_KEYWORD_CREAM,
            [0, 0, 0, 0, -5, 0, 5, -5, -5, -10, -20, 0, -10],
            [0, 10, 15, 10, -5, 5, 0, 10, -5, 10, 0, -10, -10]
        ),
    ];

    /// <summary>The placeholder in the variant's name says which of the four it is.</summary>
    public static (int Spicy, int Healthy) ShiftOf(FoodMaster variant, int colorNo) =>
        Shifts
            .Where(shift => variant.foodName.Contains(shift.Keyword, StringComparison.Ordinal))
            .Select(shift => (shift.Spicy[colorNo], shift.Healthy[colorNo]))
            .FirstOrDefault();
}
