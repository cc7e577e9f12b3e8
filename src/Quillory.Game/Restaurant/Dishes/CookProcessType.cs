/*
 * Lists the kinds of work in a recipe; CookStep.ApplianceOf maps each to an appliance, and a kind
 * without a case there gets ShopElement.None.
 */
namespace Quillory.Game.Restaurant;

public enum CookProcessType
{
    None,
    Wash,
    Cut,
    CookingTable,
    Fridge,
    Grill,
    Boil,
    Fry,
    Microwave,
    Oven,
    Toaster,
    Mixer,
    RiceCooker,
    WaterServer,
    JuiceServer,
    CoffeeMaker,
    Icecreamer,
}
