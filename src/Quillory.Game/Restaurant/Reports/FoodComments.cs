/*
 * Turns a RestaurantReport into the lines a guest says. Of asks one helper per topic for a remark,
 * drops those without a code, cuts the rest to five if there are more, and hands back their texts.
 * A remark's priority matters in two places: Taste and Temperature use it to choose among dishes,
 * and Of ranks by the SortKey derived from it. Temperature and Menu also draw on chance, so the
 * same report can give different remarks.
 */
namespace Quillory.Game.Restaurant;

/// <summary>Chooses what a guest says about the food: a remark on each topic worth one, and the five strongest of those.</summary>
internal static class FoodComments
{
    private const int MostComments = 5;
    private const int TagPriority = 50;
    private const int NoticedAmount = 10;

    /// <summary>At or below this, a taste or a temperature draws a complaint.</summary>
    private const int Unpleasant = -6;

    /// <summary>From where each degree of praise begins.</summary>
    private static readonly int[] PraiseSteps = [11, 26, 41];
    private static readonly int[] RankSteps = [16, 41, 66, 86];

    public static IEnumerable<string> Of(RestaurantReport report)
    {
        var dishes = report.foodReports;
        Remark[] topics =
        [
            Quality(dishes, report.currentStar),
            Novelty(dishes),
            Taste(dishes),
            Temperature(dishes),
            new(Praise("Rank", report.foodRankScore, RankSteps), report.foodRankScore),
            new(report.foodTag.Length > 0 ? "FoodTag" : null, TagPriority, report.foodTag),
            new(Amount(report), report.amount),
            new(Price(report.moneyScore), report.price),
            new(Menu(report), 1),
        ];
        var remarks = topics.Where(remark => remark.Code is not null).ToList();
        // Up to five remarks keep the order of the topics above. Beyond that SortKey decides,
        // which adds the last digit to the tens: priority 49 gives 4 + 9 = 13 and beats 50, which
        // gives 5.
        if (remarks.Count > MostComments)
            remarks = [.. remarks.OrderByDescending(remark => remark.SortKey).Take(MostComments)];
        // The texts are looked up when the caller enumerates, but the remarks and their chance
        // draws are settled by now.
        return remarks.Select(remark => remark.Text);
    }

    /// <summary>
    /// Finds the highest step reached. With PraiseSteps, a novelty of 26 gives NoveltyGood1, while
    /// 10 reaches no step, so the index is -1 and the result null.
    /// </summary>
    private static string? Praise(string topic, int value, int[] steps) =>
        Array.FindLastIndex(steps, step => value >= step) is >= 0 and var degree ? $"{topic}Good{degree}" : null;

    private static Remark Quality(List<FoodReport> dishes, float star)
    {
        // The appended 0 keeps Max from throwing when there are no dishes.
        var best = dishes.Select(dish => dish.quality).Append(0).Max();
        // The bar rises with the restaurant's stars: at 3 stars the best dish needs 65. Praise
        // comes first, so one fine dish hides a botched one.
        if (best >= star * 5 + 50)
            return new("QualityGood", best);
        // A dish counts as botched at 70 percent or less of its own quality, such as 30 out of 50.
        // The check for a quality above zero guards the division.
        var isBotched = dishes.Exists(dish =>
            dish.foodData.quality > 0 && dish.quality / (float)dish.foodData.quality <= 0.7f
        );
        return new(isBotched ? "QualityCoefBad" : null, best);
    }

    private static Remark Novelty(List<FoodReport> dishes)
    {
        var most = dishes.Select(dish => dish.novelty).Append(0).Max();
        return new(Praise("Novelty", most, PraiseSteps), most);
    }

    private static Remark Taste(List<FoodReport> dishes)
    {
        Remark remark = default;
        foreach (var (name, value) in dishes.SelectMany(TastesOf))
        {
            // Only a strictly stronger taste goes on, so the earlier one wins a tie and zero is
            // passed over.
            if (Math.Abs(value) <= remark.Priority)
                continue;
            var code = value <= Unpleasant ? name + "Bad" : Praise(name, value, PraiseSteps);
            // A value from -5 to 10 has no code of its own; it keeps the earlier code but raises
            // the priority. After a sweet of -6, a spicy of 8 leaves SweetBad with priority 8.
            remark = new(code ?? remark.Code, Math.Abs(value));
        }
        return remark;
    }

    private static (string Name, int Value)[] TastesOf(FoodReport dish) =>
        [("Sweet", dish.sweet), ("Spicy", dish.spicy), ("Fatty", dish.fatty), ("Healthy", dish.healthy)];

    private static Remark Temperature(List<FoodReport> dishes)
    {
        Remark remark = default;
        foreach (var dish in dishes)
        {
            var temperature = dish.foodData.master.temperature;
            // The sign of the recipe's temperature says whether heat or cold is judged, and zero
            // skips the dish. Here a later dish wins a tie, unlike in Taste. Where Freshness has
            // nothing to say, the earlier remark stays whole.
            if (temperature > 0 && Math.Abs(dish.hot) >= remark.Priority)
                remark = dish.neko != 0 ? CatTongue(dish, remark) : Freshness("Hot", dish.hot) ?? remark;
            else if (temperature < 0 && Math.Abs(dish.cold) >= remark.Priority)
                remark = Freshness("Cold", dish.cold) ?? remark;
        }
        return remark;
    }

    private static Remark CatTongue(FoodReport dish, Remark earlier)
    {
        const int steaming = 21;
        // Delight weighs half as much again as the heat: a hot of 30 gives priority 45.
        var (code, priority) = dish.neko > 0 ? ("NekoGood", (int)(dish.hot * 1.5f)) : ("NekoBad", dish.hot);
        // Below 21 the earlier code stays, yet the priority is still replaced.
        return new(dish.hot >= steaming ? code : earlier.Code, priority);
    }

    /// <summary>
    /// Good freshness is mentioned half of the time, bad freshness whenever it occurs. The sign is
    /// turned for a complaint, so -8 has priority 8.
    /// </summary>
    private static Remark? Freshness(string topic, int value) =>
        value switch
        {
            >= 16 when Chance.Percent(50) => new(topic + "Good", value),
            <= Unpleasant => new(topic + "Bad", -value),
            _ => null,
        };

    private static string? Amount(RestaurantReport report) =>
        report switch
        {
            { amountLot: >= NoticedAmount } => "AmountLot",
            { amountShort: >= NoticedAmount } => "AmountShort",
            _ => null,
        };

    /// <summary>
    /// Scores from -15 to 20 pass without a remark.
    /// </summary>
    private static string? Price(int moneyScore) =>
        moneyScore switch
        {
            <= -16 => "PriceBad",
            >= 21 => "PriceGood",
            _ => null,
        };

    private static string? Menu(RestaurantReport report)
    {
        if (report.menuScore < 1 || !Chance.Percent(50))
            return null;
        // Expertise wins ties with both other scores. Below, a tie goes to the variety of types:
        // expert 4, count 6 and type 6 give MenuTypeCountGood.
        if (report.expertScore >= Math.Max(report.menuCountScore, report.typeCountScore))
            return "MenuExpertGood";
        return report.typeCountScore < report.menuCountScore ? "MenuCountGood" : "MenuTypeCountGood";
    }
}
