namespace Quillory.Game.Plush;

/// <summary>What it costs in clovers to recruit a plush.</summary>
public static class ScoutPrices
{
    public static int Of(NuigurumiData toy) =>
        toy.id switch
        {
            ConstParameter.IslanderID => toy.Rarity() / 2 + 3,
            ConstParameter.GuestID => (int)MathF.Pow(toy.Rarity(), 1.2f) + 10,
            _ => WithoutClothes(toy) + (int)MathF.Pow(toy.wearingClothes.Sum(item => item.master?.rarity ?? 0), 0.85f),
        };

    /// <summary>Another player's plush costs more for what it has learnt, and may leave its clothes behind.</summary>
    public static int WithoutClothes(NuigurumiData toy)
    {
        var gifts = toy.parsonality;
        return (int)(MathF.Pow(toy.Rarity(), 1.1f) + (gifts.cookSkill + gifts.intelligence + gifts.speedPot) * 0.1f)
            + 5;
    }
}
