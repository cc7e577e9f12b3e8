namespace Quillory.Game.Restaurant;

public sealed partial class NuigurumiAI_Shopper
{
    private const float Earshot = 2.1f;
    private const float OrderTalkSeconds = 2;
    private const float OrderWork = 10;
    private const float TellingWork = 2;
    private const float DishWork = 20;

    /// <summary>A cook this much higher or lower counts as so many steps further off.</summary>
    private const float AnotherStorey = 2;
    private const float StairsSteps = 5;

    private const float IdleCookPriority = 100;
    private const float PriorityPerSkill = 0.1f;
    private const float PriorityPerLiking = 0.001f;

    /// <summary>Seconds until the guest has made up its mind.</summary>
    private float ordering;

    /// <summary>The dishes that it has taken the order for and not yet passed to a cook.</summary>
    public List<Food> orderedFoods { get; } = [];

    /// <summary>A cook is the better choice for being idle, near and skilled, and for liking the dish.</summary>
    public float PriorityForCook(NuigurumiAI_Shopper cook, Food food) =>
        CookPriority(cook.grid - grid, cook.busyness, cook.Nature, food.data);

    /// <summary>The priority of a cook that far away, with that much work (even below nothing), for the dish.</summary>
    public static float CookPriority(Grid3 way, float busyness, Parsonality nature, FoodData dish)
    {
        var steps = MathF.Abs(way.x) + MathF.Abs(way.z) + (MathF.Abs(way.y) > AnotherStorey ? StairsSteps : 0);
        var liking =
            Math.Max(nature.taste_sweet * dish.sweet, 0)
            + Math.Max(nature.taste_spicy * dish.spicy, 0)
            + Math.Max(nature.taste_fatty * dish.fatty, 0)
            + Math.Max(nature.taste_healthy * dish.healthy, 0);
        return IdleCookPriority - busyness - steps + nature.cookSkill * PriorityPerSkill + liking * PriorityPerLiking;
    }

    private void StartOrder(NuigurumiAI_Guest guest)
    {
        nuigurumi.throughNuigurumi = guest.nuigurumi.throughNuigurumi = false;
        nuigurumi.SpeedSet();
        guest.nuigurumi.SpeedSet();

        state = ShopperState.Ordered;
        guest.StartOrder();
        nuigurumi.TalkTo(guest.grid, OrderTalkSeconds);
        Show(EmotionType.Question);
        guest.nuigurumi.StartAnimation(NuigurumiAction.Wait);
        ordering = guest.Wait(1);
    }

    private void OrderedUpdate()
    {
        if (ordering > 0)
        {
            ordering -= Time.Delta;
            if (ordering <= 0)
                DecideOrder(targetGuest!);
        }
        else if (targetShopper != null && !nuigurumi.isWalking && DistanceTo(targetShopper.grid) <= Earshot)
        {
            nuigurumi.StopWalk();
            TellOrderTo(targetShopper);
        }
        else if (nuigurumi.isFree)
            TakeOrderToKitchen();
    }

    private void DecideOrder(NuigurumiAI_Guest guest)
    {
        var chosen = guest.SelectOrders(this);
        if (chosen.Count == 0)
        {
            // Only this order ends: the dishes that it owes other guests stay on its list.
            guest.StartToGoOut(reportSubmission: false);
            StateNone();
            return;
        }
        foreach (var record in chosen)
            NoteDown(Food.FoodFromData(record), guest);
        guest.nuigurumi.Talk(1);
        (targetGuest, busyness) = (null, OrderWork);
        ShopManager.playOrderSound();
    }

    private void NoteDown(Food dish, NuigurumiAI_Guest guest)
    {
        dish.Node.SetParent(roomMng.Node);
        dish.orderGuest = guest;
        dish.nekojitaCheck = Chance.Percent(Nature.intelligence);
        orderedFoods.Add(dish);
        guest.orderFoods.Add(dish);
        EmotionBaloon.Appear(dish, guest.nuigurumi, OrderTalkSeconds);
    }

    private void TakeOrderToKitchen()
    {
        if (orderedFoods.Count == 0)
            StateNone();
        else if (targetShopper == null)
            SelectCooker(orderedFoods[0]);
        else
        {
            StartToWalkTo(targetShopper.grid, throughNuigurumi: false);
            busyness = StepsLeft + TellingWork;
        }
    }

    /// <summary>With no cook in the house it cooks the dish itself.</summary>
    private void SelectCooker(Food dish)
    {
        busyness = 1;
        targetShopper = roomMng.Staff.Where(other => other.isCooker).MaxBy(cook => PriorityForCook(cook, dish)) ?? this;
        if (targetShopper == this)
            TellOrderTo(this);
    }

    private void TellOrderTo(NuigurumiAI_Shopper cook)
    {
        var dish = orderedFoods[0];
        if (cook != this)
        {
            nuigurumi.TalkWith(cook.nuigurumi, Moment);
            EmotionBaloon.Appear(dish, nuigurumi, 1);
            cook.nuigurumi.actionTimer += Moment;
        }
        cook.busyness = MathF.Max(cook.busyness, DishWork);
        cook.cookFoods.Add(dish);
        orderedFoods.RemoveAt(0);
        targetShopper = null;
        if (orderedFoods.Count == 0)
            StateNone();
    }
}
