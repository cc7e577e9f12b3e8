/*
 * Sorts dishes into kinds; FoodMaster.FoodTypeStr uses each value as an index into its name lists.
 */
namespace Quillory.Game.Restaurant;

public enum FoodType
{
    None,
    Drink,
    Desert,
    Meat,
    Fish,
    Fry,
    Western,
    Chinese,
    Japan,
    Ethnic,
    Egg,
    Rice,
    Bowl,
    Noodle,
    Bread,
    Flour,
    Soup,
    Salad,
    Side,
}
