namespace Quillory.Game.Restaurant;

/// <summary>What the cook has in mind while the puzzle runs: the dish so far, and how far it has come.</summary>
public sealed class PuzzleBalloon
{
    public required DishPicture FoodImageInBalloon { get; init; }
    public required DishPicture FoodImageInBalloonMask { get; init; }
    public required DishGauges Gauges { get; init; }
    public required Label TimeText { get; init; }
    public required Label ComsumptionText { get; init; }
    public required Label PriceText { get; init; }

    /// <summary>From 0, where the dish is only a shape, to 1.</summary>
    public float Revealed
    {
        get => 1 - FoodImageInBalloonMask.Group.Alpha;
        set => FoodImageInBalloonMask.Group.Alpha = 1 - value;
    }

    public void DrawFood(FoodData dish)
    {
        FoodImageInBalloon.Show(dish);
        FoodImageInBalloonMask.ShowSilhouette(dish, Theme.Stone);
    }

    /// <summary>With <paramref name="vectorReset"/>, later gains are measured from the dish as it is now.</summary>
    public void DrawResultBalloon(FoodData dish, bool vectorReset)
    {
        Gauges.Show(dish);
        if (vectorReset)
            Gauges.CompareWith(dish.quality, dish.spicy, dish.healthy);
        TimeText.Text = DishFigures.Change(1 / dish.speedCoef);
        ComsumptionText.Text = DishFigures.Change(dish.amountCoef);
        PriceText.Text = DishFigures.Change(dish.priceCoef);
    }
}
