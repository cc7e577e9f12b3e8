namespace Quillory.Pilot;

public static class StationBench
{
    private const int Runs = 7;
    private const float MostSeconds = 30;

    /// <summary>The whole cloud save of a café, from the player's yes to the last answer, on the service in this process.</summary>
    [Bench("station")]
    public static void Run(Session session)
    {
        session.UseFixture("small-cafe");
        session.Play("tap TitleTapArea");
        session.Play("until scene == TownScene");
        session.Play("enter Station");
        var station = TownSceneManager.Instance!.stationMng!;
        Figures.Print("cloud_save_ms", Figures.Sample(Runs, () => Save(session, station)).Median());
    }

    private static void Save(Session session, StationManager station)
    {
        station.CloudSaveStart();
        if (!session.WaitUntil(() => !station.IsBusy, MostSeconds))
            throw new PilotException("The cloud save did not end.");
    }
}
