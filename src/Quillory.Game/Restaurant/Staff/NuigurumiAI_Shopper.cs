namespace Quillory.Game.Restaurant;

/// <summary>A member of staff.</summary>
public sealed partial class NuigurumiAI_Shopper : NuigurumiAI
{
    public override NuigurumiAIMode mode => NuigurumiAIMode.Shopper;

    public ShopperState state { get; set; }

    /// <summary>Its home cell.</summary>
    public Grid3 defaultPosition { get; set; }

    /// <summary>The dishes that it has to cook, first in line first.</summary>
    public List<Food> cookFoods { get; } = [];

    public Food? handingFood { get; set; }

    public ShopObject? usingObject { get; set; }

    public ShopObject? reservingObject { get; set; }

    /// <summary>Takes over the roles that the record gives it.</summary>
    public void SetUpBy(NuigurumiData? record) { }
}
