/*
 * Reloads TownScene in a session that has already started and drawn, timing the load together with
 * two steps, then samples frames and counts triangles in the scene it leaves loaded.
 */
using System.Diagnostics;

namespace Quillory.Pilot;

/// <summary>What the busiest town costs to come back to, and for each frame.</summary>
public static class TownBench
{
    [Bench("town")]
    public static void Run(Session session)
    {
        session.UseFixture("busy-town");
        session.Start();
        session.Wait(1);
        session.Draw();
        var watch = Stopwatch.StartNew();
        Stage.Load("TownScene");
        session.Step();
        session.Step();
        Figures.Print("town_return_ms", watch.Elapsed.TotalMilliseconds);
        Figures.Print("town_frame_ms", FrameBench.Sample(session).Median());
        // Three indices make a triangle, so 36 count as 12; a renderer without a mesh adds 0.
        Figures.Print(
            "town_triangles",
            Stage.FindAll<MeshRenderer>().Sum(shown => shown.Mesh?.Indices.Length / 3 ?? 0)
        );
    }
}
