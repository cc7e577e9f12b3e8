namespace Quillory.Game.Rooms;

public partial class RoomManager
{
    /// <summary>A table with more guests than this is never offered.</summary>
    private const int FullestTable = 10;

    /// <summary>An appliance's load is counted in tenths of a second; a step of its cook counts as one second.</summary>
    private const int LoadPerSecond = 10;

    private readonly List<ShopObject> bestChairs = [];
    private readonly List<ShopObject> bestTables = [];

    /// <summary>A free chair at one of the emptiest tables, with that table as its <see cref="ShopObject.vacantTable"/>.</summary>
    public ShopObject? FindChair()
    {
        foreach (var table in ShopObjects)
        {
            if (table.element == ShopElement.Table)
                table.tempValue = TakenChairsAt(table);
        }
        bestChairs.Clear();
        foreach (var chair in ShopObjects)
        {
            if (chair is not { IsSeat: true, isAvailable: true })
                continue;
            ChooseTableFor(chair);
            KeepIfLowest(bestChairs, chair);
        }
        return bestChairs.Count > 0 ? Chance.Pick(bestChairs) : null;
    }

    /// <summary>Where dishes may wait: serving counters, and clear tables without chairs.</summary>
    public List<ShopObject> FindServeTables() =>
        [
            .. ShopObjects.Where(job =>
                job is { element: ShopElement.ServeTable } or { element: ShopElement.Table, inUse: false, pairs: [] }
            ),
        ];

    /// <summary>The usable objects of a kind, each with how long it will stay busy as its <see cref="ShopObject.tempValue"/>.</summary>
    public List<ShopObject> FindShopObjects(ShopElement element)
    {
        List<ShopObject> found = [];
        foreach (var job in ShopObjects)
        {
            job.tempValue = 0;
            if (job.element == element && job.isActive)
                found.Add(job);
        }
        foreach (var cook in Staff)
        {
            if (cook.usingObject is { } used && found.Contains(used))
                used.tempValue += NextStepLoad(cook);
            else if (cook.reservingObject is { } reserved && found.Contains(reserved))
                reserved.tempValue += NextStepLoad(cook) + LoadPerSecond * cook.nuigurumi.tracingPath.Count;
        }
        return found;
    }

    public int SeatCount() => ShopObjects.Count(job => job.IsSeat);

    public List<ShopObject> ActiveSeats() => [.. ShopObjects.Where(job => job.IsSeat)];

    private static int NextStepLoad(NuigurumiAI_Shopper cook) =>
        cook.cookFoods is [{ process: [var step, ..] }, ..] ? (int)(LoadPerSecond * step.time) : 0;

    private static int TakenChairsAt(ShopObject table) => table.pairs.Count(chair => !chair.isAvailable);

    private static void KeepIfLowest(List<ShopObject> lowest, ShopObject candidate)
    {
        if (lowest.Count > 0 && candidate.tempValue < lowest[0].tempValue)
            lowest.Clear();
        if (lowest.Count == 0 || candidate.tempValue == lowest[0].tempValue)
            lowest.Add(candidate);
    }

    private void ChooseTableFor(ShopObject chair)
    {
        bestTables.Clear();
        foreach (var table in chair.pairs)
        {
            if (table.tempValue <= FullestTable)
                KeepIfLowest(bestTables, table);
        }
        chair.vacantTable = bestTables.Count > 0 ? Chance.Pick(bestTables) : null;
        chair.tempValue = chair.vacantTable?.tempValue ?? FullestTable;
    }
}
