namespace Quillory.Game.MiniGames;

/// <summary>What the magic shop asks for its two spells.</summary>
public static class MagicPrices
{
    private const int ExchangeRate = 1000;
    private const float CopyMarkUp = 1.5f;

    /// <summary>A swap is priced by the rarer of the two parts, squared.</summary>
    public static int Exchange(int rarity, int otherRarity)
    {
        var rarest = Math.Max(rarity, otherRarity);
        return rarest * rarest * ExchangeRate;
    }

    /// <summary>Copies cost half as much again as the shop's price, counted in whole coins and rounded down.</summary>
    public static int Copies(int count, int unitPrice) => (int)((float)(count * unitPrice) * CopyMarkUp);
}
