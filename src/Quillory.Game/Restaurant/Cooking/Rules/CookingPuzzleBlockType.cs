namespace Quillory.Game.Restaurant;

/// <summary>What a block does to the dish. None is the plain block; the three "down" kinds are never dealt.</summary>
public enum CookingPuzzleBlockType
{
    None,
    Quality,
    Sweet,
    Spicy,
    Fatty,
    Healthy,
    SpeedUp,
    SpeedDown,
    AmountUp,
    AmountDown,
    PriceUp,
    PriceDown,
    ColorChange,
    Frozen,
}
