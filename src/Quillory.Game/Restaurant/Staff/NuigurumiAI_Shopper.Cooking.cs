/*
 * Carries a cook through its dishes, one step at a time. StartCook enters the cooking state;
 * CookUpdate then either runs down the step in progress or queues for an appliance for the next
 * one. StartStep claims the appliance and Work frees it when the time is up. A dish's finished
 * steps are removed from its list, so an empty list means that it is ready to be handed over.
 */
namespace Quillory.Game.Restaurant;

public sealed partial class NuigurumiAI_Shopper
{
    private const float WorkBetweenSteps = 3;
    private const float ServingWorkPerStep = 20;

    /// <summary>So far below nothing that being spoken to does not interrupt the cooking.</summary>
    private const float Engrossed = -100;

    // A cook of intelligence 100 has an idea at one step in a hundred, and a tenth as often in another player's room.
    private const int InspirationOdds = 10_000;
    private const float InspirationAbroad = 0.1f;
    private const float InspirationSeconds = 5;

    private float cookSpeed = 1;

    /// <summary>The dishes that it has to cook, first in line first.</summary>
    public List<Food> cookFoods { get; } = [];

    /// <summary>The appliance that it is cooking at.</summary>
    public ShopObject? usingObject { get; set; }

    private static NuigurumiAction ActionFor(CookProcess step) =>
        step.type switch
        {
            CookProcessType.Grill => NuigurumiAction.UsePan,
            CookProcessType.Boil => NuigurumiAction.Boil,
            CookProcessType.Fry => NuigurumiAction.Fry,
            CookProcessType.Cut => NuigurumiAction.Cut,
            CookProcessType.CoffeeMaker
            or CookProcessType.Microwave
            or CookProcessType.Oven
            or CookProcessType.Toaster => NuigurumiAction.Wait,
            _ => NuigurumiAction.WorkHand,
        };

    /// <summary>
    /// Needs at least one dish in line. It begins with the first, even if TryCook was led here by a
    /// guest whose dish is further back.
    /// </summary>
    private void StartCook()
    {
        state = ShopperState.Cooking;
        // A cook of skill 100 doubles the draw, giving 1.0 to 1.6; one of skill 0 keeps 0.5 to
        // 0.8.
        cookFoods[0].qualityCoef = Chance.Range(0.5f, 0.8f) * (Nature.cookSkill / 100f + 1);
        // Colleagues weigh busyness as if it were distance, so this makes a cook who also serves
        // look far off and leaves serving to others. A step of 10 seconds counts as 33 for such a
        // cook, and 13 for one who only cooks.
        var workPerStep = WorkBetweenSteps + (isServer ? ServingWorkPerStep : 0);
        busyness = cookFoods.SelectMany(dish => dish.process).Sum(step => step.time + workPerStep);
    }

    private void CookUpdate()
    {
        var dish = cookFoods[0];
        if (dish.process is [{ processing: true } step, ..])
            Work(dish, step);
        else if (dish.process.Count > 0)
            QueueForAppliance(dish);
        // Counted afresh, since Work may just have removed the last step. A dish that never had
        // steps is finished at once.
        if (dish.process.Count == 0)
            FinishDish(dish);
    }

    private void StartStep(Food dish, ShopObject appliance)
    {
        // The step stays at the head of the list while it is worked on; its processing flag is
        // what sends CookUpdate to Work instead of back to the queue.
        var step = dish.process[0];
        LeaveQueue();
        (usingObject, appliance.inUse) = (appliance, true);
        (dish.state, step.processing) = (FoodState.Cooking, true);
        // An appliance of speed 50 gives 1.5, so a step of 6 seconds takes 4.
        cookSpeed = 1 + appliance.speed / 100;
        // A fridge's power cools the dish. Any other appliance's raises quality, by 0.2 for a
        // power of 20, and adds up over the steps.
        if (appliance.element == ShopElement.Fridge)
            dish.temperatureDelta -= appliance.power;
        else
            dish.qualityCoef += appliance.power / 100;

        nuigurumi.StopWalk();
        nuigurumi.throughNuigurumi = false;
        Wait(Engrossed);
        FaceWork(appliance);
        nuigurumi.StartAnimation(ActionFor(step));
        ShopManager.StartCookingSound(step.type);
        ThinkAbout(dish);
    }

    private void FaceWork(ShopObject place)
    {
        if (!nuigurumi.sleeping)
            nuigurumi.DirectionChangeTo(place.grid);
    }

    /// <summary>Now and then a cook has an idea, which the player can tap for a recipe.</summary>
    private void ThinkAbout(Food dish)
    {
        var wit = Nature.intelligence * (roomMng.IsOwnRoom ? 1 : InspirationAbroad);
        // A cook of intelligence 0 never beats the draw, so it only shows the dish.
        if (wit <= Chance.Range(0, InspirationOdds))
            EmotionBaloon.Appear(dish, nuigurumi, 1);
        else if (EmotionBaloon.Offer(roomMng.Game.Player, EmotionType.Flash, nuigurumi, InspirationSeconds) is not null)
            SoundManager.PlayHelpSound();
    }

    /// <summary>
    /// Runs on each update of a step in progress. The appliance is released after every step, so
    /// the next step has to queue again, even for the same one.
    /// </summary>
    private void Work(Food dish, CookProcess step)
    {
        step.time -= Time.Delta * cookSpeed;
        if (step.time > 0)
            return;
        ShopManager.EndCookingSound(step.type);
        dish.process.RemoveAt(0);
        usingObject?.inUse = false;
        usingObject = null;
        nuigurumi.StartAnimation(NuigurumiAction.Idle);
    }

    private void FinishDish(Food dish)
    {
        // Dishes still in line wait here until TryCook finds them again.
        cookFoods.Remove(dish);
        (dish.state, state) = (FoodState.Cooking, ShopperState.Serving);
        HandFood(dish);
    }
}
