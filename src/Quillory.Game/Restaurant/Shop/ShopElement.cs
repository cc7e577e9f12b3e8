namespace Quillory.Game.Restaurant;

/// <summary>What a piece of furniture does for the restaurant. From <see cref="Wash"/> on they are appliances.</summary>
public enum ShopElement
{
    None,
    Entrance,
    Chair,
    Table,
    Register,
    ServeTable,
    Wash,
    Cut,
    Fridge,
    Stove,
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
