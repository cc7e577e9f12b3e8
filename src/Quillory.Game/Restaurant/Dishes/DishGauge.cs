namespace Quillory.Game.Restaurant;

/// <summary>One quality of a dish, in points out of a hundred. Below 0 the dish leans the other way, and it is empty.</summary>
public sealed class DishGauge
{
    public int Points { get; set; }

    /// <summary>What the points are compared with; a pin marks it.</summary>
    public int Reference { get; set; }
}
