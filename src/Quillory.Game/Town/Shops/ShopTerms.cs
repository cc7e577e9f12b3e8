using static Quillory.Game.Toolkit.ConstParameter;

namespace Quillory.Game.Town;

/// <summary>When a shop's stock renews, and what it costs to renew it early.</summary>
/// <param name="OffsetHour">The first hour of the day at which new stock arrives.</param>
/// <param name="RenewBase">Clovers for the first early renewal; each further one costs that many more.</param>
public sealed record ShopTerms(
    string PhaseKey,
    string RenewCountKey,
    int PhaseHours,
    int OffsetHour,
    int RenewBase,
    string RenewDialogCode,
    MyNotificationType Reminder
)
{
    public static readonly ShopTerms Fashion = new(
        FashionShopPhase,
        FashionShopRenewCount,
        FashionShopRenewInterval,
        FashionShopRenewOffset,
        FashionShopRenewPrice,
        "FashionShop_RenewDialog",
        MyNotificationType.FashionShop
    );

    public static readonly ShopTerms Interior = new(
        InteriorShopPhase,
        InteriorShopRenewCount,
        InteriorShopRenewInterval,
        InteriorShopRenewOffset,
        InteriorShopRenewPrice,
        "InteriorShop_RenewDialog",
        MyNotificationType.Interior
    );

    /// <summary>Whether new stock has arrived since the last was chosen. None does by an untrusted clock.</summary>
    /// <param name="player">Whose clock tells the phase.</param>
    public bool IsDue(PlayerData player) => TimeChecker.Adjusted && CurrentPhase(player) > SaveSystem.GetInt(PhaseKey);

    /// <summary>The early renewals since stock last arrived by itself.</summary>
    public int RenewCount
    {
        get => SaveSystem.GetInt(RenewCountKey);
        set => SaveSystem.SetInt(RenewCountKey, value);
    }

    public int RenewPrice => RenewBase * (RenewCount + 1);

    private int CurrentPhase(PlayerData player) => player.TimePhase(PhaseHours, OffsetHour);

    /// <summary>Writes the settings, with the stock that has just been put into them, as of this phase.</summary>
    /// <param name="player">Whose reminder of new stock moves with it.</param>
    public void CommitStock(PlayerData player)
    {
        SaveSystem.SetInt(PhaseKey, CurrentPhase(player));
        SaveSystem.SaveToDisk();
        if (player.notifications.Contains((int)Reminder))
            GeneralSceneManager.ResetNotifications(player);
    }
}
