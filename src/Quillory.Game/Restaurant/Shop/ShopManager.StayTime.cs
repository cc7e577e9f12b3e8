namespace Quillory.Game.Restaurant;

public sealed partial class ShopManager
{
    private const float WalksPerVisit = 3;
    private const float SecondsPerBite = 0.8f;

    /// <summary>Each cook takes this much off the weight of ordering several dishes.</summary>
    private const float ReliefPerCook = 0.1f;

    /// <summary>Tells the demand how long a visit takes in this layout, and says whether the hourly rates changed.</summary>
    public bool CalculateStayTime()
    {
        if (_canOpen == false)
            return false;
        var walks = WalksToSeats();
        var dishes = _roomMng.roomStatus.menuData.FoodDatasAndPriorities(_roomMng).Keys.ToList();
        if (walks.Count == 0 || dishes.Count == 0)
            return false;

        var trend = _roomMng.trend;
        var guestSeconds = (float)walks.Average() * WalksPerVisit + trend.Appetite() * SecondsPerBite;
        trend.seatCount = walks.Count;
        trend.stayTime = KitchenSeconds(dishes) + guestSeconds / trend.SpeedCoef();
        return _roomMng.roomStatus.CalculateDelta(trend);
    }

    private static float PriceOf(FoodData dish) => Math.Max(dish.price, 1);

    private List<int> WalksToSeats()
    {
        if (_roomMng.entrance is not { } door)
            return [];
        return
        [
            .. _roomMng
                .ActiveSeats()
                .Select(seat => _roomMng.FindPath(door.grid, seat.actionGrid, throughNuigurumi: true).Count)
                .Where(steps => steps > 0)
                .Select(steps => Math.Min(steps, 2 * _roomMng.roomStatus.roomSize)),
        ];
    }

    /// <summary>Cheap dishes count for more, since they are ordered more often.</summary>
    private float KitchenSeconds(List<FoodData> dishes)
    {
        var meanPrice = dishes.Average(PriceOf);
        var secondsPerDish = dishes.Average(dish => dish.time * Math.Clamp(meanPrice / PriceOf(dish), 0.5f, 1.5f));
        var affordable = Math.Clamp(_roomMng.trend.MoneySence() / meanPrice, 1, DishChoice.MostDishes);
        var cooks = _roomMng.Staff.Count(shopper => shopper.isCooker);
        return secondsPerDish * MathF.Pow(MathF.Min(affordable, dishes.Count), MathF.Max(1 - ReliefPerCook * cooks, 0));
    }
}
