using System.Text.RegularExpressions;
using Quillory.Service;

namespace Quillory.Pilot;

/// <summary>What a script can read of the player's account on the service.</summary>
public static partial class AccountReadings
{
    /// <summary>The player ID and transfer password that the open dialog shows, as a player would copy them.</summary>
    [Reading("transfer-code")]
    public static object TransferCode(Session session, string argument) =>
        Dialog
            .Instances.Select(dialog => ShownCode().Match(dialog.MainText.PlainText))
            .FirstOrDefault(found => found.Success)
            ?.Value
        ?? throw new PilotException("No dialog shows a player ID and a transfer password.");

    /// <summary>How many of the account's files are of a kind, such as "transfer".</summary>
    [Reading("stored")]
    public static object Stored(Session session, string kind) =>
        SupportDesk.Files(
            session,
            files =>
                files
                    .List(PlayerData.Instance.playerID)
                    .Count(file => file.Name.StartsWith($"{kind}_", StringComparison.Ordinal))
        );

    [GeneratedRegex(@"\w{3}-\w{3}-\w{3}\s+\w{4}-\w{4}")]
    private static partial Regex ShownCode();
}
