/*
 * The number less one indexes the rates and percentages by animal.
 */
namespace Quillory.Game.Plush;

public enum AnimalType
{
    None,
    Bear,
    Rabbit,
    Cat,
    Dog,
    Squirrel,
    Hamster,
    Mouse,
    Bird,
}
