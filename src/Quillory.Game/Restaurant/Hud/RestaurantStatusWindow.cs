namespace Quillory.Game.Restaurant;

/// <summary>The restaurant's name, stars and rates at the top of a room.</summary>
public sealed partial class RestaurantStatusWindow : Component
{
    public static RestaurantStatusWindow? Instance { get; private set; }

    public void DrawAll() { }

    public void StarGetAnimation() { }
}
