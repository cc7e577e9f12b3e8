/*
 * Describes three limits as data, so that one row type and one window can serve them all.
 * CloverUnlockRow reads StepsTaken and Limit to draw a card, and PlayerSetting_SponsorOptionWindow
 * calls TakeStep once the price is paid. Progress lives in the player's record, not here.
 */
namespace Quillory.Game.App;

/// <summary>A limit that clovers raise a step at a time.</summary>
/// <param name="Name">Part of its text codes and node names.</param>
/// <param name="Gain">What each step adds to the limit.</param>
public sealed record CloverUnlock(
    string Name,
    int MostSteps,
    int Gain,
    Func<PlayerData, int> StepsTaken,
    Func<PlayerData, int> Limit,
    Action<PlayerData> TakeStep
)
{
    private const int MostMenuSteps = 5;

    public static readonly CloverUnlock Basket = new(
        "Basket",
        PlayerData.MostBasketSteps,
        ConstParameter.BasketLimitAddStep,
        player => player.UnlockedBasketCount(),
        player => player.BasketLimit(),
        player => player.UnlockBasketLimitByClover()
    );

    public static readonly CloverUnlock Interior = new(
        "Interior",
        PlayerData.MostInteriorSteps,
        ConstParameter.InteriorLimitAddStep,
        player => player.UnlockedInteriorCount(),
        player => player.InteriorLimit(),
        player => player.UnlockInteriorLimitByClover()
    );

    /// <summary>
    /// The limit is one more than the steps taken: after 2 steps the card shows 3, and the question
    /// offers to go from 3 to 4.
    /// </summary>
    public static readonly CloverUnlock MenuPage = new(
        "MenuPage",
        MostMenuSteps,
        Gain: 1,
        player => player.FoodMenuMaxPage(),
        player => player.FoodMenuMaxPage() + 1,
        AddMenuPage
    );

    private static void AddMenuPage(PlayerData player)
    {
        // The unlock comes first, since an open menu then copies its new maxPage from the record.
        // With no live menu there is nothing to redraw.
        player.UnlockFoodMenuPages();
        if (FoodMenu.Instance is not { IsDestroyed: false } menu)
            return;
        menu.maxPage = player.FoodMenuMaxPage();
        menu.DrawPageButtons();
    }
}
