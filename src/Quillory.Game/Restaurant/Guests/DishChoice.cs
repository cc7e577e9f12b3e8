namespace Quillory.Game.Restaurant;

/// <summary>A guest reading the menu: first what it fancies most, then what fills it up for the money that is left.</summary>
/// <param name="advice">The intelligence of whoever takes the order.</param>
public sealed class DishChoice(NuigurumiData guest, GuestTrend trend, int advice)
{
    public const int MostDishes = 3;

    // How far over its budget a guest will go for its first dish and for a further one.
    private const float FirstStretch = 1.3f;
    private const float FurtherStretch = 1.1f;

    private readonly List<FoodData> chosen = [];
    private int budget = guest.parsonality.moneySence;
    private int appetite = guest.parsonality.appetite;

    /// <summary>A guest who can afford nothing takes the cheapest dish.</summary>
    /// <param name="menu">The dishes, each with how much its place on the card draws the eye.</param>
    public List<FoodData> From(Dictionary<FoodData, float> menu)
    {
        var candidates = menu.Select(entry => (Dish: entry.Key, Weight: entry.Value * Appeal(entry.Key)))
            .Where(entry => entry.Weight != 0)
            .OrderByDescending(entry => entry.Weight)
            .Select(entry => entry.Dish)
            .ToList();
        while (candidates.Count > 0 && chosen.Count < MostDishes)
        {
            Take(Pick(candidates));
            candidates = [.. candidates.Where(StillFits).OrderBy(dish => Math.Abs(dish.amount - appetite))];
        }
        if (chosen.Count == 0 && menu.Keys.MinBy(dish => dish.price) is { } cheapest)
            chosen.Add(cheapest);
        return chosen;
    }

    private float Appeal(FoodData dish)
    {
        if (dish.price > budget * (FirstStretch + dish.novelty / 100f))
            return 0;
        var score = RestaurantReport.MakeFoodReport(dish, guest, trend).Score();
        return dish.price > budget ? score * (1 - 3f * (dish.price - budget) / dish.price) : score;
    }

    private FoodData Pick(List<FoodData> candidates)
    {
        var percent = (advice / 100f + 1) * (100 / candidates.Count);
        return candidates.Find(_ => percent > Chance.Range(0, 100)) ?? Chance.Pick(candidates);
    }

    private void Take(FoodData dish)
    {
        chosen.Add(dish);
        budget -= dish.price;
        appetite -= dish.amount;
    }

    private bool StillFits(FoodData dish) =>
        !chosen.Contains(dish)
        && dish.code != chosen[0].code
        && dish.price <= budget * FurtherStretch
        && dish.amount <= appetite * 2;
}
