using System.Text.Json.Serialization;

namespace Quillory.Game.Restaurant;

/// <summary>
/// A room's demand: how many guests come and what they are like. The star, the area and the season are set afresh when
/// the room loads; only what the restaurant has learnt from its guests (the shop fields) is saved.
/// </summary>
public sealed partial class GuestTrend : IJsonOnDeserialized
{
    /// <summary>Seats and staff are taken to be busy for half of each hour.</summary>
    private const float ServingSecondsPerHour = 1800;

    public float shopCoef_guest = 1;
    public float shopCoef_money = 1;
    public float shopCoef_amount = 0.8f;
    public float shopCoef_speed = 1;
    public float shopAdd_sweet;
    public float shopAdd_spicy;
    public float shopAdd_fatty;
    public float shopAdd_healthy;
    public int seatCount;
    public int shopperCount;

    /// <summary>The seconds that a guest is expected to stay.</summary>
    public float stayTime;

    public float guestCount { get; private set; } = 30;
    public int guestRarity { get; private set; }
    public int guestMoney { get; private set; } = 500;
    public int guestAmount { get; private set; } = 15;

    public float areaCoef_guest { get; private set; }
    public float areaCoef_money { get; private set; }
    public float areaCoef_speed { get; private set; }
    public float areaCoef_amount { get; private set; }
    public int areaAdd_rarity { get; private set; }
    public int areaAdd_fatty { get; private set; }
    public int areaAdd_healthy { get; private set; }

    public string[] seasonStrongTag { get; private set; } = [];
    public string[] seasonWeakTag { get; private set; } = [];
    public int seasonAdd_spicy { get; private set; }
    public int seasonAdd_sweet { get; private set; }
    public float seasonCoef_hot { get; private set; } = 1;
    public float seasonCoef_cold { get; private set; } = 1;

    public void SetStar(float star)
    {
        guestCount = MathF.Pow(star + 1, 1.5f) * 8 + 12;
        guestRarity = (int)(2 * star);
        guestMoney = (int)(200 * star + 600);
        guestAmount = (int)(3 * star + 15);
    }

    /// <summary>Each plot of the town has a crowd of its own.</summary>
    public void SetArea(int roomNo) =>
        (
            areaCoef_guest,
            areaCoef_money,
            areaCoef_speed,
            areaCoef_amount,
            areaAdd_rarity,
            areaAdd_fatty,
            areaAdd_healthy
        ) = roomNo switch
        {
            2 => (0.1f, 1f, 1f, 1f, 0, 0, 0),
            3 => (0.7f, 1f, 0.8f, 1f, 0, -50, 50),
            4 => (1.2f, 0.8f, 1.25f, 1f, 0, 30, 0),
            5 => (1.8f, 1f, 1.1f, 1.2f, -1, 20, 0),
            6 => (0.8f, 2.5f, 1f, 0.8f, 4, -30, 30),
            _ => (1f, 1f, 1f, 1f, 0, 0, 0),
        };

    public void SetSeason(PlayerData player)
    {
        var season = SeasonTrendMaster.CurrentSeason(player);
        (seasonAdd_sweet, seasonAdd_spicy) = (season.sweet, season.spicy);
        (seasonCoef_hot, seasonCoef_cold) = (season.hot, season.cold);
        (seasonStrongTag, seasonWeakTag) = (season.strongTags, season.weakTags);
    }

    /// <summary>The guests per hour who would like to come.</summary>
    public float GuestCount() => guestCount * areaCoef_guest * shopCoef_guest;

    /// <summary>The guests per hour that the seats and the staff can serve.</summary>
    public float ActualGuestCount()
    {
        var servedAtOnce = Math.Min(seatCount, shopperCount);
        return servedAtOnce > 0 && stayTime > 0
            ? Math.Min(GuestCount(), ServingSecondsPerHour / (stayTime / servedAtOnce))
            : 0;
    }

    public int Rarity() => guestRarity + areaAdd_rarity;

    public float SpeedCoef() => shopCoef_speed * areaCoef_speed;

    public int MoneySence() => (int)(shopCoef_money * guestMoney * areaCoef_money);

    public int Appetite() => (int)(shopCoef_amount * guestAmount * areaCoef_amount);

    public float AppetiteCoef() => shopCoef_amount * areaCoef_amount;

    public int SweetAdd() => (int)(shopAdd_sweet + seasonAdd_sweet);

    public int SpicyAdd() => (int)(shopAdd_spicy + seasonAdd_spicy);

    public int FattyAdd() => (int)(shopAdd_fatty + areaAdd_fatty);

    public int HealthyAdd() => (int)(shopAdd_healthy + areaAdd_healthy);

    public float HotCoef() => seasonCoef_hot;

    public float ColdCoef() => seasonCoef_cold;

    void IJsonOnDeserialized.OnDeserialized() => KeepInRange();

    private void KeepInRange()
    {
        ClampTastes();
        shopCoef_guest = Maths.ClampOr(shopCoef_guest, 0.3f, 3, 1);
        shopCoef_money = Maths.ClampOr(shopCoef_money, 0.5f, 2, 1);
        shopCoef_amount = Maths.ClampOr(shopCoef_amount, 0.7f, 2, 0.8f);
        shopCoef_speed = Maths.ClampOr(shopCoef_speed, 0.5f, 2, 1);
    }
}
