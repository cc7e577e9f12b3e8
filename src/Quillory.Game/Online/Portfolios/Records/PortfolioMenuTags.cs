/*
 * Counts the cookable dishes by type, then turns those counts and the dishes' quality, taste and
 * novelty into tag codes, listed in the order of the checks. KindCodes looks at mains first, at
 * sides only when there is no main, and at drinks only when there is neither. The whole menu,
 * uncookable dishes included, matters only to the water rule.
 */
namespace Quillory.Game.Online;

/// <summary>The tags that a room's menu earns: what kinds of dish it serves, how well and how they taste.</summary>
public static class PortfolioMenuTags
{
    private const int FewestForAKind = 2;
    private const int FewestForSides = 3;
    private const int FewestForRules = 3;
    private const int EveryKind = 18;
    private const int FineQuality = 70;
    private const int StrongTaste = 70;
    private const int NovelFrom = 30;
    private const string WaterCode = "Water";

    public static List<string> Of(FoodMenuData menu, RoomManager room) =>
        Of(menu.CookableFoodDatas(room), menu.FoodDatas());

    /// <param name="dishes">The cookable dishes of the menu.</param>
    /// <param name="wholeMenu">Every dish of the menu, cookable or not.</param>
    public static List<string> Of(IReadOnlyList<FoodData> dishes, IReadOnlyList<FoodData> wholeMenu)
    {
        var countByType = dishes.CountBy(dish => dish.foodType).ToDictionary();
        var mains = dishes.Where(dish => IsMain(dish.foodType)).ToList();
        List<string> codes = [.. KindCodes(countByType, wholeMenu)];
        // The appended highest quality gives Min a value when there are no dishes; the count
        // checks below then keep an empty menu from earning a quality tag. One dish at 69 among
        // better ones is enough to lose SP_Quality.
        var lowestQuality = dishes.Select(dish => dish.quality).Append(FoodData.HighestQuality).Min();
        if (dishes.Count >= FewestForRules && lowestQuality == FoodData.HighestQuality)
            codes.Add("SP_Perfect");
        if (dishes.Count >= FewestForRules && lowestQuality is >= FineQuality and < FoodData.HighestQuality)
            codes.Add("SP_Quality");
        // This count also guarantees that AddIfStrong never takes the minimum of an empty list,
        // which would throw.
        if (mains.Count >= FewestForRules)
        {
            AddIfStrong(codes, "SP_Sweet", mains, dish => dish.sweet);
            AddIfStrong(codes, "SP_Spicy", mains, dish => dish.spicy);
            AddIfStrong(codes, "SP_Fatty", mains, dish => dish.fatty);
            AddIfStrong(codes, "SP_Healthy", mains, dish => dish.healthy);
        }
        if (dishes.Count(dish => dish.novelty >= NovelFrom) >= FewestForRules)
            codes.Add("SP_Novelty");
        return codes;
    }

    private static IEnumerable<string> KindCodes(
        Dictionary<FoodType, int> countByType,
        IReadOnlyList<FoodData> wholeMenu
    )
    {
        var mainTypes = countByType.Keys.Where(IsMain).ToList();
        var sides = countByType.GetValueOrDefault(FoodType.Side);
        var drinks = countByType.GetValueOrDefault(FoodType.Drink);
        // With two or more main types only the variety tag is possible. Sides and drinks count as
        // kinds here, so 16 main types with a side and a drink reach 18.
        if (mainTypes.Count >= 2)
        {
            if (countByType.Count >= EveryKind)
                yield return "AllKindsDishes";
        }
        else if (mainTypes.Count == 1)
        {
            // Drinks do not affect this branch, but sides do: one main dish with a drink is a
            // SingleDish, while one main dish with a side earns neither tag.
            var count = countByType[mainTypes[0]];
            if (count >= FewestForAKind)
                yield return "SP_" + mainTypes[0];
            if (count == 1 && sides == 0)
                yield return "SingleDish";
        }
        else if (sides > 0)
        {
            if (sides >= FewestForSides)
                yield return "SP_Side";
            if (sides == 1)
                yield return "SingleDish";
        }
        else if (drinks > 0)
        {
            if (drinks >= FewestForSides)
                yield return "SP_Drink";
            if (drinks == 1)
                yield return "SingleDish";
            // A dish that is not water denies this tag even if it cannot be cooked now. A menu of
            // one water earns both SingleDish and OnlyWater.
            if (wholeMenu.All(dish => dish.code.StartsWith(WaterCode, StringComparison.Ordinal)))
                yield return "OnlyWater";
        }
    }

    private static void AddIfStrong(List<string> codes, string code, List<FoodData> mains, Func<FoodData, int> taste)
    {
        // The weakest main decides: tastes of 70, 85 and 90 earn the code, 69, 90 and 90 do not.
        if (mains.Min(taste) >= StrongTaste)
            codes.Add(code);
    }

    private static bool IsMain(FoodType type) => type is not (FoodType.Drink or FoodType.Side);
}
