namespace Quillory.Game.Sdk;

/// <summary>Which ad plug-in serves each kind of advert, and the ids that the phone's ad bridge is given.</summary>
public sealed class ScriptableKXADConfig
{
    public const string AssetKey = "sdk/KXAdConfigData.json";
    public const string LocalDataKey = "sdk/AndroidConfig/KXADLocalData.json";

    public const string BANNER_SUFFIX = ".banner";
    public const string APPID_SUFFIX = ".appid";
    public const string APPKEY_SUFFIX = ".appkey";
    public const string INST_SUFFIX = ".inst";
    public const string VIDEO_SUFFIX = ".video";
    public const string VERSION_SUFFIX = ".version";
    public const string CHANNEL_SUFFIX = ".channel";

    public E_AndroidAdPlatform AndroidBannerPlatform = E_AndroidAdPlatform.KXADSDK;
    public E_IOSAdPlatform IOSBannerPlatform = E_IOSAdPlatform.Mediation;
    public E_AndroidAdPlatform AndroidInstPlatform = E_AndroidAdPlatform.KXADSDK;
    public E_IOSAdPlatform IOSInstPlatform = E_IOSAdPlatform.Mediation;
    public E_AndroidAdPlatform AndroidVideoPlatform = E_AndroidAdPlatform.KXADSDK;
    public E_IOSAdPlatform IOSVideoAdPlatform = E_IOSAdPlatform.Mediation;

    public Dictionary<string, string> AdConfigureIDs { get; private set; } = [];

    /// <summary>A missing or malformed id list leaves the ids as they were.</summary>
    public void LoadConfigureJson()
    {
        if (AssetIndex.ReadText(LocalDataKey) is not { } text)
            return;
        try
        {
            AdConfigureIDs = FrameworkUtils.JsonDeserialize<Dictionary<string, string>>(text) ?? AdConfigureIDs;
        }
        catch (System.Text.Json.JsonException) { }
    }

    public string? GetAdConfigureID(string key) =>
        AdConfigureIDs.FirstOrDefault(pair => string.Equals(pair.Key, key, StringComparison.OrdinalIgnoreCase)).Value;

    public sealed record GameADIDItem(string Key, string Value);
}
