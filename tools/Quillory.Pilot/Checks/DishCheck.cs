/*
 * Holds the dish table to the rules that the game relies on, dish by dish and then as a whole. Run
 * takes the pairs of RulesFor for each dish and reports those whose condition is false, under the
 * dish's own file. It then reports the texts of GapsIn under the folder, since a missing dish has
 * no file. Last come the demands of a new game on its first dishes, and the size of the table.
 */
namespace Quillory.Pilot;

public static class DishCheck
{
    private const string Folder = "masters/dishes";
    private const string BirthdayCake = "BirthdayCake";
    private const string StarterDish = "Hamburg0";
    private const int FewestDishes = 90;

    /// <summary>
    /// Each pair holds the word looked for in foodName and its counterpart in foodName_en;
    /// HasMatchingColorWords reads them side by side.
    /// </summary>
    private static readonly (string First, string English)[] ColorKeywords =
    [
        (ConstStrings.FOOD_COLOR_KEYWORD_SAUCE, ConstStrings.FOOD_COLOR_EN_KEYWORD_SAUCE),
        (ConstStrings.FOOD_COLOR_KEYWORD_TASTE, ConstStrings.FOOD_COLOR_EN_KEYWORD_TASTE),
        (ConstStrings.FOOD_COLOR_KEYWORD_FRUIT, ConstStrings.FOOD_COLOR_EN_KEYWORD_FRUIT),
        (ConstStrings.FOOD_COLOR_KEYWORD_CREAM, ConstStrings.FOOD_COLOR_EN_KEYWORD_CREAM),
    ];

    [Check("dishes")]
    public static void Run(CheckReport report)
    {
        var dishes = FoodMaster.Table.All;
        foreach (var dish in dishes)
        {
            // The problem text completes a sentence that starts with the dish's code, so one dish
            // can fail several times, once for each broken rule.
            foreach (var (_, problem) in RulesFor(dish).Where(rule => !rule.Holds))
                report.Fail(FoodMaster.Table.FileOf(dish), $"{dish.code} {problem}");
        }
        foreach (var gap in GapsIn(dishes))
            report.Fail(Folder, $"there is no dish {gap}");
        // All also passes for a dish without steps; that case is left to the "has no step" rule.
        report.Require(
            FoodMaster
                .DataOfCode(StarterDish)
                .process.All(step => step.element is ShopElement.Cut or ShopElement.Stove),
            Folder,
            $"{StarterDish} must need only the worktop and the stove that a new game has"
        );
        foreach (var gift in OpeningGifts.Recipes.Where(code => FoodMaster.DataOfCode(code).canBeFrozen))
            report.Fail(Folder, $"{gift} is cooked before there is a fridge, so it must not freeze");
        // The birthday cakes, one for each colour, are left out so that they do not help to reach
        // the 90.
        report.Count(
            "dishes",
            dishes.Count(dish => !dish.code.StartsWith(BirthdayCake, StringComparison.Ordinal)),
            FewestDishes
        );
    }

    /// <summary>
    /// The whole list is built before any pair is read, so a broken rule does not keep the later
    /// conditions from being worked out. The price follows the amount: a dish with an amount of 10
    /// must cost from 400 to 800.
    /// </summary>
    private static IEnumerable<(bool Holds, string Problem)> RulesFor(FoodMaster dish) =>
        [
            (dish.foodName != "" && dish.foodName_en != "", "lacks a name"),
            (dish.foodType != FoodType.None, "has no type"),
            (dish.rarity is >= 1 and <= FoodMaster.HighestRarity, "has no such rarity"),
            (dish.amount is >= 4 and <= 25, "should have an amount from 4 to 25"),
            (dish.price >= 40 * dish.amount && dish.price <= 80 * dish.amount, "should cost 40 to 80 times its amount"),
            (dish.defaultQuality is >= 20 and <= 60, "should have a base quality from 20 to 60"),
            (dish.quality >= 0, "takes quality from its cook"),
            (Tastes(dish).All(taste => Math.Abs(taste) <= FoodData.TasteLimit), "has a taste beyond the limit"),
            (dish.process.Length > 0, "has no step"),
            (dish.process.All(step => step is { time: > 0, element: not ShopElement.None }), "has an empty step"),
            (HasPictures(dish), "lacks a picture"),
            (!SharesWithAnother(dish, other => other.number), "shares its number"),
            (!SharesWithAnother(dish, other => other.spriteName), "shares its picture"),
            (HasMatchingColorWords(dish), "needs a tint and the same colour word in both names, or neither"),
            (
                dish.coloredFoodCode == "" || FoodMaster.DataOfCode(dish.coloredFoodCode).colorRate != 0,
                "has a variant that is missing or untinted"
            ),
        ];

