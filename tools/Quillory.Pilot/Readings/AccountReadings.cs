using Quillory.Service;

namespace Quillory.Pilot;

/// <summary>What a script can read of the player's account on the service.</summary>
public static class AccountReadings
{
    /// <summary>How many of the account's files are of a kind, such as "transfer".</summary>
    [Reading("stored")]
    public static object Stored(Session session, string kind)
    {
        var (service, account) = SupportDesk.SignIn(session);
        return SupportDesk
            .Ask(service, new Requests.ListFiles(account.EntityId), account)
            .Count(file => file.Name.StartsWith($"{kind}_", StringComparison.Ordinal));
    }
}
