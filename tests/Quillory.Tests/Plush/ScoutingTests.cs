/*
 * Checks the offer to recruit a plush: its price in clovers, what happens to its clothes, and when
 * the offer is refused. xUnit builds the class anew for each case, so the constructor gives each
 * one a new game, a purse of 40 and a built screen view. Stranger makes the plush, and Choose
 * opens the offer and taps one button of its dialog. The outcome is then read from the shared
 * Player; one test calls ScoutGuest directly and so needs no dialog.
 */
namespace Quillory.Tests;

public sealed class ScoutingTests : GameTest
{
    private const int Purse = 40;
    private const int StaffId = 7;

    public ScoutingTests()
    {
        StartNewGame();
        Player.clover = Purse;
        GeneralScreenView.Build();
    }

    [Theory]
    [InlineData(ConstParameter.IslanderID, "head0", 3)]
    [InlineData(ConstParameter.IslanderID, "head0_metal", 5)]
    [InlineData(ConstParameter.GuestID, "head0_metal", 16)]
    [InlineData(StaffId, "head0_metal", 25)]
    public void ARecruitIsPaidForAndSaved(int id, string head, int price)
    {
        Choose(Stranger(id, head), choice: 0);
        Restart();

        // Price depends on id and head together: the metal head adds 2 to an islander's 3. The
        // recruit lands in place 1, behind the plush a new game starts with, and its room goes
        // from Stranger's 2 to 0.
        Assert.Equal((Purse - price, 2, 0), (Player.clover, Player.nuigurumis.Count, Player.nuigurumis[1].roomNo));
    }

    [Theory]
    [InlineData(0, 27, 1)]
    [InlineData(1, 25, 0)]
    public void AnotherPlayersPlushComesWithOrWithoutItsClothesButOnlyOnce(int choice, int price, int clothes)
    {
        var toy = Stranger(StaffId, "head0_metal");
        toy.WearClothes(ClothesData.DataFromCode("DevilWing0"));
        toy.parsonality.effort = 9;
        // Copied before the offer, so the same plush can turn up again once it has been recruited.
        var onNextVisit = RecordJson.Clone(toy);

        Choose(toy, choice);

        var recruit = Player.nuigurumis[1];
        Assert.Equal(
            (Purse - price, clothes, 0),
            (Player.clover, recruit.wearingClothes.Count, recruit.parsonality.effort)
        );
        // With choice 1 the recruit is bare while toy still wears its one garment, so the two are
        // separate objects.
        Assert.Equal(clothes == 1, Player.OwnClothes(toy.wearingClothes.Single()));
        Assert.Equal("Alert_AlreadyOwnNuigurumi", Scouting.RefusalOf(Player, onNextVisit));
    }

    [Fact]
    public void AnIslanderLeavesTheIsland()
    {
        IslandData.SaveNuigurumiData(NuigurumiData.RandomData(Player, 1));
        Player.islandData.count = 1;

        Choose(IslandData.RandomIslander(Player), choice: 0);

        Assert.Equal((0, 0), (Player.islandData.count, IslandData.islandNuigurumis().Count));
    }

    [Theory]
    [InlineData(ConstParameter.AlreadyScoutedID, false)]
    [InlineData(ConstParameter.ProhibitScoutID, false)]
    [InlineData(ConstParameter.VirtualNuigurumiID, false)]
    [InlineData(ConstParameter.GuestID, true)]
    public void ARefusalOrAFullBasketMakesNoOffer(int id, bool isFull)
    {
        // Only the guest row fills the basket; the other rows are refused for their id alone.
        while (isFull && Player.nuigurumis.Count < Player.BasketLimit())
            Player.nuigurumis.Add(NuigurumiData.TestData());

        new Scouting(Player, Stranger(id)).Offer();

        Assert.False(Dialog.isOpen);
        Assert.NotEmpty(Alert.Instances.Single().mainText.Text);
    }

    [Fact]
    public void NothingIsLostWhenTheCloversAreShortOrThePlushCannotJoin()
    {
        var offer = new Scouting(Player, Stranger(ConstParameter.GuestID));
        Player.clover = 10;
        offer.ScoutGuest();
        Assert.Equal((10, 1), (Player.clover, Player.nuigurumis.Count));

        Player.clover = Purse;
        offer.ScoutGuest();
        // The second call must take nothing: 40 - 11 leaves 29, where paying twice would leave 18.
        offer.ScoutGuest();
        Assert.Equal((Purse - 11, 2), (Player.clover, Player.nuigurumis.Count));
    }

    private static NuigurumiData Stranger(int id, string head = "head0")
    {
        var toy = new NuigurumiData
        {
            id = id,
            Head = PartsData.Create(head),
            roomNo = 2,
        };
        toy.ownerID = id == ConstParameter.GuestID ? "" : "NEIGHBOUR";
        toy.parsonality.Normalize(50);
        return toy;
    }

    private static void Choose(NuigurumiData toy, int choice)
    {
        new Scouting(Player, toy).Offer();
        Dialog.Instances.Single().TapButton(choice);
    }
}
