namespace Quillory.Game.Restaurant;

/// <summary>The sizes of a dish's block on the menu card.</summary>
public enum FoodMenuBlockType
{
    A,
    B,
    C,
    D,
    E,
}
