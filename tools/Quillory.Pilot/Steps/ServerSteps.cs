using System.Globalization;

namespace Quillory.Pilot;

/// <summary>A server of the service on this machine, which the game then plays on over HTTP.</summary>
public static class ServerSteps
{
    [Step("server")]
    public static void Server(Session session, ScriptLine line)
    {
        switch (line[0])
        {
            case "start" when line.Words is [_, var rooms, "neighbours"]:
                session.StartServer(int.Parse(rooms, CultureInfo.InvariantCulture));
                break;
            case "start":
                session.StartServer();
                break;
            case "stop":
                session.StopServer();
                break;
            default:
                throw new PilotException("The server can start or stop.");
        }
    }
}
