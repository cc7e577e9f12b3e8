using Quillory.Service;

namespace Quillory.Pilot;

/// <summary>The player's files as support sees them: with the operator's hands, straight on the store.</summary>
public static class SupportDesk
{
    public static T Files<T>(Session session, Func<OperatorFiles, T> work)
    {
        using var store = new SqliteStore(Path.Combine(StoreFolder(session), "service.db"));
        try
        {
            return work(new OperatorFiles(store));
        }
        catch (ArgumentException refused)
        {
            throw new PilotException(refused.Message);
        }
    }

    public static void Files(Session session, Action<OperatorFiles> work) =>
        Files(
            session,
            files =>
            {
                work(files);
                return true;
            }
        );

    /// <summary>The folder of the store that the session plays on.</summary>
    public static string StoreFolder(Session session) =>
        !ServiceAddress.IsServer(session.ServiceFolder)
            ? session.ServiceFolder
            : session.Options.ServerStore
                ?? throw new PilotException(
                    "Support reaches only the embedded service or a server that the script started."
                );
}
