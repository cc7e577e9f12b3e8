/*
 * Goes from the town into the train scene in the rain, and samples frames only after the islands
 * and the rain are confirmed to show.
 */
namespace Quillory.Pilot;

/// <summary>What a frame of the ride costs: six islands with their buildings and signs, in the rain.</summary>
public static class TrainBench
{
    [Bench("train")]
    public static void Run(Session session)
    {
        session.UseFixture("train-islands");
        session.Start();
        session.Wait(1);
        var town = TownSceneManager.Instance ?? throw new PilotException("The game did not reach the town.");
        town.SetWeather(TownWeather.Rain);
        Stage.Load(TrainSceneManager.SceneName);
        session.Wait(2);
        var train = TrainSceneManager.Instance ?? throw new PilotException("The train did not leave.");
        // Asks IsShown for the indices from 0 to TrainIslands - 1; a single island short stops the
        // bench, so a lighter scene yields no figure.
        var islands = Enumerable.Range(0, TrainData.TrainIslands).Count(train.IsShown);
        if (islands < TrainData.TrainIslands || !train.Rain.Active)
            throw new PilotException($"The ride shows {islands} islands, and rain: {train.Rain.Active}.");
        Figures.Print("train_frame_ms", FrameBench.Sample(session).Median());
    }
}
