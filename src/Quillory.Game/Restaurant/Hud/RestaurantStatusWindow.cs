namespace Quillory.Game.Restaurant;

/// <summary>The restaurant's name, stars and rates at the top of a room.</summary>
public sealed partial class RestaurantStatusWindow : Component
{
    public static RestaurantStatusWindow? Instance { get; private set; }

    public static void Appear() { }

    public static void Disappear() { }

    public void CloseStateChangeWindow() { }

    public void DrawRoomStatus() { }

    public void DrawAll() { }

    public void StarGetAnimation() { }
}
