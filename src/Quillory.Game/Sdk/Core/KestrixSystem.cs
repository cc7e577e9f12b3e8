namespace Quillory.Game.Sdk;

/// <summary>Starts the analytics, and pauses the game while the phone shows something over it.</summary>
public static class KestrixSystem
{
    private static bool isGamePause
    {
        get => Kept.isGamePause;
        set => Kept.isGamePause = value;
    }

    /// <summary>The game's time scale when the pause began.</summary>
    private static float timeScale
    {
        get => Kept.timeScale;
        set => Kept.timeScale = value;
    }
    public static bool IsGamePause => isGamePause;

    public static void InitAllSystem()
    {
        KestrixTrackerMgr.Instance.Init();
        KestrixTrackerMgr.Instance.GetPlugin().SetChargeRecordEnabled(true);
    }

    /// <summary>A pause while paused keeps the scale of the first, or the game would stay frozen after the resume.</summary>
    public static void SetGamePauseActive(bool pause)
    {
        if (pause)
        {
            if (!isGamePause)
                timeScale = Time.Scale;
            isGamePause = true;
            GameEventMgr.Instance.Send(TGlobalEvents.PAUSE_GAME, TEventLayer.LayerEnum.AUDIO_EVT);
            Time.Scale = 0;
        }
        else
        {
            isGamePause = false;
            Time.Scale = timeScale;
            GameEventMgr.Instance.Send(TGlobalEvents.LIVE_GAME, TEventLayer.LayerEnum.AUDIO_EVT);
        }
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public bool isGamePause;
        public float timeScale = 1;
    }
}
