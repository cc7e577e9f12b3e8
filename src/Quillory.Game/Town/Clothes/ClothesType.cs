/*
 * Sets an item's usual slots and, through the members' order, its default sortNo.
 */
namespace Quillory.Game.Town;

public enum ClothesType
{
    None,
    Tops,
    Bottoms,
    Accessory,
    Hat,
    Bag,
    HandL,
    HandR,
    Back,
    Wing,
    Effect,
    AllBody,
    HandLR,
}
