/*
 * Holds the numbers behind a dish's gauges: Show writes the dish's own points and CompareWith the
 * references, independently and in either order.
 */
namespace Quillory.Game.Restaurant;

/// <summary>A dish's quality and its two taste axes, beside what it is compared with.</summary>
public sealed class DishGauges
{
    public DishGauge Guage_Quality { get; } = new();
    public DishGauge Guage_Sweet { get; } = new();
    public DishGauge Guage_Spicy { get; } = new();
    public DishGauge Guage_Fatty { get; } = new();
    public DishGauge Guage_Healthy { get; } = new();

    public void Show(FoodData dish)
    {
        Guage_Quality.Points = dish.quality;
        (Guage_Sweet.Points, Guage_Spicy.Points) = (dish.sweet, dish.spicy);
        (Guage_Fatty.Points, Guage_Healthy.Points) = (dish.fatty, dish.healthy);
    }

    /// <summary>
    /// One signed value serves both ends of an axis: a spicy of 30 gives Spicy 30 and Sweet -30,
    /// and a gauge below zero counts as empty.
    /// </summary>
    public void CompareWith(int quality, int spicy, int healthy)
    {
        Guage_Quality.Reference = quality;
        (Guage_Sweet.Reference, Guage_Spicy.Reference) = (-spicy, spicy);
        (Guage_Fatty.Reference, Guage_Healthy.Reference) = (-healthy, healthy);
    }
}
