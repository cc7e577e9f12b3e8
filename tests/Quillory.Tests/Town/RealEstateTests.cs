/*
 * Checks what plots and rebuildings cost, how they are paid, and how the estate agency's screen
 * offers them. The price tests call PlotPrice directly with a balance set on the player. The
 * screen tests go through OpenAgency, which builds the town and then the agency, and press buttons
 * by calling the manager's Tap methods. The constructor marks the tutorials as seen before each
 * test, so a case has only to set the balances it needs.
 */
namespace Quillory.Tests;

public sealed class RealEstateTests : GameTest
{
    /// <summary>
    /// Test data must be constants, so this number picks PlotPrice.Reform in place of a plot for
    /// sale.
    /// </summary>
    private const int Reform = 0;
    private const int Plenty = 2_000_000_000;

    public RealEstateTests()
    {
        StartNewGame();
        foreach (var tutorial in Enum.GetValues<Tutorial>())
            Player.AddSeenTutorial(tutorial);
    }

    /// <summary>Plot 0 stands for a rebuilding. Each is tried with one short of its price, the price, and one over.</summary>
    [Theory]
    [InlineData(2, 3_000_000, false)]
    [InlineData(3, 200, true)]
    [InlineData(4, 600, true)]
    [InlineData(5, 1_200, true)]
    [InlineData(6, 50_000_000, false)]
    [InlineData(Reform, 50_000, false)]
    public void APlotIsPaidInItsOwnCurrencyAndNotForOneLess(int plot, int price, bool isClovers)
    {
        var terms = plot == Reform ? PlotPrice.Reform : PlotPrice.Of(plot);
        Assert.Equal((price, isClovers), (terms.Amount, terms.IsClovers));

        // For a price of 200 clovers the balances are 199, 200 and 201. The other currency is
        // filled up, so a payment drawn from the wrong one would go through and show.
        foreach (var over in new[] { -1, 0, 1 })
        {
            (Player.lastMoney, Player.clover) = isClovers ? (Plenty / 2, price + over) : (price + over, Plenty);
            var untouched = isClovers ? Player.lastMoney : Player.clover;
            var isPaid = over >= 0;

            Assert.Equal(isPaid, terms.IsAffordableFor(Player));
            Assert.Equal(isPaid, terms.TryPay(Player));

            // A payment of the exact price leaves 0 and one of price + 1 leaves 1, so the surplus
            // is itself the expected rest. A refused payment leaves price - 1 untouched.
            Assert.Equal(isPaid ? over : price - 1, isClovers ? Player.clover : Player.CurrentMoney());
            Assert.Equal(untouched, isClovers ? Player.CurrentMoney() : Player.clover);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    public void OnlyPlotsTwoToSixAreForSale(int plot)
    {
        (Player.lastMoney, Player.clover) = (PlayerData.MostMoney, Plenty);
        // Plots that are not for sale still give terms, and these refuse even the richest player
        // instead of selling for nothing.
        var terms = PlotPrice.Of(plot);

        Assert.False(terms.IsAffordableFor(Player));
        Assert.False(terms.TryPay(Player));
        Assert.Equal((PlayerData.MostMoney, Plenty), (Player.CurrentMoney(), Player.clover));
    }

    [Theory]
    [InlineData(49_999, false)]
    [InlineData(50_000, true)]
    public void ARebuildingIsOfferedForAnotherTypeOnlyAndForTheWholePrice(int money, bool canReform)
    {
        Player.lastMoney = money;
        var agency = OpenAgency();
        // The choice of types opens on the plot's own type, where neither a price nor the final
        // button may be offered, whatever the money.
        agency.TapReformButton();
        agency.TapOkButton();

        Assert.False(agency.ReformOkButton.Interactable, "The plot's own type is no rebuilding.");
        Assert.False(agency.PriceWindow.Node.Active);

        agency.TapVectorButtonR();

        Assert.True(agency.PriceWindow.Node.Active);
        Assert.Equal(canReform, agency.ReformOkButton.Interactable);
    }

    [Fact]
    public void TheTypesRunFromTheFirstToTheLastAndTheArrowsStopAtEachEnd()
    {
        var agency = OpenAgency();
        agency.TapBuyButton();
        agency.TapOkButton();
        Assert.Equal((false, true), (agency.VectorL.Interactable, agency.VectorR.Interactable));
        Assert.Equal(TypeText(1), agency.ShopDetailText.Text);

        agency.TapVectorButtonL();
        Assert.Equal(TypeText(1), agency.ShopDetailText.Text);

        // The loop stops one type before the last: with a count of 6, three taps lead from type 1
        // to type 4, where both arrows work.
        for (var type = 2; type < TownSceneBuilding.BuildingTypesCount - 1; type++)
            agency.TapVectorButtonR();
        Assert.Equal((true, true), (agency.VectorL.Interactable, agency.VectorR.Interactable));

        agency.TapVectorButtonR();
        // The tap before this reached the last type, so this one must change nothing.
        agency.TapVectorButtonR();
        Assert.Equal((true, false), (agency.VectorL.Interactable, agency.VectorR.Interactable));
        Assert.Equal(TypeText(TownSceneBuilding.BuildingTypesCount - 1), agency.ShopDetailText.Text);

        static string TypeText(int type) =>
            LocalizeText
                .StringOfCode("RealEstate_Type")
                .Replace("{no}", $"{type}")
                .Replace("{count}", $"{TownSceneBuilding.BuildingTypesCount - 1}");
    }

    private static RealEstateSceneManager OpenAgency()
    {
        TownSceneView.Build(Game);
        Play(1.5f);
        RealEstateSceneView.Build(Game);
        Play(1);
        return Stage.Find<RealEstateSceneManager>()!;
    }
}
