/*
 * Starts an analytics session once, on Android only, and reports the user and the adverts shown to
 * it. Init reads the settings, opens the session and only then registers the account. Until Init
 * has run there, the channel is the template's default. Purchase calls are not overridden, so the
 * template deals with them.
 */
namespace Quillory.Game.Sdk;

/// <summary>The tracker that reports to the analytics service, configured from the package's "TDConf.json".</summary>
public sealed class KestrixTrackerTD : KestrixTrackerTemplate
{
    private const string ConfigFile = "TDConf.json";
    private const string AdEvent = "adevent";
    private const string AnonymousName = "anonymous";

    private bool m_bInitialized;
    private bool enableChargeRecord = true;
    private QTDConfig? mConfig;
    /// <summary>
    /// Stays "0" until RecordUser builds the id from the platform's name and the device's checksum.
    /// </summary>
    private string userId = "0";

    public bool EnableChargeRecord => enableChargeRecord;

    public string UserId => userId;

    public override void Init()
    {
        if (m_bInitialized || !JavaSide.IsAndroid)
            return;
        m_bInitialized = true;
        mConfig = new QTDConfig { Config = ReadConfig() };
        AnalyticsClient.EnableExceptionReporting();
        // The session comes before the account and the server. An id that the settings lack goes
        // as an empty string.
        AnalyticsClient.StartSession(mConfig.Config.AnalyticsAppID ?? "", mConfig.Config.AnalyticsChannelID ?? "");
        RecordUser();
        RecordServer(mConfig.Config.AnalyticsChannelID ?? "");
    }

    /// <summary>
    /// After Init a channel missing from the settings gives an empty string, not the default.
    /// </summary>
    public override string GetChannelID() => m_bInitialized ? mConfig?.Config.AnalyticsChannelID ?? "" : DefaultChannel;

    public override void SetChargeRecordEnabled(bool value) => enableChargeRecord = value;

    public override void RecordUser()
    {
        userId = JavaSide.PlatformName + KXCoreUtils.GetDeviceCRC();
        AnalyticsClient.RegisterAccount(userId, AnalyticsClient.AnonymousAccount, AnonymousName);
    }

    public override void OnRecordAdEvent(ADAnalyticsType adType, bool isSuccess)
    {
        // An advert type with no event yields null, which fails the pattern, so nothing is sent.
        if (EventOf(adType, isSuccess) is var (label, parameter, value))
            AnalyticsClient.RecordEvent(AdEvent, label, new Dictionary<string, object> { [parameter] = value });
    }

    /// <summary>A malformed file counts as a missing one, so that the rest of the boot still runs.</summary>
    private static QTDConfig.QConfigFile ReadConfig()
    {
        try
        {
            return QTDConfig.Load(KXCoreUtils.ReadTextFileFromAssets(ConfigFile));
        }
        catch (System.Text.Json.JsonException)
        {
            return new();
        }
    }

    /// <summary>
    /// Video tells failure by the parameter's name, the others by its value: a failed VIDEO sends
    /// "ad_video_show_fail" with 1, a failed INST sends "ad_inst_show_success" with 0.
    /// </summary>
    private static (string Label, string Parameter, int Value)? EventOf(ADAnalyticsType adType, bool isSuccess) =>
        adType switch
        {
            ADAnalyticsType.VIDEO => ("video", isSuccess ? "ad_video_show_success" : "ad_video_show_fail", 1),
            ADAnalyticsType.INST => ("inst", "ad_inst_show_success", isSuccess ? 1 : 0),
            ADAnalyticsType.BANNER => ("banner", "ad_banner_show_success", isSuccess ? 1 : 0),
            _ => null,
        };
}
