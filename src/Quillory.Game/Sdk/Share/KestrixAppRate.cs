namespace Quillory.Game.Sdk;

/// <summary>The store's rating prompt, which the phone build asks for and which shows nothing there.</summary>
public sealed class KestrixAppRate : SingletonMono<KestrixAppRate>
{
    public const string APPID = GameConsts.BUNDLE_ID;
    public const int DaysUntilPrompt = 0;
    public const int UsesUntilPrompt = 4;
    public const int SignificantEventsUntilPrompt = 1;
    public const int TimeBeforeReminding = 1;
    public const bool DebugMode = false;

    public static bool isPCEditor
    {
        get => Kept.isPCEditor;
        private set => Kept.isPCEditor = value;
    }

    /// <summary>The phone build needs no set-up; elsewhere there is no prompt at all.</summary>
    public static void Init()
    {
        if (!JavaSide.IsAndroid)
            isPCEditor = true;
    }

    /// <summary>The phone's rating prompt shows nothing.</summary>
    public static void ShowRateApp() { }

    public static void AppGoesToBackground(bool isInBackground) { }

    protected override void OnPauseChanged(bool isPaused) => AppGoesToBackground(isPaused);

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public bool isPCEditor;
    }
}
