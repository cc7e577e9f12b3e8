using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Quillory.Service;

namespace Quillory.Server;

/// <summary>
/// What the operator publishes for all players, fetched with a plain GET, as a large file is best fetched. The
/// service's links to it are handed out as addresses of this server.
/// </summary>
internal sealed class ContentFiles(PublishedContent content)
{
    public const string Path = "/content/";

    public void Map(WebApplication app) =>
        app.MapGet(
            Path + "{**key}",
            (string key) =>
                content.Find(key) is { } file ? Results.File(file, "application/octet-stream") : Results.NotFound()
        );

    /// <summary>A link of the service's own, as an address of the server that the request came to.</summary>
    public static string AddressOf(HttpRequest request, string link) =>
        link.StartsWith(PublishedContent.Scheme, StringComparison.Ordinal)
            ? $"{request.Scheme}://{request.Host}{Path}{string.Join('/', link[PublishedContent.Scheme.Length..].Split('/').Select(Uri.EscapeDataString))}"
            : link;
}
