/*
 * Carries a guest through its meal, from a dish being put before it to the moment it turns to the
 * register. StartEat enters the Eating state and has the report judge the dish; from then on Step
 * calls Eat each frame, which takes a bite of every dish being eaten. Once none is, the guest goes
 * back to waiting for the rest, or FinishEat clears the table.
 */
namespace Quillory.Game.Restaurant;

public sealed partial class NuigurumiAI_Guest
{
    /// <summary>
    /// The floor keeps eatSpeed from falling to zero through temperature, since such a dish would
    /// never run out and Eat would never move on.
    /// </summary>
    private const float SlowestEating = 0.2f;
    private const float ContentSeconds = 1.5f;

    /// <summary>Tucks into a dish that has been put before it, and judges it.</summary>
    public void StartEat(Food food)
    {
        state = GuestState.Eating;
        nuigurumi.StartAnimation(NuigurumiAction.Eat);
        nuigurumi.UseCutlery(food.useCutlery);
        if (report.SetFoodReport(roomMng.Game.Player, food.AsServed, nData, roomMng.trend) is not { } verdict)
            return;
        report.SetSeatScore(nData, roomMng.trend, DistancesTo(roomMng.Guests), DistancesTo(roomMng.Staff));

        // What is very hot or very cold is eaten slowly.
        food.eatSpeed =
            nData.parsonality.speed / 100f * Math.Clamp(1 - food.PresentTemperature / 100, SlowestEating, 1);
        if (GuestMood.FirstImpression(verdict) is { } emotion)
            Show(emotion);
    }

    private List<float> DistancesTo(IEnumerable<NuigurumiAI> others) =>
        [.. others.Where(other => other != this).Select(other => nuigurumi.EasyDistanceTo(other.nuigurumi))];

    private void Eat()
    {
        var hasEaten = false;
        foreach (var dish in orderFoods)
        {
            if (dish.state != FoodState.Eating)
                continue;
            hasEaten = true;
            TakeBite(dish);
        }
        // Still true in the frame that empties the last dish, so the change of state comes one
        // frame later.
        if (hasEaten)
            return;
        // Relies on the order of FoodState: values below Eating count as dishes still to come.
        if (orderFoods.Exists(static dish => dish.state < FoodState.Eating))
        {
            state = GuestState.WaitFood;
            nuigurumi.StartAnimation(NuigurumiAction.Idle);
        }
        else
            FinishEat();
    }

    private void TakeBite(Food dish)
    {
        dish.amount -= dish.eatSpeed * Time.Delta;
        if (dish.amount > 0)
            return;
        // Set before the search below, or the search could find this same dish again.
        dish.state = FoodState.EatFinish;
        dish.Node.Active = false;
        if (orderFoods.Find(static other => other.state == FoodState.Eating) is { } next)
            nuigurumi.UseCutlery(next.useCutlery);
    }

    private void FinishEat()
    {
        foreach (var dish in orderFoods)
            dish.Discard();
        orderFoods.Clear();
        nuigurumi.StartAnimation(NuigurumiAction.Idle);
        nuigurumi.StartAnimation(NuigurumiAction.Talk);
        Show(EmotionType.Heart);
        Wait(ContentSeconds);
        (state, targetShopper) = (GuestState.GoToRegister, null);
    }
}
