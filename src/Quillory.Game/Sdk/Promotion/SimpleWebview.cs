namespace Quillory.Game.Sdk;

/// <summary>The panel of the publisher's other games.</summary>
public static partial class SimpleWebview
{
    public const int CurrentVersionCode = 2;

    private static readonly System.Text.CompositeFormat ListQuery = System.Text.CompositeFormat.Parse(
        "/ads/?p={0}&b={1}&f=json&v={2}&c={3}"
    );
    private const string ConfigFile = "korvo_game_ad.json";

    /// <summary>The publisher's panel of its other games; it closes at once when there is nothing to show.</summary>
    public static void ShowWebviewInformation(string packageName, string channelName, string platform, Action onClose)
    {
        var query = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            ListQuery,
            platform == "ios" ? "ios" : "android",
            packageName,
            CurrentVersionCode,
            channelName
        );
        ShowWebviewInformation(KorvoAdAdc.Endpoint + query, onClose);
    }

    public static void ShowWebviewInformation(string url, Action onClose)
    {
        if (!IsShowable())
        {
            onClose();
            return;
        }
        SimpleWebviewPanel.Open(url, onClose);
    }

    /// <summary>The package may switch the panel off; a missing or unreadable file leaves it on.</summary>
    private static bool IsShowable()
    {
        try
        {
            return FrameworkUtils
                    .JsonDeserialize<KorvoGameAdConf>(KXCoreUtils.ReadTextFileFromAssets(ConfigFile))
                    ?.IsShowable
                ?? true;
        }
        catch (System.Text.Json.JsonException)
        {
            return true;
        }
    }

    public const string HpLinkClass = "com.brisel.kestrix_payment_java.Veladon";

    /// <summary>The phone's link opener; any failure is swallowed.</summary>
    public static void openHPLink(string url)
    {
        try
        {
            JavaSide.Class(HpLinkClass).Call("OpenHpLink", url);
        }
        catch (JavaException) { }
    }

    /// <summary>"android" on the phone build, which is what this host plays.</summary>
    public static string GetRuntimePlatform() => JavaSide.IsAndroid ? "android" : "ios";

    public sealed class KorvoGameAdConf
    {
        public bool IsShowable { get; set; } = true;
    }
}
