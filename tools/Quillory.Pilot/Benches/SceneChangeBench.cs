namespace Quillory.Pilot;

/// <summary>
/// The longest frame of a trip behind the curtain, from the town into the grand restaurant and back, drawn as the
/// window draws. The frames in which a scene is built are left out: the curtain hides them, and `room_enter_ms`
/// measures them.
/// </summary>
public static class SceneChangeBench
{
    private const float PatienceSeconds = 30;

    /// <summary>The first trip paints the art; the second, which counts, finds it on disk, as every later one does.</summary>
    private const int Trips = 2;

    [Bench("scene-change")]
    public static void Run(Session session)
    {
        session.UseFixture("grand-restaurant");
        session.Play("tap TitleTapArea");
        session.Play("until scene == TownScene");
        session.Wait(1);
        session.Draw();
        var worst = 0.0;
        for (var trip = 0; trip < Trips; trip++)
        {
            var there = Travel(
                session,
                () => TownSceneManager.LoadRoomScene(GameContext.Current.Player, 1, interiorCountCheck: false)
            );
            var back = Travel(session, () => Transition.LoadScene(Player, "TownScene", ""));
            worst = Math.Max(there, back);
        }
        Figures.Print("scene_change_worst_frame_ms", worst);
    }

    /// <summary>Goes through the curtain and until it has gone, and gives the longest frame that built no scene.</summary>
    private static double Travel(Session session, Action leave)
    {
        leave();
        var worst = 0.0;
        var hasArrived = false;
        for (var deadline = Time.UnscaledElapsed + PatienceSeconds; !hasArrived || Stage.Find<Transition>() != null; )
        {
            if (Time.UnscaledElapsed > deadline)
                throw new PilotException("The curtain did not lift.");
            var scene = Stage.Main;
            var frame = Figures.Milliseconds(() =>
            {
                session.Step();
                session.Draw();
            });
            var isBuilt = scene != Stage.Main;
            hasArrived |= isBuilt;
            if (!isBuilt)
                worst = Math.Max(worst, frame);
        }
        return worst;
    }
}
