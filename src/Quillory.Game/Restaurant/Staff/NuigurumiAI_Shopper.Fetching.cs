/*
 * Sends a server with empty hands to fetch a dish in the WaitServe state. StartTakeFood picks the
 * dish and walks towards the counter or cook that has it; TryTakeFood, run from the serving update
 * once the walk is over, takes it when within reach. A cook that walks up to a server uses the
 * same HandOverFoodTo from its side.
 */
namespace Quillory.Game.Restaurant;

// Getting a ready dish into a server's hands, from a counter or from its cook.
public sealed partial class NuigurumiAI_Shopper
{
    private const float CarryingWork = 10;

    /// <summary>The dish that it is going to fetch.</summary>
    public Food? targetFood { get; private set; }

    private static Food? ReadyDishOf(NuigurumiAI_Guest guest) =>
        guest.orderFoods.Find(static dish => dish.state == FoodState.WaitServe);

    private static NuigurumiAI_Shopper? HolderOf(Food dish) => dish.Node.GetInParents<NuigurumiAI_Shopper>();

    private static Grid3 WhereIs(Food dish) => HolderOf(dish)?.grid ?? dish.grid;

    private void StartTakeFood()
    {
        // A server already tied to a guest looks only at that guest's dishes, and ends its task if
        // none is ready.
        var dish =
            targetGuest != null
                ? ReadyDishOf(targetGuest)
                : roomMng.Guests.Select(ReadyDishOf).FirstOrDefault(ready => ready != null);
        if (dish == null)
            StateNone();
        else
            StartTakeFood(dish);
    }

    private void StartTakeFood(Food food)
    {
        (state, targetFood, targetGuest, targetShopper) = (ShopperState.Serving, food, food.orderGuest, HolderOf(food));
        // A counter with no cells beside it fails this pattern, so the dish's holder is tried
        // instead.
        if (food.targetShopObject?.NextGrids is [_, ..] cells)
        {
            nuigurumi.throughNuigurumi = true;
            WalkToNearest(cells);
        }
        else if (targetShopper == null)
        {
            // Returning here keeps the zero busyness that StateNone sets.
            StateNone();
            return;
        }
        else if (IsAlongside(WalkUpTo(targetShopper)))
            Wait(Moment);
        busyness = StepsLeft + CarryingWork;
    }

    private void TryTakeFood()
    {
        if (targetFood is not { state: FoodState.WaitServe } dish)
            StateNone();
        else if (dish.targetShopObject is { } counter && IsWithinReach(counter.grid))
            TakeFrom(counter, dish);
        else if (HolderOf(dish) is { } holder && IsWithinReach(holder.grid))
        {
            holder.HandOverFoodTo(this);
            Face(holder.grid);
        }
    }

    private void TakeFrom(ShopObject counter, Food dish)
    {
        Face(counter.grid);
        dish.PickUpFromTable();
        Receive(dish);
        nuigurumi.StartAnimation(NuigurumiAction.Idle);
        Wait(Moment);
    }

    private void HandOverFoodTo(NuigurumiAI_Shopper server)
    {
        server.Receive(HandOutFood()!);
        nuigurumi.StopWalk();
        StateNone();
        nuigurumi.TalkWith(server.nuigurumi, 1);
        server.nuigurumi.actionTimer += 1;
    }

    /// <summary>
    /// Clearing targetGuest matters: PlanAsServer sets off for the guest only when a dish is held
    /// and targetGuest is null.
    /// </summary>
    private void Receive(Food dish)
    {
        (state, dish.state) = (ShopperState.Serving, FoodState.Serving);
        (targetFood, targetShopper, targetGuest) = (null, null, null);
        nuigurumi.StopWalk();
        HandFood(dish);
    }
}
