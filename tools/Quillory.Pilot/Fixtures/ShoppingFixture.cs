/*
 * Writes a fresh player, then the stock of the fashion and interior shops. Each shop's item
 * strings go into SaveSystem before its CommitStock call, and Stock builds the interior ones, a
 * category at a time.
 */
namespace Quillory.Pilot;

/// <summary>A level-0 player with some savings, who has been to no shop yet and will find a known stock there.</summary>
public static class ShoppingFixture
{
    private static readonly Tutorial[] Unseen =
    [
        Tutorial.Fashion,
        Tutorial.Interior,
        Tutorial.Closet,
        Tutorial.Storage,
    ];

    [Fixture("shopping")]
    public static void Write(Session session)
    {
        PlayerFixtures.FreshTown(session);
        var player = PlayerData.Instance;
        foreach (var tutorial in Enum.GetValues<Tutorial>().Except(Unseen))
            player.AddSeenTutorial(tutorial);
        (player.lastMoney, player.clover) = (100_000, 25);
        player.ButlerData().wearingClothes.Clear();
        player.Save();

        SaveSystem.SetString(ConstParameter.FashionShopItems, "Hat0,Beret0,Muffler0");
        ShopTerms.Fashion.CommitStock(player);
        Stock(InteriorCategory.Furnitures, "f_Plant");
        Stock(InteriorCategory.WallObjects, "w_Window0");
        Stock(InteriorCategory.KitchenFurnitures, "f_CoffeeMaker0");
        Stock(InteriorCategory.FloorTextures, "tx_FPWood");
        Stock(InteriorCategory.WallTextures, "tx_WPNormal0");
        ShopTerms.Interior.CommitStock(player);
    }

    private static void Stock(InteriorCategory category, string first)
    {
        var others = category
            .Candidates()
            .Where(code => code != first && FurnitureMaster.MasterOfCode(code).sizeZ == 1);
        var slots = category.OpenSlots(IslandLvMaster.StatusOfLv(IslandLvMaster.HighestLv));
        // The known item goes in front before Take cuts the list, so it stays whenever there is at
        // least one slot; with 3 slots, at most two others follow it. Slots are counted at the
        // highest island level, not the player's own.
        SaveSystem.SetString(category.Key, string.Join(',', others.Prepend(first).Take(slots)));
    }
}
