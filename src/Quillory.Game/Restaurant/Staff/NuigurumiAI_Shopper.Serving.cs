namespace Quillory.Game.Restaurant;

// Getting a dish that it holds out of its hands: to the guest, to a counter or to a server.
public sealed partial class NuigurumiAI_Shopper
{
    /// <summary>The distance of a way that does not exist.</summary>
    private const float NoWay = 100;

    /// <summary>A cook would sooner walk this much further than serve a guest itself or trouble a busy server.</summary>
    private const float Reluctance = 10;

    public Food? handingFood { get; set; }

    public void HandFood(Food food)
    {
        handingFood = food;
        nuigurumi.HandingFoodPositioning(food);
        nuigurumi.HoldFood(hold: true, food);
        nuigurumi.SetOrderInLayer();
    }

    /// <summary>Lets go of the dish that it holds, and gives it.</summary>
    public Food? HandOutFood()
    {
        var dish = handingFood;
        handingFood = null;
        nuigurumi.HoldFood(hold: false, dish);
        return dish;
    }

    private void ServeUpdate()
    {
        if (nuigurumi.isFree && isServer)
            PlanAsServer();
        else if (nuigurumi.isFree && handingFood is { state: FoodState.Cooking } fresh)
        {
            PlanAsCook(fresh);
            busyness = StepsLeft;
            return;
        }
        if (!nuigurumi.isWalking && nuigurumi.actionTimer <= 0)
            ServerUpdateByStep();
    }

    private void PlanAsServer()
    {
        if (handingFood == null)
        {
            StartTakeFood();
            return;
        }
        handingFood.state = FoodState.Serving;
        if (targetGuest == null)
            StartToServe(handingFood);
    }

    private void PlanAsCook(Food dish)
    {
        var counterCells = roomMng.FindServeTables().SelectMany(counter => counter.NextGrids).ToList();
        var server = roomMng.Staff.Where(other => other.isServer).MinBy(DistanceToServer);
        var toCounter = counterCells.Count > 0 ? DistanceToNearest(counterCells) : (float?)null;
        var toServer = server is null ? (float?)null : DistanceToServer(server);
        var toGuest = DistanceToNearest(CellsToAttend(dish.orderGuest!)) + Reluctance;

        switch (WayFor(toCounter, toServer, toGuest))
        {
            case DishWay.Counter:
                (dish.state, targetShopper, nuigurumi.throughNuigurumi) = (FoodState.WaitServe, null, true);
                WalkToNearest(counterCells);
                break;
            case DishWay.Server:
                BringToServer(dish, server!);
                break;
            default:
                dish.state = FoodState.Serving;
                WalkToNearest(CellsToAttend(dish.orderGuest!));
                break;
        }
    }

    /// <summary>
    /// The nearest of a counter, a server and the guest's table, a counter first and the guest last among equals; no
    /// counter or no server (null) leaves it out.
    /// </summary>
    public static DishWay WayFor(float? toCounter, float? toServer, float toGuest)
    {
        var viaServer = toServer ?? NoWay;
        if (toCounter is { } counter && counter <= viaServer && counter <= toGuest)
            return DishWay.Counter;
        return toServer is { } server && server <= toGuest ? DishWay.Server : DishWay.Guest;
    }

    private float DistanceToNearest(List<Grid3> cells) => cells.Count > 0 ? cells.Min(DistanceTo) : NoWay;

    private float DistanceToServer(NuigurumiAI_Shopper server) =>
        DistanceTo(server.grid) + (server.state == ShopperState.None ? 0 : Reluctance);

    private void BringToServer(Food dish, NuigurumiAI_Shopper server)
    {
        (dish.state, targetShopper, server.nextState) = (FoodState.WaitServe, server, ShopperState.Serving);
        if (!IsAlongside(WalkUpTo(server)))
            return;
        ServerUpdateByStep();
        Wait(Moment);
    }

    private void StartToServe(Food food)
    {
        (state, food.state, targetGuest) = (ShopperState.Serving, FoodState.Serving, food.orderGuest);
        if (targetGuest == null)
        {
            HandOutFood()?.Discard();
            StateNone();
            return;
        }
        WalkToNearest(CellsToAttend(targetGuest));
        busyness = StepsLeft;
        nuigurumi.throughNuigurumi = true;
    }

    private void ServerUpdateByStep()
    {
        if (handingFood is not { } dish)
            TryTakeFood();
        else if (!TryDeliver(dish) && HasArrived)
        {
            // The walk ended in the wrong place, so it thinks again.
            (dish.state, targetGuest) = (FoodState.Cooking, null);
        }
    }

    private bool TryDeliver(Food dish) =>
        dish.state switch
        {
            FoodState.Serving => TryServeEnd(dish),
            FoodState.WaitServe when targetShopper != null => TryMeet(targetShopper),
            FoodState.WaitServe => HasArrived && TryLeaveOnCounter(dish),
            _ => false,
        };

    private bool TryServeEnd(Food dish)
    {
        if (dish.orderGuest is not { table: { } table, chair: { } chair } guest)
            return false;
        var toChair = nuigurumi.EasyDistanceTo(chair.grid, ignoreDoH: true);
        if (!IsThereToServe(DistanceTo(table.grid), toChair, HasArrived))
            return false;
        ServeEnd(dish, guest, table);
        return true;
    }

    /// <summary>
    /// Close enough to set a dish before its guest: by the table, or standing still by the chair, however high it is.
    /// </summary>
    public static bool IsThereToServe(float toTable, float toChairAtAnyHeight, bool hasArrived) =>
        toTable <= Reach || (hasArrived && toChairAtAnyHeight <= Reach);

    private void ServeEnd(Food dish, NuigurumiAI_Guest guest, ShopObject table)
    {
        nuigurumi.StopWalk();
        HandOutFood();
        dish.PutOnShopObject(table, guest.grid);
        dish.state = FoodState.Eating;
        nuigurumi.TalkTo(table.grid, 1);
        guest.StartEat(dish);
        guest.ShopperTagCheck(this);
        StateNone();
    }

    private bool TryMeet(NuigurumiAI_Shopper server)
    {
        if (!IsWithinReach(server.grid))
            return false;
        nuigurumi.StopWalk();
        if (IsFreeToTakeADish(server.state, isHolding: server.handingFood != null))
            HandOverFoodTo(server);
        else
            Wait(Moment);
        return true;
    }

    /// <summary>A server takes a dish from a cook when its hands are empty and it has nothing but serving to do.</summary>
    public static bool IsFreeToTakeADish(ShopperState task, bool isHolding) =>
        !isHolding && task is ShopperState.None or ShopperState.Serving;

    private bool TryLeaveOnCounter(Food dish)
    {
        var counter = roomMng
            .FindServeTables()
            .Find(table => CanLeaveOn(DistanceTo(table.grid), table.NextGrids.Count));
        if (counter is null)
            return false;
        Face(counter.grid);
        HandOutFood();
        dish.PutOnShopObject(counter, grid);
        StateNone();
        Wait(1);
        return true;
    }

    /// <summary>A dish can be left on a counter within reach that has a cell to serve it from.</summary>
    public static bool CanLeaveOn(float toCounter, int cellsToServeFrom) =>
        // A counter that is near, but has nowhere to serve from, would keep the dish for ever.
        toCounter <= Reach
        && cellsToServeFrom > 0;
}
