using System.Text.Json;

namespace Quillory.Game.Sdk;

/// <summary>
/// The analytics service's client as this host plays it: sessions, accounts and events are kept as lines of JSON in a
/// file of the data folder. Nothing leaves the machine.
/// </summary>
public static class AnalyticsClient
{
    public const string FileName = "analytics.jsonl";
    public const string AnonymousAccount = "anonymous";

    private static bool reportsExceptions
    {
        get => Kept.reportsExceptions;
        set => Kept.reportsExceptions = value;
    }

    public static void EnableExceptionReporting() => reportsExceptions = true;

    public static void StartSession(string appId, string channelId) =>
        Append(
            new()
            {
                ["kind"] = "session",
                ["app"] = appId,
                ["channel"] = channelId,
                ["exceptions"] = reportsExceptions,
            }
        );

    public static void RegisterAccount(string accountId, string accountKind, string name) =>
        Append(
            new()
            {
                ["kind"] = "account",
                ["id"] = accountId,
                ["type"] = accountKind,
                ["name"] = name,
            }
        );

    public static void RecordEvent(string eventId, string label, Dictionary<string, object> values) =>
        Append(
            new()
            {
                ["kind"] = "event",
                ["id"] = eventId,
                ["label"] = label,
                ["values"] = values,
            }
        );

    private static void Append(Dictionary<string, object> record)
    {
        record["at"] = Clock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            File.AppendAllText(DataFolder.PathOf(FileName), JsonSerializer.Serialize(record) + "\n");
        }
        catch (IOException fault)
        {
            Faults.Report(fault);
        }
    }

    /// <summary>What this keeps for the run, which a new run forgets.</summary>
    private static KeptForRun Kept => GameContext.Current.Kept<KeptForRun>();

    private sealed class KeptForRun
    {
        public bool reportsExceptions;
    }
}
