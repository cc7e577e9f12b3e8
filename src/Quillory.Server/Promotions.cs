using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Quillory.Server;

/// <summary>
/// The cross-promotion list that the game's panel shows: the operator's own from the content folder's "ads", or else
/// pictures of the game itself, which ship with the server.
/// </summary>
public sealed partial class Promotions(string content)
{
    public const string Path = "/ads/";

    private const string PicturesPath = Path + "pictures/";
    private const string ListFile = "list.json";

    private static readonly string ShippedFolder = System.IO.Path.Combine(AppContext.BaseDirectory, "ads");

    private string Folder =>
        Directory.Exists(System.IO.Path.Combine(content, "ads"))
            ? System.IO.Path.Combine(content, "ads")
            : ShippedFolder;

    public void Map(Microsoft.AspNetCore.Builder.WebApplication app)
    {
        app.MapGet(Path, (HttpRequest request) => Results.Text(ListFor(request), "application/json"));
        app.MapGet(PicturesPath + "{name}", (string name) => Picture(name));
    }

    /// <summary>Each picture of the folder is an entry; a list file there may give each its link.</summary>
    private string ListFor(HttpRequest request)
    {
        var links = ReadLinks();
        var origin = $"{request.Scheme}://{request.Host}";
        var items = Pictures()
            .Select(name => new { Link = links.GetValueOrDefault(name, ""), Image = origin + PicturesPath + name })
            .ToList();
        return JsonSerializer.Serialize(
            new
            {
                Items = items,
                Layout = "layout_normal",
                cfg_show_rate = "5",
                inst_interval = "60",
            }
        );
    }

    /// <summary>Only a plain picture name of the folder is served; nothing else becomes a path.</summary>
    private IResult Picture(string name) =>
        PictureName().IsMatch(name) && Pictures().Contains(name)
            ? Results.File(System.IO.Path.Combine(Folder, name), "image/png")
            : Results.NotFound();

    private IEnumerable<string> Pictures() =>
        Directory.Exists(Folder)
            ? Directory
                .EnumerateFiles(Folder, "*.png")
                .Select(System.IO.Path.GetFileName)
                .OfType<string>()
                .Where(name => PictureName().IsMatch(name))
                .Order()
            : [];

    private Dictionary<string, string> ReadLinks()
    {
        var file = System.IO.Path.Combine(Folder, ListFile);
        try
        {
            return File.Exists(file)
                ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)) ?? []
                : [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    [GeneratedRegex(@"^[a-z0-9-]{1,40}\.png$")]
    private static partial Regex PictureName();
}
