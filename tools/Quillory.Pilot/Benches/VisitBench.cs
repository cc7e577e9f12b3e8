/*
 * Starts the game, taps the title and passes through the train scene if it is registered, then
 * times the load of a neighbour's restaurant until IsRunning holds.
 */
namespace Quillory.Pilot;

/// <summary>From the train to a neighbour's restaurant that is open and has played its first minute.</summary>
public static class VisitBench
{
    private const float PatienceSeconds = 30;

    [Bench("visit")]
    public static void Run(Session session)
    {
        session.UseFixture("visitor");
        session.Start();
        session.Tap(session.Aim("TitleTapArea"));
        if (!session.WaitUntil(() => TownSceneManager.Instance != null && TimeChecker.Adjusted, PatienceSeconds))
            throw new PilotException("The town did not open.");
        if (Stage.IsRegistered("TrainScene"))
            Stage.Load("TrainScene");
        session.Wait(1);

        OthersRoomSceneManager.islandNo = 0;
        var entering = Figures.Milliseconds(() =>
        {
            Stage.Load(OthersRoomSceneManager.OthersRoomSceneName, _ => { });
            if (!session.WaitUntil(IsRunning, PatienceSeconds))
                throw new PilotException("The neighbour's restaurant did not open.");
        });
        Figures.Print("visit_enter_ms", entering);
    }

    /// <summary>
    /// The pattern is also false for a null instance, a null shop or another kind of room, so it
    /// can be polled while the scene is still loading.
    /// </summary>
    private static bool IsRunning() =>
        RoomSceneManager.instance
            is OthersRoomSceneManager { _shopMng: { state: ShopState.Open, IsFastForwarding: false } };
}
