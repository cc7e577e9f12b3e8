/*
 * Opens the crane scene from a prepared save and prints its median frame time and the number of
 * bodies in it. The level, its unlocking and the outline setting are written before the scene
 * loads.
 */
namespace Quillory.Pilot;

/// <summary>What a frame of the crane game costs: the machine at level 2 with its plush toys and blocks, outlined.</summary>
public static class CraneBench
{
    private const int Level = 2;

    [Bench("crane")]
    public static void Run(Session session)
    {
        session.UseFixture("crane-upgrade");
        session.Start();
        session.Wait(1);
        // One below the level, so 1 for level 2.
        PlayerData.Instance.ufoData.stageUnlock = Level - 1;
        SaveSystem.SetInt(CaptureSceneManager.LastCaptureLvKey, Level);
        Preferences.SetInt(CaptureSceneManager.EdgeKey, 1);
        Stage.Load(CaptureSceneManager.SceneName);
        session.Wait(2);
        var crane = CaptureSceneManager.instance ?? throw new PilotException("The crane game did not open.");
        // Stops here rather than print the figure of a frame drawn without its outline.
        if (crane.mainCamera.Node.Get<OutlineEffect>() is not { Enabled: true })
            throw new PilotException("The crane's outline is off.");
        Figures.Print("crane_frame_ms", FrameBench.Sample(session).Median());
        Figures.Print("crane_bodies", crane.roomMng.Nuigurumis.Count() + crane.roomMng.Blocks.Count());
    }
}
