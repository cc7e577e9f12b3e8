/*
 * Checks the fashion and interior shops: when stock falls due, what an early renewal costs, how a
 * purchase is paid and how the wall is laid out. Stock is kept in SaveSystem as one
 * comma-separated string, so a test that needs known goods writes it there before the shop loads.
 * Time comes from DeviceClock, which the tests set by hand, and ShopTerms holds each shop's phase
 * and renewal count. The constructor starts a new game at a fixed morning for each test.
 */
namespace Quillory.Tests;

public sealed class ShopTests : GameTest
{
    /// <summary>
    /// One minute before the fashion shop's seven o'clock stock, so a single minute more makes it
    /// due.
    /// </summary>
    private static readonly DateTime Morning = new(2025, 6, 10, 6, 59, 0);

    public ShopTests()
    {
        DeviceClock.SetGameTime(Morning);
        StartNewGame();
        Player.AddSeenTutorial(Tutorial.Fashion);
        Player.AddSeenTutorial(Tutorial.Interior);
        GeneralScreenView.Build();
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]
    public void StockRenewsOnEntryAfterItsHourByATrustedClock(int minutes, bool isTrusted, bool renews)
    {
        var first = FashionShopView.Build(Game).itemCodes;
        // Two renewals put the price at 15. New stock by the hour must reset the count, which
        // brings the price back to 5, while the old stock keeps both count and price.
        ShopTerms.Fashion.RenewCount = 2;
        DeviceClock.SetGameTime(Morning.AddMinutes(minutes));
        TimeChecker.Adjusted = isTrusted;

        var second = FashionShopView.Build(Game).itemCodes;

        // With a clock that is not trusted the hour has come but the old stock stays, and a dialog
        // tells the player.
        Assert.Equal(renews, !first.SequenceEqual(second));
        Assert.Equal(renews ? 5 : 15, ShopTerms.Fashion.RenewPrice);
        Assert.Equal(!isTrusted, Dialog.isOpen);
    }

    /// <summary>
    /// The fashion shop's stock comes at 1, 7, 13 and 19 o'clock and the interior shop's at 5, 11, 17 and 23, by the
    /// game clock. Minutes are counted from a midnight; past 1,440 is the next day.
    /// </summary>
    [Theory]
    [InlineData(true, 60, 419, false)]
    [InlineData(true, 60, 420, true)]
    [InlineData(true, 419, 420, true)]
    [InlineData(true, 1_140, 1_499, false)]
    [InlineData(true, 1_140, 1_500, true)]
    [InlineData(true, 0, 59, false)]
    [InlineData(true, 0, 60, true)]
    [InlineData(false, 300, 420, false)]
    [InlineData(false, 300, 659, false)]
    [InlineData(false, 300, 660, true)]
    [InlineData(false, 1_379, 1_380, true)]
    [InlineData(false, 1_380, 1_739, false)]
    [InlineData(false, 1_380, 1_740, true)]
    public void EachShopsStockIsDueFromItsOwnHours(bool isFashion, int chosenAt, int enteredAt, bool isDue)
    {
        var terms = isFashion ? ShopTerms.Fashion : ShopTerms.Interior;
        // Minute 419 is 6:59 and 420 is 7:00. Stock chosen at 1,140, which is 19:00, lasts until
        // 1,500, which is 1:00 on the next day.
        DeviceClock.SetGameTime(Morning.Date.AddMinutes(chosenAt));
        terms.CommitStock(Player);
        DeviceClock.SetGameTime(Morning.Date.AddMinutes(enteredAt));

        Assert.Equal(isDue, terms.IsDue(Player));
        // Renewals answers the same question for callers outside the shop, and the two must not
        // disagree.
        Assert.Equal(isDue, isFashion ? Renewals.FashionShop(Player) : Renewals.InteriorShop(Player));
    }

    /// <summary>
    /// The price is the first one times one more than the renewals made: after 2 the fashion shop
    /// asks 5 x 3 = 15 and the interior shop 10 x 3 = 30.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 10)]
    [InlineData(1, 10, 20)]
    [InlineData(2, 15, 30)]
    public void EachEarlyRenewalInOnePhaseCostsTheFirstOnesPriceMore(int renewals, int fashion, int interior)
    {
        (ShopTerms.Fashion.RenewCount, ShopTerms.Interior.RenewCount) = (renewals, renewals);
        Assert.Equal((fashion, interior), (ShopTerms.Fashion.RenewPrice, ShopTerms.Interior.RenewPrice));
    }

