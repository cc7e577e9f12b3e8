using Quillory.Service;

namespace Quillory.Game.Frame;

/// <summary>The way into the game for a host, which then calls <see cref="Stage.Step"/> once a frame.</summary>
public static class GameApp
{
    /// <summary>Starts building the title's backdrop on spare cores, while the host opens its window.</summary>
    public static void WarmUp() => Task.Run(() => Faults.Guard(TownMeshes.Prepare));

    public static void Start(string dataFolder, string serviceFolder)
    {
        Prepare(dataFolder, serviceFolder);
        ShowTitle();
    }

    /// <summary>Points the stores and the service at their folders and names the scenes.</summary>
    public static void Prepare(string dataFolder, string serviceFolder)
    {
        GameState.Open(dataFolder);
        PlayFabUtility.Connect(new EmbeddedService(serviceFolder, Clock.Source));
        SceneCatalog.RegisterAll();
    }

    public static void ShowTitle() => Stage.Load("TitleScene");
}
