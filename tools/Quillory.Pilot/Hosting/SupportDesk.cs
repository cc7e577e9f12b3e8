using Quillory.Service;

namespace Quillory.Pilot;

/// <summary>The player's account as support sees it: on the service itself, past the game's line, as its owner.</summary>
public static class SupportDesk
{
    public static (IGameService, SignedIn) SignIn(Session session)
    {
        var service = ServiceAddress.Open(session.ServiceFolder, session.Clock);
        var id = PlayerData.Instance.playerID;
        return (
            service,
            Ask(service, new Requests.SignIn(id, CreateAccount: false, Secret: DeviceSecret.For(id)), null)
        );
    }

    public static T Ask<T>(IGameService service, IRequest<T> request, SignedIn? account)
    {
        var reply = service.Send(request, account?.Ticket).Result;
        return reply.IsOk ? reply.Value : throw new PilotException($"The service refused: {reply.Error}.");
    }
}