    [Fact]
    public void AnEmptyDummyExplainsItselfAndARenewalDressesIt()
    {
        // The second code names no clothes, so its slot is open but has nothing to sell. Tapping
        // it brings the keeper's words instead of an offer.
        var shop = FashionShopSelling("Hat0,NoSuchThing");
        shop.TapClothes(1);
        Assert.Equal(KeeperBalloon.Speech, shop.Frame.Balloon.Page);
        // The fourth slot is still locked for a new player, and the balloon names the level that
        // opens four.
        shop.TapClothes(3);
        Assert.Contains($"{IslandLvMaster.UnlockLvOfClothes(Player, 4)}", shop.Frame.Balloon.Text.PlainText);
        // Puts the hat on offer, so that there is an offer for the renewal to take away.
        shop.TapClothes(0);

        // Exactly the price of a first renewal, so the balance must end at 0.
        Player.clover = 5;
        shop.TapRenewButton();
        Play(1);
        // The renewal waits for a confirmation, and the newest dialog is the last in the list.
        Dialog.Instances[^1].TapButton(0);
        Play(1);

        Assert.Equal([true, true, true, false, false, false], shop.Slots.Select(slot => slot.IsOpen));
        Assert.All(shop.Slots, slot => Assert.NotEqual(slot.IsOpen, slot.Lock.Active));
        // The dummies wear just the goods of the three open slots, in slot order; the codes of
        // locked slots are not shown on them.
        Assert.Equal(
            shop.itemCodes[..3],
            shop.Dummies.SelectMany(dummy => dummy.data.wearingClothes).Select(c => c.code)
        );
        Assert.False(shop.Frame.Item.Node.Active, "The old offer would sell the new item at the old price.");
        Assert.Equal(0, Player.clover);
    }

    /// <summary>
    /// Asking for two with money for one buys none, not one. A count of 150 stops at 99. In the
    /// last case 30,000,000 x 99 = 2,970,000,000 is more than an int holds and would wrap to a
    /// negative total that looks affordable.
    /// </summary>
    [Theory]
    [InlineData(2_000, 2, 4_000, 2)]
    [InlineData(2_000, 2, 3_999, 0)]
    [InlineData(1, 150, 1_000, 99)]
    [InlineData(30_000_000, 99, PlayerData.MostMoney, 0)]
    public void APurchaseIsPaidInFullOrNotMade(int price, int asked, int money, int bought)
    {
        var hat = SampleMasters.Clothes(price, ClothesSlot.Hat).code;
        Player.lastMoney = money;
        var shop = FashionShopSelling(hat);
        shop.TapClothes(0);
        // The tap on the clothes already offers one, so asking for 2 takes one more tap.
        for (var i = 1; i < asked; i++)
            shop.TapCountUp();

        Assert.Equal(bought > 0, shop.Frame.Item.PurchaseButton.Interactable);
        shop.TapPurchaseButton();

        Assert.Equal(bought, Player.ItemStatusOfClothes(new(hat)).count);
        Assert.Equal(money - bought * price, Player.CurrentMoney());
    }

    [Fact]
    public void AKillDuringARenewalLeavesTheCloversOrTheNewStock()
    {
        Player.clover = 5;
        // The five clovers have to be in the save before the run starts, because what is checked
        // is the state that a kill leaves there.
        Player.Save();

        var moments = KilledAtEachChange(
            () =>
            {
                GeneralScreenView.Build();
                FashionShopSelling("Hat0,NoSuchThing");
            },
            () =>
            {
                Stage.Find<ShopSceneManager_Fashion>()!.TapRenewButton();
                Play(1);
                Dialog.Instances[^1].TapButton(0);
                // Paying empties the five clovers and renewing raises the count to 1. The check
                // after this demands both or neither.
                Play(1);
            },
            _ => Assert.Equal(Player.clover == 0, ShopTerms.Fashion.RenewCount == 1)
        );
        // Without a single moment tried, the check would have passed without testing anything.
        Assert.True(moments > 0);
    }

    /// <summary>
    /// The first limit codes are sorted among themselves and the rest after them, each group with
    /// plain things first, then deep, then wide. With limit 2, the bunting and window become
    /// window, bunting and an empty place for the bunting's width, and only then comes the awning.
    /// A limit past the end takes in the whole list.
    /// </summary>
    [Theory]
    [InlineData("w_Lights,w_Window0,w_Window0,w_Window0", 4, "w_Window0,w_Window0,w_Window0,w_Lights,,")]
    [InlineData("w_Bunting,w_Window0,w_Awning", 2, "w_Window0,w_Bunting,,w_Awning")]
    [InlineData("w_Awning,w_Window0,w_Bunting", 2, "w_Window0,w_Awning,w_Bunting,")]
    [InlineData("w_Window0,w_Bunting,w_Window0,w_Window0", 1, "w_Window0,w_Window0,w_Window0,w_Bunting,")]
    [InlineData("w_Bunting,w_Awning,w_Window0", 9, "w_Window0,w_Awning,w_Bunting,")]
    [InlineData("w_Bunting", 0, "w_Bunting,")]
    public void DeepAndWideThingsHangLast(string chosen, int limit, string expected) =>
        Assert.Equal(expected, string.Join(',', InteriorStock.ArrangeWall(chosen.Split(','), limit)));

