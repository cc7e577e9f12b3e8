using System.Runtime;

namespace Quillory.Pilot;

/// <summary>The process's memory once every scene has been drawn, and what fifty trips to a room add to it.</summary>
public static class MemoryBench
{
    private const int Trips = 50;

    /// <summary>
    /// Guests and their clothes differ from trip to trip, and each new look adds a sprite's recipe to the index of
    /// art, which is bounded only by the catalogue. These trips fill it about as far as a long sitting would.
    /// </summary>
    private const int WarmUpTrips = 50;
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

    private static double LiveMegabytes
    {
        get
        {
            // Large buffers come and go with the scenes; without compaction their holes would count as growth.
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect();
            GC.WaitForPendingFinalizers();
            return GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
        }
    }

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
        Console.WriteLine(
            $"# What {Trips} trips between the town and a room add, after {WarmUpTrips} that fill the caches:"
        );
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
