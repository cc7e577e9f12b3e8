namespace Quillory.Game.App;

/// <summary>A limit that clovers raise a step at a time.</summary>
/// <param name="Name">Part of its text codes and node names.</param>
/// <param name="Gain">What each step adds to the limit.</param>
public sealed record CloverUnlock(
    string Name,
    int MostSteps,
    int Gain,
    Func<int> StepsTaken,
    Func<int> Limit,
    Action TakeStep
)
{
    private const int MostMenuSteps = 5;

    public static readonly CloverUnlock Basket = new(
        "Basket",
        PlayerData.MostBasketSteps,
        ConstParameter.BasketLimitAddStep,
        () => Player.UnlockedBasketCount(),
        () => Player.BasketLimit(),
        () => Player.UnlockBasketLimitByClover()
    );

    public static readonly CloverUnlock Interior = new(
        "Interior",
        PlayerData.MostInteriorSteps,
        ConstParameter.InteriorLimitAddStep,
        () => Player.UnlockedInteriorCount(),
        () => Player.InteriorLimit(),
        () => Player.UnlockInteriorLimitByClover()
    );

    public static readonly CloverUnlock MenuPage = new(
        "MenuPage",
        MostMenuSteps,
        Gain: 1,
        () => Player.FoodMenuMaxPage(),
        () => Player.FoodMenuMaxPage() + 1,
        AddMenuPage
    );

    private static void AddMenuPage()
    {
        Player.UnlockFoodMenuPages();
        if (FoodMenu.Instance is not { IsDestroyed: false } menu)
            return;
        menu.maxPage = Player.FoodMenuMaxPage();
        menu.DrawPageButtons();
    }
}
