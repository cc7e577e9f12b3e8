/*
 * Puts dish names together in two ways. InColor and WithBlanks replace the colour keywords in a
 * recipe's name, and Header strings together adjectives chosen by a dish's figures around a "{0}"
 * left for the name. Each adjective is found by turning a figure into a grade and using it as an
 * index into the word table of the current language.
 */
using static Quillory.Game.Toolkit.ConstStrings;

namespace Quillory.Game.Restaurant;

/// <summary>Composes the names of dishes from the word tables of the current language.</summary>
internal static class DishNames
{
    /// <summary>
    /// It both scales coefficients and caps the index, so every adjective table needs at least six
    /// words, for grades 0 to 5.
    /// </summary>
    private const int TopGrade = 5;
    private const int PointsPerGrade = 20;
    private const string Blank = "〇〇";

    /// <summary>
    /// Used for Chinese names. Each keyword stands in a recipe's name where a word from its table
    /// belongs.
    /// </summary>
    private static readonly (string Keyword, string[] Words)[] FirstColorWords =
    [
        (FOOD_COLOR_KEYWORD_SAUCE, FOOD_COLOR_STRING_SAUCE),
        (FOOD_COLOR_KEYWORD_TASTE, FOOD_COLOR_STRING_TASTE),
        (FOOD_COLOR_KEYWORD_FRUIT, FOOD_COLOR_STRING_FRUIT),
        (FOOD_COLOR_KEYWORD_CREAM, FOOD_COLOR_STRING_CREAM),
    ];

    private static readonly (string Keyword, string[] Words)[] EnglishColorWords =
    [
        (FOOD_COLOR_EN_KEYWORD_SAUCE, FOOD_COLOR_EN_STRING_SAUCE),
        (FOOD_COLOR_EN_KEYWORD_TASTE, FOOD_COLOR_EN_STRING_TASTE),
        (FOOD_COLOR_EN_KEYWORD_FRUIT, FOOD_COLOR_EN_STRING_FRUIT),
        (FOOD_COLOR_EN_KEYWORD_CREAM, FOOD_COLOR_EN_STRING_CREAM),
    ];

    /// <summary>
    /// The colour number indexes all four tables, even those whose keyword the name lacks, so it
    /// must be in range for each.
    /// </summary>
    public static string InColor(FoodMaster master, int colorNo) => Fill(master, words => words[colorNo]);

    public static string WithBlanks(FoodMaster master) => Fill(master, _ => Blank);

    /// <summary>An English title begins with a capital, whichever word comes first.</summary>
    public static string Titled(string name) =>
        LocalizeText.IsChinese || name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name[1..];

    public static string Header(FoodData dish)
    {
        var adjectives = Quality(dish) + Novelty(dish) + Price(dish) + Richness(dish) + Flavor(dish) + Speed(dish);
        // Chinese puts the amount ahead of everything, English after the dish's name.
        return LocalizeText.IsChinese ? Amount(dish) + adjectives + "{0}" : adjectives + "{0}" + Amount(dish);
    }

    private static string Fill(FoodMaster master, Func<string[], string> choose)
    {
        var (name, tables) = LocalizeText.IsChinese
            ? (master.foodName, FirstColorWords)
            : (master.foodName_en, EnglishColorWords);
        // The tables are applied in turn to the result so far; a keyword that does not occur
        // changes nothing.
        return tables.Aggregate(name, (filled, table) => filled.Replace(table.Keyword, choose(table.Words)));
    }

    private static string Quality(FoodData dish) =>
        ByPoints(dish.quality, FOOD_ADJECTIVE_QUALITY, FOOD_ADJECTIVE_EN_QUALITY);

    private static string Novelty(FoodData dish) =>
        ByPoints(dish.novelty, FOOD_ADJECTIVE_NOVELTY, FOOD_ADJECTIVE_EN_NOVELTY);

    /// <summary>
    /// Only one end of the axis gets a word. When neither is above zero, the fatty table gives its
    /// word for grade 0.
    /// </summary>
    private static string Richness(FoodData dish) =>
        dish.healthy > 0
            ? ByPoints(dish.healthy, FOOD_ADJECTIVE_HEALTHY, FOOD_ADJECTIVE_EN_HEALTHY)
            : ByPoints(dish.fatty, FOOD_ADJECTIVE_FATTY, FOOD_ADJECTIVE_EN_FATTY);

    private static string Flavor(FoodData dish) =>
        dish.spicy > 0
            ? ByPoints(dish.spicy, FOOD_ADJECTIVE_SPICY, FOOD_ADJECTIVE_EN_SPICY)
            : ByPoints(dish.sweet, FOOD_ADJECTIVE_SWEET, FOOD_ADJECTIVE_EN_SWEET);

    /// <summary>
    /// A coefficient of exactly 1 goes to the low table at grade 0, so that entry serves as the
    /// neutral word.
    /// </summary>
    private static string Amount(FoodData dish) =>
        dish.amountCoef > 1
            ? ByCoef(dish.amountCoef, FOOD_ADJECTIVE_AMOUNT_H, FOOD_ADJECTIVE_EN_AMOUNT_H)
            : ByCoef(dish.amountCoef, FOOD_ADJECTIVE_AMOUNT_L, FOOD_ADJECTIVE_EN_AMOUNT_L);

    /// <summary>
    /// A frozen dish gets no price word, though freezing lowers its price.
    /// </summary>
    private static string Price(FoodData dish) =>
        dish switch
        {
            { frozen: true } => "",
            { priceCoef: > 1 } => ByCoef(dish.priceCoef, FOOD_ADJECTIVE_PRICE_H, FOOD_ADJECTIVE_EN_PRICE_H),
            _ => ByCoef(dish.priceCoef, FOOD_ADJECTIVE_PRICE_L, FOOD_ADJECTIVE_EN_PRICE_L),
        };

    private static string Speed(FoodData dish) =>
        dish switch
        {
            { frozen: true } => ByCoef(dish.speedCoef, FOOD_ADJECTIVE_FROZEN, FOOD_ADJECTIVE_EN_FROZEN),
            { speedCoef: > 1 } => ByCoef(dish.speedCoef, FOOD_ADJECTIVE_SPEED_H, FOOD_ADJECTIVE_EN_SPEED_H),
            _ => ByCoef(dish.speedCoef, FOOD_ADJECTIVE_SPEED_L, FOOD_ADJECTIVE_EN_SPEED_L),
        };

    /// <summary>
    /// Division drops the rest: 45 points are grade 2 and 100 are grade 5. Negative points end at
    /// grade 0 through the clamp in Word.
    /// </summary>
    private static string ByPoints(int points, string[] first, string[] english) =>
        Word(points / PointsPerGrade, first, english);

    /// <summary>
    /// The distance from 1 loses its direction, so the caller picks the high or low table first.
    /// Both 1.5 and 0.5 give 0.5 * 5 = 2.5, which is cut to grade 2.
    /// </summary>
    private static string ByCoef(float coef, string[] first, string[] english) =>
        Word((int)(MathF.Abs(coef - 1) * TopGrade), first, english);

    private static string Word(int grade, string[] first, string[] english) =>
        LocalizeText.Choose((Language.Chinese, first), (Language.English, english))[Math.Clamp(grade, 0, TopGrade)];
}
