/*
 * Passes the game's advert requests to the plug-ins that KestrixAdMgr chooses, and records adverts
 * that succeed. Init comes first: until then RequestAds and ShowInterstitial do nothing. Each
 * RequestAds also fetches the publisher's settings, whose show rate is kept for the run and whose
 * interval goes to the preferences. CheckInterstitialTime reads that interval, but
 * ShowInterstitial does not ask it, so pacing is up to the caller.
 */
using System.Globalization;

namespace Quillory.Game.Sdk;

/// <summary>Where the game asks for adverts: a rewarded video that pays on close, and the publisher's settings.</summary>
public sealed class GameAdManager : SingletonMono<GameAdManager>
{
    public const string EVENT_KEY_ScenesID = "ScenesID";
    public const string EVENT_ID_RewardedVideoEntryAdScenario = "RewardedVideoEntryAdScenario";
    public const string EVENT_ID_InterstitialEntryAdScenario = "InterstitialEntryAdScenario";

    private const string IntervalKey = "inst_interval";
    private const int DefaultInterval = 60;
    private const string NoVideoTitle = "网络错误";
    private const string NoVideoText = "暂时无法显示广告，请稍后重试";

    private static int mDefaultInstCounter
    {
        get => Kept.mDefaultInstCounter;
        set => Kept.mDefaultInstCounter = value;
    }
    private bool isInit;
    /// <summary>
    /// The clock reading at the last granted slot. It starts at 0, so with an interval of 60 the
    /// first slot also waits until the clock has passed 60.
    /// </summary>
    private double mTimeLock;

    public static int InstCounter => mDefaultInstCounter;

    private static KestrixAdMgr Ads => KestrixAdMgr.Instance;

    public void Init()
    {
        // This must be set before RequestAds, which returns at once without it. A second Init
        // leaves the plug-ins as they are and only requests again.
        isInit = true;
        Ads.Init();
        RequestAds();
    }

    public void RequestAds()
    {
        if (!isInit)
            return;
        FetchAdConfig();
        Ads.GetRewardPlugin().RequestReward();
    }

    public bool getRewardOK() => Ads.GetRewardPlugin().IsVideoAdAvaliable();

    /// <summary>The success is the caller's reward, run once the video has been shown and closed.</summary>
    public void ShowVideo(Action? tempSuccessAction, Action? failAction)
    {
        var plugin = Ads.GetRewardPlugin();
        // With no video ready the player sees a dialog, the fail action runs at once and the
        // plug-in is not asked to show anything.
        if (!plugin.IsVideoAdAvaliable())
        {
            KXCoreUtils.ShowAlertDialog(NoVideoTitle, NoVideoText);
            failAction?.Invoke();
            return;
        }
        plugin.ShowRewardAd(
            () =>
            {
                // The event is recorded before the reward runs, so an exception in the reward does
                // not lose it.
                KestrixTrackerMgr.Instance.GetPlugin().OnRecordAdEvent(ADAnalyticsType.VIDEO, isSuccess: true);
                tempSuccessAction?.Invoke();
            },
            failAction
        );
    }

    public static void ReportCustomEvent(string eventId, Dictionary<string, string>? valueMap) =>
        Ads.GetRewardPlugin().ReportCustomEvent(eventId, valueMap);

    /// <summary>Banner adverts are off.</summary>
    public static void ShowBanner() { }

    public static void RemoveBanner() => Ads.GetBannerPlugin().HideBanner();

    public void HideBannerForSeconds(int seconds) => Run(HideBannerRoutine(seconds));

    public void ShowInterstitial()
    {
        if (!isInit)
            return;
        Ads.GetInstPlugin()
            .ShowInterstitial(
                () => KestrixTrackerMgr.Instance.GetPlugin().OnRecordAdEvent(ADAnalyticsType.INST, isSuccess: true),
                null
            );
    }

    /// <summary>Each granted slot starts the interval again.</summary>
    public bool CheckInterstitialTime()
    {
        // Read afresh on each check, so a newly fetched interval holds from the next one.
        var interval = XPlayerPrefs.GetInt(IntervalKey, DefaultInterval);
        var now = Time.UnscaledElapsed;
        // The wait must be longer than the interval: with 60 and a last grant at 100, a check at
        // 160 is refused and one at 160.5 granted. A refusal leaves the lock alone, so asking
        // often does not prolong the wait.
        if (now - mTimeLock <= interval)
            return false;
        mTimeLock = now;
        return true;
    }

    public static void FetchAdConfig() =>
        KorvoAdAdc.FetchKorvoAdcInfo(
            GameConsts.BUNDLE_ID,
            KestrixTrackerMgr.Instance.GetChannelID(),
            TakeAdConfig,
            _ => { }
        );

    /// <summary>
    /// Each setting is taken on its own and only when positive. A rate of "8" with an interval of
    /// "0" changes the rate and keeps the stored interval.
    /// </summary>
    private static void TakeAdConfig(SimpleWebview.WebAdInfo? info)
    {
        if (info is null)
            return;
        if (NumberOf(info.cfg_show_rate) is > 0 and var rate)
            mDefaultInstCounter = rate;
        if (NumberOf(info.inst_interval) is > 0 and var interval)
            XPlayerPrefs.SetInt(IntervalKey, interval);
    }

    /// <summary>
    /// Text that is not a whole number, or overflows an int, gives 0, which TakeAdConfig ignores.
    /// </summary>
    private static int NumberOf(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>
    /// The banner is hidden from the next frame and comes back one second after the time asked: 5
    /// gives 6 seconds.
    /// </summary>
    private IEnumerable<Wait> HideBannerRoutine(int seconds)
    {
        yield return Wait.NextFrame;
        Ads.GetBannerPlugin().HideBanner();
        yield return Wait.Seconds(seconds);
        yield return Wait.Seconds(1);
        Ads.GetBannerPlugin().ShowBanner();
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        /// <summary>
        /// Holds until a fetched show rate replaces it.
        /// </summary>
        public int mDefaultInstCounter = 5;
    }
}
