/*
 * Opens the service directly on the session's folder and clock, so trouble on the game's line does
 * not reach these requests. Each command signs in first and then sends its requests with that
 * account.
 */
using Quillory.Service;

namespace Quillory.Pilot;

/// <summary>The player's account as support sees it: on the service itself, past the game's line.</summary>
public static class SupportSteps
{
    [Step("support")]
    public static void PrepareRepair(Session session, ScriptLine line)
    {
        var (service, account) = SignIn(session);
        var name = $"repair_{account.CustomId}.bytes";
        // The order counts: the link from BeginUpload is where the copy goes, and FinishUpload
        // closes the same name.
        var link = Ask(service, new Requests.BeginUpload(name), account);
        Ask(service, new Requests.PutUpload(link, SaveCopy.Make()), account);
        Ask(service, new Requests.FinishUpload(name), account);
    }

    /// <summary>How many of the account's files are of a kind, such as "transfer".</summary>
    [Reading("stored")]
    public static object Stored(Session session, string kind)
    {
        var (service, account) = SignIn(session);
        return Ask(service, new Requests.ListFiles(account.EntityId), account)
            .Count(file => file.Name.StartsWith($"{kind}_", StringComparison.Ordinal));
    }

    private static (IGameService, SignedIn) SignIn(Session session)
    {
        var service = new EmbeddedService(session.ServiceFolder, session.Clock);
        // There is no ticket before signing in, hence the null.
        return (service, Ask(service, new Requests.SignIn(PlayerData.Instance.playerID, CreateAccount: false), null));
    }

    private static T Ask<T>(IGameService service, IRequest<T> request, SignedIn? account)
    {
        // Result blocks until the reply is there, because steps and readings return synchronously.
        var reply = service.Send(request, account?.Ticket).Result;
        return reply.IsOk ? reply.Value : throw new PilotException($"The service refused: {reply.Error}.");
    }
}