    [Fact]
    public void EveryChoiceFillsItsSlotsWithinItsLimits()
    {
        // The choice is drawn at random, so one draw would prove little.
        for (var draw = 0; draw < 50; draw++)
        {
            var kitchen = InteriorCategory.KitchenFurnitures.Choose(Player, 6).ConvertAll(FurnitureMaster.MasterOfCode);
            var wall = InteriorCategory.WallObjects.Choose(Player, 4).ConvertAll(FurnitureMaster.MasterOfCode);

            Assert.Equal(6, kitchen.DistinctBy(master => string.Join(',', master.shopElements)).Count());
            // The sort keeps equals in place, so the lists match only if the choice already came
            // in order of rarity.
            Assert.Equal(kitchen.OrderBy(master => master.rarity), kitchen);
            // A wide thing leaves empty codes beside it, which do not count towards the four.
            Assert.Equal(4, wall.Count(master => !master.IsEmpty));
            Assert.InRange(wall.Count(master => master.sizeZ > 1), 0, 1);
            Assert.All(kitchen.Concat(wall), master => Assert.Equal(0, master.requireLv));
        }
    }

    [Fact]
    public void ASlotThatAWideItemCoveredComesBackWithTheNextStock()
    {
        var shop = InteriorShopView.Build(Game);

        // The lights in the second slot cover the two after it, which are hidden. The next stock
        // has nothing wide, so they must return, as locks.
        Assert.Equal("item item none none", WallAfterLoading(shop, "w_Window0,w_Lights,,,w_Window0"));
        Assert.Equal("item item lock lock", WallAfterLoading(shop, "w_Window0,w_Window0,w_Window0,w_Window0"));
    }

    [Fact]
    public void AWideItemThatALevelUpUnlocksCoversNoNeighbour()
    {
        // Only the last two codes change places, which puts the bunting in the fourth slot and its
        // empty place past the wall's end, where it covers no slot.
        var stock = string.Join(
            ',',
            InteriorStock.ArrangeWall(["w_Window0", "w_Window0", "w_Bunting", "w_Window0"], 2)
        );
        var shop = InteriorShopView.Build(Game);

        Assert.Equal("item item lock lock", WallAfterLoading(shop, stock));
        Assert.All(shop.ExtraWalls, panel => Assert.False(panel.Active));

        // Clearing every mission raises the island's level, so the same stock now shows with all
        // four slots open and one extra panel for the bunting.
        Player.islandData.clearCodes = [.. IslandMissionMaster.Table.All.Select(mission => mission.code)];
        Player.islandData.RecalcurateDevelopment();
        var later = InteriorShopView.Build(Game);
        Assert.Equal("item item item item", WallAfterLoading(later, stock));
        Assert.Equal([true, false], later.ExtraWalls.Select(panel => panel.Active));
    }

    /// <summary>
    /// Saves the stock, has the shop read and draw it again, and gives one word for each wall slot.
    /// The save must come first, as LoadItems takes its codes from there.
    /// </summary>
    private static string WallAfterLoading(ShopSceneManager_Interior shop, string stock)
    {
        var wall = shop.Shelves.Single(shelf => shelf.Category == InteriorCategory.WallObjects);
        SaveSystem.SetString(wall.Category.Key, stock);
        shop.LoadItems();
        shop.DrawItems(redraw: true);
        return string.Join(' ', wall.Slots.Select(StateOf));

        // A mixture such as a sign together with a lock gives "muddle", so a half-updated slot
        // fails the comparison.
        static string StateOf(ShopSlot slot) =>
            (slot.Button.Node.Active, slot.Sign.Active, slot.Lock.Active) switch
            {
                (true, true, false) => "item",
                (true, false, true) => "lock",
                (false, false, false) => "none",
                _ => "muddle",
            };
    }

    /// <summary>
    /// Committing marks the stock as chosen in the present phase. Otherwise the shop could find it
    /// due on entry and replace it with a choice of its own.
    /// </summary>
    private static ShopSceneManager_Fashion FashionShopSelling(string stock)
    {
        SaveSystem.SetString(ConstParameter.FashionShopItems, stock);
        ShopTerms.Fashion.CommitStock(Player);
        return FashionShopView.Build(Game);
    }
}
