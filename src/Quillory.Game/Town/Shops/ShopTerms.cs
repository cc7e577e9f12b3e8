namespace Quillory.Game.Town;

/// <summary>When a shop's stock renews, and what it costs to renew it early.</summary>
/// <param name="Name">The start of the shop's settings keys.</param>
/// <param name="OffsetHour">The first hour of the day at which new stock arrives.</param>
/// <param name="RenewBase">Clovers for the first early renewal; each further one costs that many more.</param>
public sealed record ShopTerms(string Name, int OffsetHour, int RenewBase, MyNotificationType Reminder)
{
    public static readonly ShopTerms Fashion = new("FashionShop", 1, 5, MyNotificationType.FashionShop);
    public static readonly ShopTerms Interior = new("InteriorShop", 5, 10, MyNotificationType.Interior);

    private const int PhaseHours = 6;

    /// <summary>Whether new stock has arrived since the last was chosen.</summary>
    public bool IsDue => CurrentPhase > SaveSystem.GetInt(PhaseKey);

    /// <summary>The early renewals since stock last arrived by itself.</summary>
    public int RenewCount
    {
        get => SaveSystem.GetInt(Name + "RenewCount");
        set => SaveSystem.SetInt(Name + "RenewCount", value);
    }

    public int RenewPrice => RenewBase * (RenewCount + 1);

    private int CurrentPhase => PlayerData.TimePhase(PhaseHours, OffsetHour);

    private string PhaseKey => Name + "Phase";

    /// <summary>Writes the settings, with the stock that has just been put into them, as of this phase.</summary>
    public void CommitStock()
    {
        SaveSystem.SetInt(PhaseKey, CurrentPhase);
        SaveSystem.SaveToDisk();
        if (PlayerData.Instance.notifications.Contains((int)Reminder))
            GeneralSceneManager.ResetNotifications();
    }
}
