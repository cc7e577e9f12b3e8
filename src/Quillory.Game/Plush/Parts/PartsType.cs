/*
 * Sorts masters by body part; None, being 0, is the default.
 */
namespace Quillory.Game.Plush;

public enum PartsType
{
    None,
    Body,
    Head,
    Arm,
    Leg,
    Tail,
    Ear,
    Eye,
    Mouth,
    Nose,
    Cheek,
    Eyeblow,
}
