using Quillory.Service;

namespace Quillory.Game.Online;

/// <summary>
/// A published file on its way: from a server, as a web address fetched with a plain GET; from the service in this
/// process, by asking it for the link's bytes.
/// </summary>
public sealed class ContentDownload
{
    /// <summary>Far more than any file the game publishes, and far less than would sink the machine.</summary>
    private const long LargestFile = 256 << 20;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    private ContentDownload() { }

    public bool IsDone { get; private set; }

    /// <summary>Whether an answer came with a success; what it holds is for the caller to judge.</summary>
    public bool Succeeded { get; private set; }

    public byte[] Body { get; private set; } = [];

    /// <summary>The length that the server said the file has, when it said.</summary>
    public long? DeclaredLength { get; private set; }

    /// <param name="game">The run whose line to the service asks for a link of its own.</param>
    /// <param name="owner">The download is called off when it ends.</param>
    public static ContentDownload Start(GameContext game, string link, SceneObject owner)
    {
        var download = new ContentDownload();
        if (Device.IsWebLink(link))
        {
            var request = WebRequest.Get(link);
            (request.Timeout, request.SizeCap) = (Patience, LargestFile);
            request.Send(owner, download.Arrive);
        }
        else
            game.Online.Send(new Requests.Download(link), download.Arrive);
        return download;
    }

    private void Arrive(WebRequest answer) =>
        (IsDone, Succeeded, Body, DeclaredLength) = (true, answer.Succeeded, answer.Body, answer.DeclaredLength);

    private void Arrive(Reply<byte[]> answer) =>
        (IsDone, Succeeded, Body) = (true, answer.IsOk, answer.IsOk ? answer.Value : []);
}
