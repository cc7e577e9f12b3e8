namespace Quillory.Pilot;

public static class SaveBench
{
    /// <summary>A whole save of the largest game, flushed to the disk, and reading it back.</summary>
    [Bench("save")]
    public static void Run(Session session)
    {
        session.UseFixture("rich");
        session.Prepare();
        Figures.Print("load_ms", Figures.Milliseconds(PlayerData.Load));
        Figures.Print("save_ms", Figures.Sample(runs: 21, () => PlayerData.Instance.Save()).Median());
    }
}