    /// <summary>
    /// Each text completes "there is no dish …". Except is a set difference, so a code, type,
    /// appliance or rarity that is missing comes up once.
    /// </summary>
    private static IEnumerable<string> GapsIn(IReadOnlyList<FoodMaster> dishes)
    {
        var cakes = Enumerable.Range(1, ROColor.Count).Select(color => $"{BirthdayCake}{color}");
        var codes = cakes.Concat([StarterDish, "Karaage0", "Coffee0", "Water"]);
        var types = Enum.GetValues<FoodType>().Where(type => type != FoodType.None);
        // Relies on the order of ShopElement: what comes before Wash is not asked for here, and a
        // member added after it needs a dish at once.
        var appliances = Enum.GetValues<ShopElement>().Where(element => element >= ShopElement.Wash);
        var steps = dishes.SelectMany(dish => dish.process);
        var rarities = Enumerable.Range(1, FoodMaster.HighestRarity);
        // The last two entries spread an empty list when at least one dish fits, and a single text
        // otherwise.
        return
        [
            .. codes.Except(dishes.Select(dish => dish.code)),
            .. types.Except(dishes.Select(dish => dish.foodType)).Select(type => $"of the type {type}"),
            .. appliances.Except(steps.Select(step => step.element)).Select(appliance => $"for the {appliance}"),
            .. rarities.Except(dishes.Select(dish => dish.rarity)).Select(rarity => $"of rarity {rarity}"),
            .. dishes.SelectMany(Tastes).Any(taste => taste < 0) ? [] : new[] { "that avoids a taste" },
            .. dishes.Any(dish => dish.coloredFoodCode != "") ? [] : new[] { "with a colour variant" },
        ];
    }

    private static int[] Tastes(FoodMaster dish) => [dish.sweet, dish.spicy, dish.fatty, dish.healthy];

    private static bool HasPictures(FoodMaster dish) =>
        Sprites.TryFind(dish.spriteName) is not null
        && (dish.overSpriteName == "" || Sprites.TryFind(dish.overSpriteName) is not null);

    /// <summary>
    /// Values are compared with Equals, as the field comes boxed as an object and == would compare
    /// references. A shared value is reported for both dishes, since each is checked against the
    /// whole table.
    /// </summary>
    private static bool SharesWithAnother(FoodMaster dish, Func<FoodMaster, object> field) =>
        FoodMaster.Table.All.Any(other => other != dish && field(other).Equals(field(dish)));

    /// <summary>
    /// Two demands: each colour word stands in both names or in neither, and a word is there
    /// exactly when colorRate is not 0. A dish with the sauce word in both names and a colorRate of
    /// 0 fails, and so does a tinted dish with no such word.
    /// </summary>
    private static bool HasMatchingColorWords(FoodMaster dish) =>
        ColorKeywords.All(word => dish.foodName.Contains(word.First) == dish.foodName_en.Contains(word.English))
        && ColorKeywords.Any(word => dish.foodName.Contains(word.First)) == (dish.colorRate != 0);
}
