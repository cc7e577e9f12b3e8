namespace Quillory.Game.Restaurant;

/// <summary>An ordered dish, from the order to the last bite.</summary>
public sealed partial class Food : RoomObject
{
    private const float LowestQualityCoef = 0.5f;
    private const float HighestQualityCoef = 2;

    /// <summary>The share of the heat that is left that a waiting dish loses in a second.</summary>
    private const float CoolingRate = 0.035f;
    private const float SteamingHeat = 20;

    public required FoodData data { get; init; }

    public FoodState state { get; set; }

    /// <summary>The cooking steps that are still to do.</summary>
    public List<CookProcess> process { get; set; } = [];

    public Cutlery useCutlery => data.master.useCutlery;

    /// <summary>How well it is being cooked.</summary>
    public float qualityCoef
    {
        get;
        set => field = Math.Clamp(value, LowestQualityCoef, HighestQualityCoef);
    } = 1;

    /// <summary>What is left to eat.</summary>
    public float amount { get; set; }

    /// <summary>How hot or cold it leaves the kitchen, as a positive number.</summary>
    public float temperature { get; private init; }

    /// <summary>How much of its heat or chill it has lost.</summary>
    public float temperatureDelta { get; set; }

    public bool hot => data.master.temperature > 0;

    /// <summary>The staff asked whether the guest minds hot food.</summary>
    public bool nekojitaCheck { get; set; }

    public float eatSpeed { get; set; } = 1;

    public NuigurumiAI_Guest? orderGuest { get; set; }

    public float PresentTemperature => temperature - temperatureDelta;

    /// <summary>The dish as the guest will judge it.</summary>
    public Serving AsServed => new(data, qualityCoef, temperature, temperatureDelta, nekojitaCheck);

    private FoodView view = null!;

    public static Food FoodFromData(FoodData record)
    {
        var dish = new Food
        {
            data = record,
            amount = record.amount,
            temperature = Math.Abs(record.master.temperature) * (record.frozen ? 0.5f : 1),
            process = record.CookingProcess(),
            allowedOnTable = true,
        };
        dish.view = new FoodView(dish);
        dish.grid = nullGrid;
        return dish;
    }

    public override void Step()
    {
        if (state is FoodState.WaitServe or FoodState.Serving)
            temperatureDelta += Time.Delta * CoolingRate * PresentTemperature;
        view.Show(
            shareLeft: amount / Math.Max(data.amount, 1),
            steams: hot && process.Count == 0 && PresentTemperature >= SteamingHeat
        );
    }

    /// <summary>What a look at the dish makes one feel.</summary>
    public EmotionType EmotionOfFood()
    {
        if (qualityCoef * data.quality > Chance.Range(0, 200))
            return EmotionType.Heart;
        if (Chance.Percent(data.novelty))
            return EmotionType.Surprized;
        (EmotionType Emotion, int Strength)[] tastes =
        [
            (EmotionType.Heart, 0),
            (EmotionType.Sweet, data.sweet),
            (EmotionType.Spicy, data.spicy),
            (EmotionType.Fatty, data.fatty),
            (EmotionType.Healthy, data.healthy),
        ];
        return tastes.MaxBy(taste => taste.Strength).Emotion;
    }

    /// <summary>It sorts with whoever holds it or whatever it stands on.</summary>
    public override void SetOrderInLayer()
    {
        if (Node.GetInParents<Nuigurumi>() is { } holder)
            SortSpritesFrom(holder.OrderInLayerOfGrid());
        else if (targetShopObject != null)
            SortSpritesFrom(OrderAt(targetShopObject.actionGrid.vector));
        else
            base.SetOrderInLayer();
    }

    /// <summary>Takes it off its table and out of the room at once.</summary>
    public void Discard()
    {
        PickUpFromTable();
        Node.Active = false;
        Node.Destroy();
    }
}
