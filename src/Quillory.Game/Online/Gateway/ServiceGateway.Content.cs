using Quillory.Service;

namespace Quillory.Game.Online;

// What the operator publishes for all players, such as the expansion file.
public sealed partial class ServiceGateway
{
    /// <summary>The link to a published file; the failure comes when there is none or the service cannot be reached.</summary>
    public void GetContentDownloadUrl(string key, Action<string> succeed, Action failure) =>
        Line.Send(
            new Requests.GetContentLink(key),
            reply =>
            {
                if (reply.IsOk)
                    succeed(reply.Value);
                else
                    failure();
            }
        );
}
