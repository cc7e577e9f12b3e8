namespace Quillory.Pilot;

/// <summary>The process's memory once every scene has been drawn, and what fifty trips to a room add to it.</summary>
public static class MemoryBench
{
    private const int Trips = 50;
    private const int WarmUpTrips = 5;
    private const double Megabyte = 1 << 20;

    private static readonly string[] Scenes =
    [
        "RoomScene",
        "CookingScene",
        "ClosetScene",
        "StorageScene",
        "ShopScene_Fashion",
        "ShopScene_Interior",
        "OfficeScene",
        "TownScene",
        "MarketScene over",
        "TownScene",
        "RealEstateScene over",
    ];

    private static double ProcessMegabytes => Environment.WorkingSet / Megabyte;

    private static double LiveMegabytes => GC.GetTotalMemory(forceFullCollection: true) / Megabyte;

    [Bench("memory")]
    public static void Run(Session session)
    {
        session.UseFixture("grand-restaurant");
        session.Play("tap TitleTapArea");
        session.Play("until scene == TownScene");
        foreach (var scene in Scenes)
            Visit(session, scene);
        Figures.Print("memory_mb", ProcessMegabytes);

        Travel(session, WarmUpTrips);
        var (live, process) = (LiveMegabytes, ProcessMegabytes);
        Travel(session, Trips);
        Figures.Print("heap_growth_mb", LiveMegabytes - live);
        Figures.Print("memory_growth_mb", ProcessMegabytes - process);
    }

    private static void Travel(Session session, int trips)
    {
        for (var trip = 0; trip < trips; trip++)
        {
            Visit(session, "RoomScene");
            Visit(session, "TownScene");
        }
    }

    private static void Visit(Session session, string scene)
    {
        session.Play($"scene {scene}");
        session.Draw();
        session.Wait(1);
        session.Draw();
    }
}
