namespace Quillory.Pilot;

/// <summary>Entering the heaviest restaurant for the first time in a run, and watching it.</summary>
public static class RestaurantBench
{
    private const float PatienceSeconds = 30;

    /// <summary>Two minutes, so that arrivals, orders and saved reports are all among them.</summary>
    private const int WatchedFrames = 7200;

    private static ShopManager? Shop => RoomSceneManager.instance?._shopMng;

    [Bench("restaurant")]
    public static void Run(Session session)
    {
        session.UseFixture("grand-restaurant");
        session.Start();
        session.Tap(session.Aim("TitleTapArea"));
        PlayUntil(session, () => TownSceneManager.Instance != null && TimeChecker.Adjusted);
        session.Wait(1);

        var loading = Figures.Milliseconds(() => Stage.Load("RoomScene", _ => { }));
        loading += PlayUntil(session, () => Shop is { IsFastForwarding: true });
        var fastForward = PlayUntil(session, () => Shop is { IsFastForwarding: false });
        Figures.Print("fast_forward_ms", fastForward);
        Figures.Print("room_enter_ms", loading + fastForward);
        Figures.Print("room_first_picture_ms", Figures.Milliseconds(() => session.Draw()));

        var logic = Figures.Sample(WatchedFrames, session.Step);
        Figures.Print("room_logic_ms", logic.Median());
        Figures.Print("room_logic_worst_ms", logic.Max());
        Figures.Print("frame_alloc_bytes", Figures.BytesPerRun(WatchedFrames, session.Step));

        var frames = FrameBench.Sample(session);
        Figures.Print("room_frame_ms", frames.Median());
        Figures.Print("room_frame_p99_ms", frames.Percentile(99));
    }

    /// <summary>Plays without drawing, and gives the milliseconds that it took.</summary>
    private static double PlayUntil(Session session, Func<bool> condition) =>
        Figures.Milliseconds(() =>
        {
            if (!session.WaitUntil(condition, PatienceSeconds))
                throw new PilotException("The restaurant did not open.");
        });
}
