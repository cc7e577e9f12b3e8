/*
 * Covers the magic shop's price formulas and its swap of parts between two toys. The price tests
 * call MagicPrices directly, while the others drive a real scene: EnterShop builds it for a rich
 * new player, and OpenShop also puts two toys in the swap slots. Taps take effect on the manager
 * at once, and Play lets the spell run out.
 */
namespace Quillory.Tests;

public sealed class MagicShopTests : GameTest
{
    private const int Tail = MagicSceneManager.TailPart;

    /// <summary>
    /// The total is count * unitPrice * 1.5 without its fraction: 333 gives 499.5 and so 499, and a
    /// single coin stays 1.
    /// </summary>
    [Theory]
    [InlineData(3, 1000, 4500)]
    [InlineData(1, 333, 499)]
    [InlineData(1, 1, 1)]
    public void CopiesCostHalfAsMuchAgainRoundedDown(int count, int unitPrice, int total) =>
        Assert.Equal(total, MagicPrices.Copies(count, unitPrice));

    /// <summary>
    /// Swapping the arguments must not change the price. The higher rarity decides: 3 gives 9000 on
    /// either side, and 1 gives 1000.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 9000)]
    [InlineData(3, 2, 9000)]
    [InlineData(1, 1, 1000)]
    public void TheRarerOfTheTwoPartsSetsTheSwapsPrice(int rarity, int other, int price) =>
        Assert.Equal(price, MagicPrices.Exchange(rarity, other));

    [Fact]
    public void ABirdHasNoLegsOrEarsToGiveOrTake()
    {
        var shop = OpenShop(
            NuigurumiData.RandomData(Player, 1, AnimalType.Bird),
            NuigurumiData.RandomData(Player, 1, AnimalType.Bear)
        );

        // The pattern also leaves out null entries, while Index keeps the original positions. The
        // bear cannot make up for what the bird lacks, as a swap needs the part on both sides.
        var usable = shop
            .PartsButtons.Index()
            .Where(part => part.Item is { Interactable: true })
            .Select(part => part.Index);

        Assert.Equal([1, 2, 3, 6], usable);
    }

    [Fact]
    public void WhileTheSpellIsCastAnotherSwapIsNeitherPaidNorMade()
    {
        var (first, second) = (
            NuigurumiData.RandomData(Player, 1, AnimalType.Bear),
            NuigurumiData.RandomData(Player, 1, AnimalType.Cat)
        );
        var shop = OpenShop(first, second);
        // The codes are copied now because the swap changes these same two objects.
        var (firstTail, secondTail) = (first.Tail!.code, second.Tail!.code);
        shop.TapPartsSelectButton(Tail);
        var before = Player.CurrentMoney();

        shop.TapExchangeOkButton();
        // No time passes between the two rounds of taps, so the spell is still running. A second
        // swap would take the price twice and put the tails back where they were.
        shop.TapPartsSelectButton(Tail);
        shop.TapExchangeOkButton();

        Assert.Equal(before - shop.exchangePrice, Player.CurrentMoney());
        Assert.Equal((secondTail, firstTail), (first.Tail!.code, second.Tail!.code));
        Play(5);
        Assert.False(shop.IsBusy);
    }

    [Fact]
    public void OnTheWayOutTheShopOpensNoWindowThatWouldFollowThePlayerIntoTheTown()
    {
        var shop = EnterShop();

        shop.TapExitButton();
        shop.TapExchangeModeButton();

        // The window belongs to the general scene, not to the shop, so it is checked apart from
        // the shop's own mode.
        Assert.Equal(MagicSceneManager.Mode.None, shop.currentMode);
        Assert.False(GeneralSceneManager.instance!.nuigurumiWindow.isActive);
    }

    private static MagicSceneManager EnterShop()
    {
        StartNewGame();
        Player.AddMoney(1_000_000);
        PlayerStatusSceneView.Build(Game);
        MagicSceneView.Build(Game);
        Step();
        return MagicSceneManager.Instance!;
    }

    private static MagicSceneManager OpenShop(NuigurumiData first, NuigurumiData second)
    {
        var shop = EnterShop();
        Player.AddNuigurumi(first);
        Player.AddNuigurumi(second);
        shop.TapExchangeModeButton();
        shop.SetNuigurumi(first, 0);
        shop.SetNuigurumi(second, 1);
        return shop;
    }
}
