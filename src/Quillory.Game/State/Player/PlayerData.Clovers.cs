namespace Quillory.Game.State;

// Clovers, and the room that they buy.
public sealed partial class PlayerData
{
    public const int MostBasketSteps = 10;
    public const int MostInteriorSteps = 5;

    private const int PortfolioSlotsPerBuilding = 4;
    private const int SponsorFactor = 2;

    public int clover
    {
        get => _clover.Value;
        set => _clover.Value = value;
    }

    /// <summary>
    /// Gains or spends, and gives the amount applied: 0 if the balance does not cover it. A gain is doubled unless
    /// <paramref name="ignoreSponsor"/> is set, as it is for refunds.
    /// </summary>
    public int AddClover(int value, bool ignoreSponsor = false)
    {
        if (value > 0 && !ignoreSponsor)
            value = WithSponsor(value);
        if (clover + value < 0)
            return 0;
        clover += value;
        Kept.balancesChanged?.Invoke();
        return value;
    }

    /// <summary>What a gain comes to once the sponsor has doubled it.</summary>
    public static int WithSponsor(int gain) => gain * SponsorFactor;

    /// <summary>The most plush toys that the player may own.</summary>
    public int BasketLimit() => ConstParameter.BasketLimit + UnlockedBasketCount() * ConstParameter.BasketLimitAddStep;

    public int CloveredBasketCount() => _basketClovered.Value;

    public int UnlockedBasketCount() => Math.Clamp(CloveredBasketCount(), 0, MostBasketSteps);

    public void UnlockBasketLimitByClover() => _basketClovered.Value++;

    /// <summary>The most items that a room may hold.</summary>
    public int InteriorLimit() =>
        ConstParameter.InteriorLimit + UnlockedInteriorCount() * ConstParameter.InteriorLimitAddStep;

    public int CloveredInteriorCount() => _interiorClovered.Value;

    public int UnlockedInteriorCount() => Math.Clamp(CloveredInteriorCount(), 0, MostInteriorSteps);

    public void UnlockInteriorLimitByClover() => _interiorClovered.Value++;

    /// <summary>The index of the menu's last page.</summary>
    public int FoodMenuMaxPage() => _foodMenuClovered.Value;

    public void UnlockFoodMenuPages() => _foodMenuClovered.Value++;

    public int PortfolioSlotCount() => OwnBuildingCount() + AddedPortfolioSlotCount();

    public int AddedPortfolioSlotCount() => _addedPortfolioSlot.Value;

    public int AddedPortfolioSlotCountLimit() => PortfolioSlotsPerBuilding * OwnBuildingCount();

    public void AddPortfolioSlotCount(bool save)
    {
        _addedPortfolioSlot.Value++;
        if (save)
            Save();
    }

    public int PriceForAddPortfolioSlot() =>
        Math.Clamp(
            ConstParameter.PortfolioSlotAddPriceBase * (AddedPortfolioSlotCount() + 1),
            0,
            ConstParameter.PortfolioSlotAddPriceMax
        );
}
