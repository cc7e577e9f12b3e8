using Quillory.Engine.Web;

namespace Quillory.Game.Sdk;

/// <summary>One of the publisher's games: its picture, which opens its link when tapped.</summary>
public sealed class GViewButton : Component
{
    public const int BaseWidth = 800;

    private const long PictureCap = 4 << 20;
    private static readonly TimeSpan PictureTimeout = TimeSpan.FromSeconds(10);
    private static readonly string[] Schemes =
    [
        "http://",
        "https://",
        "market://",
        "itms-apps://",
        "itms://",
        "weixin://",
    ];

    /// <summary>Taps closer together than this count as one.</summary>
    public static readonly float invertTime = 0.5f;

    private double lastTime = double.NegativeInfinity;

    public required Image webTexture { get; init; }

    /// <summary>How much smaller than its full width the panel shows the picture.</summary>
    public float DisplayScale { get; init; } = 1;

    public string pUrl { get; private set; } = "";

    public bool IsClickable { get; set; }

    /// <summary>Only pictures over the web, and not too large; one that fails leaves the button hidden.</summary>
    public void HttpFetch(SimpleWebview.WebAdInfo.AdItem item)
    {
        if (!Device.IsWebLink(item.Image))
            return;
        var request = WebRequest.Get(item.Image);
        (request.Timeout, request.ConnectTimeout, request.SizeCap) = (PictureTimeout, PictureTimeout, PictureCap);
        request.Send(this, done => ShowPicture(done, item.Link));
    }

    public void SetWebData(Sprite picture, string clickUrl)
    {
        webTexture.Sprite = picture;
        var height = (int)picture.Bounds.Height * BaseWidth / Math.Max(1, (int)picture.Bounds.Width);
        webTexture.Node.Size(BaseWidth, height);
        Node.Size(BaseWidth * DisplayScale, height * DisplayScale);
        pUrl = clickUrl;
    }

    public void Tap()
    {
        var now = Time.Elapsed;
        if (now - lastTime < invertTime)
            return;
        lastTime = now;
        if (
            pUrl.Length == 0
            || !IsClickable
            || !Schemes.Any(scheme => pUrl.StartsWith(scheme, StringComparison.OrdinalIgnoreCase))
        )
            return;
        SimpleWebview.openHPLink(pUrl);
    }

    private void ShowPicture(WebRequest done, string link)
    {
        if (!done.Succeeded || Pictures.Decode(done.Body) is not { } image)
            return;
        Node.Active = true;
        SetWebData(Sprite.FromImage($"Promotion_{link}", image), link);
    }
}
