using Quillory.Service;

namespace Quillory.Pilot;

/// <summary>The player's account as support sees it: on the service itself, past the game's line.</summary>
public static class SupportDesk
{
    public static (IGameService, SignedIn) SignIn(Session session)
    {
        var service = new EmbeddedService(session.ServiceFolder, session.Clock);
        return (service, Ask(service, new Requests.SignIn(PlayerData.Instance.playerID, CreateAccount: false), null));
    }

    public static T Ask<T>(IGameService service, IRequest<T> request, SignedIn? account)
    {
        var reply = service.Send(request, account?.Ticket).Result;
        return reply.IsOk ? reply.Value : throw new PilotException($"The service refused: {reply.Error}.");
    }
}
