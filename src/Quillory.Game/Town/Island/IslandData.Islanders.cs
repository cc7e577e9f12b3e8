namespace Quillory.Game.Town;

// Those who walk the town are kept in one file, and those who have made way for newer ones in another.
public sealed partial class IslandData
{
    public const string IslandersFile = "islandNuigurumis";
    public const string StockFile = "stockNuigurumis";

    private const int FullIsland = 100;
    private const int Retiring = 75;
    private const int Returning = 50;
    private const int FullStock = 1000;
    private const int ThinnedStock = 900;

    /// <summary>Only this many of the oldest in the stock can be forgotten.</summary>
    private const int OldStock = 500;

    /// <summary>Read from the file on each call.</summary>
    public static List<NuigurumiData> islandNuigurumis() => NuigurumiSaveData.Load(IslandersFile).datas;

    /// <summary>A stranger, born today by the player's clock, if there are no islanders.</summary>
    public static NuigurumiData RandomIslander(PlayerData player) =>
        islandNuigurumis() is { Count: > 0 } islanders ? Chance.Pick(islanders) : NuigurumiData.RandomData(player, 1);

    public static void SaveNuigurumiData(NuigurumiData nData)
    {
        nData.id = ConstParameter.IslanderID;
        nData.wearingClothes = [];
        var island = NuigurumiSaveData.Load(IslandersFile);
        island.datas.Add(nData);
        if (island.datas.Count >= FullIsland)
            Rotate(island.datas);
        island.Save(IslandersFile);
    }

    /// <summary>Takes a plush that has been scouted back out of both files.</summary>
    public static void RemoveNuigurumiData(NuigurumiData nData)
    {
        foreach (var file in (string[])[IslandersFile, StockFile])
        {
            var list = NuigurumiSaveData.Load(file);
            if (
                list.datas.Find(plush => IdentityOf(plush) == IdentityOf(nData)) is { } found
                && list.datas.Remove(found)
            )
                list.Save(file);
        }
    }

    /// <summary>Islanders all have one id, and each reading of a file makes new objects.</summary>
    private static (long, string) IdentityOf(NuigurumiData plush) => (plush.birthday, plush.nuigurumiName);

    /// <summary>The oldest islanders retire to the stock, and fewer are drawn from it in their place.</summary>
    private static void Rotate(List<NuigurumiData> islanders)
    {
        var stock = NuigurumiSaveData.Load(StockFile);
        stock.datas.AddRange([.. islanders.Take(Retiring).ExceptBy(stock.datas.Select(IdentityOf), IdentityOf)]);
        if (stock.datas.Count > FullStock)
        {
            while (stock.datas.Count > ThinnedStock)
                stock.datas.RemoveAt(Chance.Range(0, OldStock));
        }
        islanders.RemoveRange(0, Retiring);
        islanders.InsertRange(0, Enumerable.Range(0, Returning).Select(_ => Chance.Pick(stock.datas)));
        stock.Save(StockFile);
    }
}
