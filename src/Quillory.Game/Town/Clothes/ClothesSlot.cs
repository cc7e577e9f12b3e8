namespace Quillory.Game.Town;

/// <summary>The places on a plush that hold one piece of clothing each.</summary>
public enum ClothesSlot
{
    Top,
    Bottom,
    Feet,
    Neck,
    Hat,
    Ears,
    Face,
    Bag,
    HandL,
    HandR,
    Back,
    Wing,
    Effect,
    Pet,
}
