/*
 * Lists what a figure can hold; None must stay zero, the value of a default ActionLook.
 */
namespace Quillory.Game.Plush;

public enum Cutlery
{
    None,
    Spoon,
    Fork,
    Chopsticks,
    CookKnife,
}
