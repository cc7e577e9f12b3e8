namespace Quillory.Game.App;

/// <summary>The one way to change scenes: behind a curtain, or on top behind an unseen mask.</summary>
public sealed class Transition : Component
{
    public const string Enter = "Enter";
    public const string ExitFlag = "Exit";

    private const int ButlerRate = 50;
    private const string FallbackScene = "TownScene";
    private const float LongestWaitForArt = 20;

    /// <summary>A restaurant fills up over its first frames, so one whole picture is not yet the last of the art.</summary>
    private const float CalmSeconds = 0.4f;

    private string loadSceneName = "";

    public required Animator Animator { get; init; }

    /// <summary>Replaces the scene behind the patchwork, while a plush says one of the "TransitionTalk_" lines.</summary>
    /// <param name="player">Whose plush speaks.</param>
    public static void LoadScene(
        PlayerData player,
        string sceneName,
        IReadOnlyList<string> talkCodes,
        bool excludeRoomNuigurumi = true
    ) => LoadScene(player, sceneName, talkCodes.Count > 0 ? Chance.Pick(talkCodes) : "", excludeRoomNuigurumi);

    public static void LoadScene(PlayerData player, string sceneName, string talkCode, bool excludeRoomNuigurumi = true)
    {
        var speaker = player.RandomNuigurumiData(excludeWorking: true, excludeRoomNuigurumi, ButlerRate);
        var line = speaker.TalkWordsByStringCode(
            player,
            "TransitionTalk_" + (talkCode.Length > 0 ? talkCode : sceneName)
        );
        TransitionView.BuildPatchwork(speaker, line).Begin(sceneName);
    }

    public static void LoadSceneThrouchTunnel(string sceneName) => TransitionView.BuildTunnel().Begin(sceneName);

    public static void AddScene(string sceneName)
    {
        var mask = TransitionView.BuildMask();
        Stage.LoadOnTop(
            sceneName,
            isLoaded =>
            {
                mask.Destroy();
                if (!isLoaded)
                    Dialog.Error("Transition_LoadError");
            }
        );
    }

    public static void UnloadScene(Scene scene) => Stage.Unload(scene);

    /// <summary>The curtain is closed. Settings opened as the player was leaving stay with the scene that was left.</summary>
    public void EnterCheckPoint()
    {
        if (GeneralSceneManager.instance is { settingWindow.Node.Active: true } general)
            general.settingWindow.Close();
        Stage.Load(loadSceneName, FinishLoading);
    }

    public void StartExit() => Animator.SetTrigger(ExitFlag);

    public void ExitFinish() => Node.Destroy();

    private void Begin(string sceneName)
    {
        loadSceneName = sceneName;
        Node.KeepAcrossLoads();
        Animator.SetTrigger(Enter);
    }

    private void FinishLoading(bool isLoaded)
    {
        Run(ExitOnceDrawn());
        if (isLoaded)
            return;
        Dialog.Error("Transition_LoadError");
        // A scene that broke while it was built has taken the old one with it.
        if (Stage.Main.Name == loadSceneName && loadSceneName != FallbackScene)
            Stage.Load(FallbackScene);
    }

    /// <summary>Art that is painted for the first time would pop in piece by piece in front of the player.</summary>
    private IEnumerable<Wait> ExitOnceDrawn()
    {
        for (float waited = 0, calm = 0; calm < CalmSeconds && waited < LongestWaitForArt; waited += Time.Delta)
        {
            yield return Wait.NextFrame;
            calm = Graphics.IsArtLate ? 0 : calm + Time.Delta;
        }
        StartExit();
    }
}
