namespace Quillory.Game.Restaurant;

/// <summary>One step of a dish's recipe, as its master gives it.</summary>
/// <param name="time">Seconds of work at cooking speed 1.</param>
public readonly record struct CookStep(CookProcessType type, float time)
{
    /// <summary>The appliance that the step needs.</summary>
    public ShopElement element => ApplianceOf(type);

    public static ShopElement ApplianceOf(CookProcessType type) =>
        type switch
        {
            CookProcessType.Wash => ShopElement.Wash,
            CookProcessType.Cut or CookProcessType.CookingTable => ShopElement.Cut,
            CookProcessType.Fridge => ShopElement.Fridge,
            CookProcessType.Grill or CookProcessType.Boil or CookProcessType.Fry => ShopElement.Stove,
            CookProcessType.Microwave => ShopElement.Microwave,
            CookProcessType.Oven => ShopElement.Oven,
            CookProcessType.Toaster => ShopElement.Toaster,
            CookProcessType.Mixer => ShopElement.Mixer,
            CookProcessType.RiceCooker => ShopElement.RiceCooker,
            CookProcessType.WaterServer => ShopElement.WaterServer,
            CookProcessType.JuiceServer => ShopElement.JuiceServer,
            CookProcessType.CoffeeMaker => ShopElement.CoffeeMaker,
            CookProcessType.Icecreamer => ShopElement.Icecreamer,
            _ => ShopElement.None,
        };
}
