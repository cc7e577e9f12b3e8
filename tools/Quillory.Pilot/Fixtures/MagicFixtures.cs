namespace Quillory.Pilot;

/// <summary>Customers of the magic shop, with tails and furniture whose prices are known.</summary>
public static class MagicFixtures
{
    public const string PlainTail = "tail_maru_normal";
    public const string KnitTail = "tail_maru_knit";
    public const string Table = "f_TableSq";
    public const string Floor = "tx_FPWood";

    /// <summary>Two plush toys, one with a plain tail and one with a knitted one, a table, a floor and 20,000 coins.</summary>
    [Fixture("magic-shop")]
    public static void MagicShop(Session session) => Write(session, money: 20_000);

    /// <summary>The same customer with 3,000 coins: short of the swap, and of a third copy of the table.</summary>
    [Fixture("magic-shop-poor")]
    public static void MagicShopPoor(Session session) => Write(session, money: 3_000);

    private static void Write(Session session, int money)
    {
        PlayerFixtures.FreshTown(session);
        PlayerFixtures.SeeAllTutorials();
        var player = PlayerData.Instance;
        player.AddNuigurumi(NuigurumiData.RandomData(Player, 1, AnimalType.Bear));
        player.nuigurumis[0].ReplaceParts(MagicSceneManager.TailPart, new PartsData(PlainTail));
        player.nuigurumis[1].ReplaceParts(MagicSceneManager.TailPart, new PartsData(KnitTail));
        player.AddFurniture(FurnitureData.DataFromCode(Table));
        player.AddFurniture(FurnitureData.DataFromCode(Floor));
        player.lastMoney = money;
        player.Save();
    }
}
