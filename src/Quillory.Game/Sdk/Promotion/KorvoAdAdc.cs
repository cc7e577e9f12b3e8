/*
 * Asks the promotion service for JSON and turns each outcome into a call to either onSuccess or
 * onFail. FetchKorvoAdcInfo builds its own address and hands over a parsed record, while the panel
 * of other games calls HTTPReqJson with an address it has built and gets the raw text. Report
 * sorts the finished request by its state.
 */
using System.Globalization;
using System.Text;
using Quillory.Engine.Web;

namespace Quillory.Game.Sdk;

/// <summary>The requests to the publisher's cross-promotion service, whose address is a setting.</summary>
public static class KorvoAdAdc
{
    private static readonly CompositeFormat InfoQuery = CompositeFormat.Parse("/ads/?p={0}&b={1}&f=json&c={2}");
    private static readonly TimeSpan JsonTimeout = TimeSpan.FromSeconds(2);
    /// <summary>
    /// Cut from the end of a reply before its last character is tested, so that one ending in "};"
    /// and a line break still counts as an object.
    /// </summary>
    private static readonly char[] Trailing = ['\r', '\n', ' ', ';', ','];

    public static string ServiceEndpoint => GameContext.Current.ServerAddress;

    /// <summary>The setting, or else the game's own server; with neither, every request fails and nothing shows.</summary>
    public static string Endpoint =>
        BuildSettings.Current.PromotionEndpoint is { Length: > 0 } endpoint ? endpoint.TrimEnd('/') : ServiceEndpoint;

    public static void FetchKorvoAdcInfo(
        string packageName,
        string channelName,
        Action<SimpleWebview.WebAdInfo?> onSuccess,
        Action<string> onFail
    )
    {
        var query = string.Format(
            CultureInfo.InvariantCulture,
            InfoQuery,
            SimpleWebview.GetRuntimePlatform(),
            packageName,
            channelName
        );
        // The record can be null, as when the parser yields nothing, so onSuccess has to allow for
        // that.
        HTTPReqJson(
            Endpoint + query,
            json => onSuccess(FrameworkUtils.JsonDeserialize<SimpleWebview.WebAdInfo>(json)),
            onFail
        );
    }

    /// <summary>A reply that is not a JSON object fails; one with another status than success, too.</summary>
    public static void HTTPReqJson(string uri, Action<string> onSuccess, Action<string> onFail)
    {
        // Catches an empty endpoint, which leaves only "/ads/..." and no web address. onFail then
        // runs before this method returns, so a caller must be ready for it at once.
        if (!Uri.TryCreate(uri, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            onFail("Request Finished with Error! No Exception");
            return;
        }
        var request = WebRequest.Get(uri);
        (request.Timeout, request.ConnectTimeout) = (JsonTimeout, JsonTimeout);
        // The request is sent on the advert manager's node, not on the caller's.
        request.Send(Holder(), done => Report(done, onSuccess, onFail));
    }

    private static void Report(WebRequest done, Action<string> onSuccess, Action<string> onFail)
    {
        switch (done.State)
        {
            // Must stand before the plain Finished case, which takes the replies with a failing
            // status.
            case WebState.Finished when done.Succeeded:
                var text = done.Text.TrimEnd(Trailing);
                // Looks at the first and last characters only; text such as "{oops}" passes and
                // fails later, in the caller's parser.
                if (text.StartsWith('{') && text.EndsWith('}'))
                    onSuccess(text);
                else
                    onFail("not a valid json");
                break;
            case WebState.Finished:
                onFail($"Request Finished with status {done.Status}");
                break;
            case WebState.Aborted:
                onFail("Request Aborted!");
                break;
            case WebState.ConnectTimedOut:
                onFail("Connection Timed Out!");
                break;
            case WebState.TimedOut:
                onFail("Processing the request Timed Out!");
                break;
            default:
                onFail("Request Finished with Error! " + (done.Fault is { } fault ? fault.Message : "No Exception"));
                break;
        }
    }

    private static Node Holder() => GameAdManager.Instance.Node;
}
