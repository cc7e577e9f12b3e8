namespace Quillory.Game.Restaurant;

/// <summary>The task that a member of staff is at.</summary>
public enum ShopperState
{
    None,
    Guiding,
    Ordered,
    Cooking,
    Serving,
    CleaningTable,
    WashingDish,
    GoToRegister,
    Cashing,
}
