namespace Quillory.Game.Restaurant;

/// <summary>The orders in which the repertory can be listed.</summary>
public static class RepertoryOrder
{
    /// <summary>The price that guests think fair for one unit of food.</summary>
    private const float FairPrice = 50;

    /// <summary>Dishes that rank alike stay in the order in which they were cooked.</summary>
    public static List<FoodData> Sorted(IEnumerable<FoodData> dishes, RepertorySort sort) =>
        sort == RepertorySort.Type
            ? [.. dishes.OrderBy(dish => (dish.foodType, dish.number))]
            : [.. dishes.OrderByDescending(dish => Rank(dish, sort))];

    public static int PricePerFood(FoodData dish) => dish.amount == 0 ? 0 : dish.price / dish.amount;

    private static float Rank(FoodData dish, RepertorySort sort) =>
        sort switch
        {
            RepertorySort.Quality => dish.quality,
            RepertorySort.Sweet => dish.sweet,
            RepertorySort.Spicy => dish.spicy,
            RepertorySort.Fatty => dish.fatty,
            RepertorySort.Healthy => dish.healthy,
            RepertorySort.TimeAsc => -dish.time,
            RepertorySort.TimeDesc => dish.time,
            RepertorySort.AmountAsc => -dish.amount,
            RepertorySort.AmountDesc => dish.amount,
            RepertorySort.PriceAsc => -dish.price,
            RepertorySort.PriceDesc => dish.price,
            RepertorySort.PricePerFood => PricePerFood(dish),
            RepertorySort.GoodReview => LikelyReview(dish),
            _ => 0,
        };

    /// <summary>Guests like a bargain, a full plate, good cooking and a short wait.</summary>
    private static float LikelyReview(FoodData dish)
    {
        const float BargainWeight = 50;
        var bargain = dish.amount * FairPrice / Math.Max(dish.price, 1) - 1;
        return bargain * BargainWeight + dish.amount + 2 * dish.quality - dish.time / 2;
    }
}
