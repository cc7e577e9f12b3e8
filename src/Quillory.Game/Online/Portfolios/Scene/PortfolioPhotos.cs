namespace Quillory.Game.Online;

/// <summary>
/// The photos of cards: read from the cache or a file, or fetched by a card's address. An address comes with a card
/// from elsewhere, so only the service's own host is asked, the answer is capped, and only a picture is kept.
/// </summary>
public static class PortfolioPhotos
{
    /// <summary>A room's photo is a few dozen kilobytes; a megabyte leaves room for any honest one.</summary>
    public const long LargestDownload = 1 << 20;

    /// <summary>Photos are square thumbnails; anything larger than this is not one of ours.</summary>
    private const int LongestSide = 1024;

    /// <summary>The service's address, when it is a server; no host is trusted without one.</summary>
    public static string ServiceEndpoint => KorvoAdAdc.ServiceEndpoint;

    public static Sprite? FromCache(string portfolioID) =>
        PortfolioIds.IsValid(portfolioID) ? FromFile(PortfolioData.CacheThumbnailPath(portfolioID)) : null;

    public static Sprite? FromFile(string path) =>
        SafeFile.ReadBytes(path) is { } bytes ? FromBytes(path, bytes) : null;

    public static Sprite? FromBytes(string name, byte[] bytes) =>
        Pictures.Decode(bytes, LongestSide) is { } image
            ? Sprite.FromImage(PortfolioData.FilePrefix + name, image)
            : null;

    /// <summary>Whether an address is on the service's own host, over http or https.</summary>
    public static bool IsTrusted(string? url) =>
        Device.IsWebLink(url)
        && Uri.TryCreate(ServiceEndpoint, UriKind.Absolute, out var service)
        && Uri.TryCreate(url, UriKind.Absolute, out var asked)
        && Uri.Compare(
            service,
            asked,
            UriComponents.SchemeAndServer,
            UriFormat.Unescaped,
            StringComparison.OrdinalIgnoreCase
        ) == 0;

    /// <summary>Starts a fetch, or returns null for an address that is not trusted. Failures end silently.</summary>
    public static WebRequest? Download(string url, SceneObject owner, Action<byte[]> received)
    {
        if (!IsTrusted(url))
            return null;
        var request = WebRequest.Get(url);
        request.SizeCap = LargestDownload;
        return request.Send(
            owner,
            done =>
            {
                if (done.Succeeded)
                    received(done.Body);
            }
        );
    }

    /// <summary>Decodes fetched bytes and caches them under the card's ID, only when they are a picture.</summary>
    public static Sprite? Keep(string portfolioID, byte[] bytes)
    {
        if (!PortfolioIds.IsValid(portfolioID) || FromBytes(portfolioID, bytes) is not { } photo)
            return null;
        // The card is sealed to its photo, and is written again with the new one.
        var card = PortfolioData.LoadCache(portfolioID);
        FileSet.Together(() =>
        {
            SafeFile.Write(PortfolioData.CacheThumbnailPath(portfolioID), bytes);
            card?.SaveCache(portfolioID);
        });
        return photo;
    }
}
