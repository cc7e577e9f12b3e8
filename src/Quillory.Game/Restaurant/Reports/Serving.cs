namespace Quillory.Game.Restaurant;

/// <summary>A dish as it reaches the guest. With the defaults it is the dish as a guest imagines it from the menu.</summary>
/// <param name="Data">The dish.</param>
/// <param name="QualityCoef">How well it was cooked.</param>
/// <param name="Temperature">How hot or cold it left the kitchen, as a positive number.</param>
/// <param name="TemperatureDelta">How much of that it has lost since.</param>
/// <param name="NekojitaCheck">The staff asked whether the guest minds hot food.</param>
public readonly record struct Serving(
    FoodData Data,
    float QualityCoef = 1,
    float Temperature = 0,
    float TemperatureDelta = 0,
    bool NekojitaCheck = false
);
