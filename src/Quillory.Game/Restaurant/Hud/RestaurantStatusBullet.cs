namespace Quillory.Game.Restaurant;

/// <summary>Something won that flies from the room to the HUD.</summary>
public sealed partial class RestaurantStatusBullet : Component
{
    public static void StarBullet(Vector2 fromScreenPoint, Action arrivalAction) => arrivalAction();

    public static void RecipeBullet(Vector2 fromScreenPoint, int rarity, Action arrivalAction) => arrivalAction();
}
