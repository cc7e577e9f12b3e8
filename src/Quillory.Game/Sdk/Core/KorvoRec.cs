namespace Quillory.Game.Sdk;

/// <summary>
/// The SDK's boot, on the first scene: it starts the trackers, the prefs, the rating prompt, the app state and the ad
/// front, and on a start that finds the network it counts the start and shows the publisher's panel.
/// </summary>
public sealed class KorvoRec : Component
{
    public const string StartsKey = "APPSTART_TIMES";

    private const float PanelDelay = 2;
    private const int FirstRatedStart = 4;
    private const int LastRatedStart = 7;
    private const int MostStarts = 100;

    private static KorvoRec? _rec
    {
        get => Kept._rec;
        set => Kept._rec = value;
    }
    private int count;

    public static int app_start_times
    {
        get => Kept.app_start_times;
        private set => Kept.app_start_times = value;
    }
    public bool isShownAd { get; private set; }

    public static KorvoRec? Instance => _rec is { IsDestroyed: false } ? _rec : _rec = Stage.Find<KorvoRec>();

    public static void ShowKorvoAd() =>
        SimpleWebview.ShowWebviewInformation(
            GameConsts.BUNDLE_ID,
            KestrixTrackerMgr.Instance.GetChannelID(),
            SimpleWebview.GetRuntimePlatform(),
            () => { }
        );

    /// <summary>Counts the returns to the window; nothing reads the count.</summary>
    public void OnGameRefocused()
    {
        count++;
        if (count >= 2)
            isShownAd = true;
    }

    protected override void OnCreated()
    {
        if (Instance is { } first && first != this)
        {
            Node.Destroy();
            return;
        }
        _rec = this;
        Node.KeepAcrossLoads();
        KestrixSystem.InitAllSystem();
        XPlayerPrefs.Init();
        KestrixAppRate.Init();
        Run(TryRateStars());
        KXAppState.Initialize();
        KXAppState.Instance.BindEvent_OnGameIsFocused(OnGameRefocused, "KorvoRec->OnGameRefocused");
        GameAdManager.Instance.Init();
    }

    private static IEnumerable<Wait> TryRateStars()
    {
        if (!DeviceSide.HasNetwork)
            yield break;
        yield return Wait.Seconds(PanelDelay);
        var starts = XPlayerPrefs.GetInt(StartsKey, 0) + 1;
        app_start_times = starts;
        ShowKorvoAd();
        if (starts is > FirstRatedStart - 1 and <= LastRatedStart)
            KestrixAppRate.ShowRateApp();
        XPlayerPrefs.SetInt(StartsKey, Math.Min(starts, MostStarts));
        XPlayerPrefs.Save();
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public int app_start_times;
        public KorvoRec? _rec;
    }
}
