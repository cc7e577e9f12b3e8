using System.Globalization;

namespace Quillory.Pilot;

/// <summary>
/// The clock of a server that a script started, which lives in the first process: later processes of the script, whose
/// clocks have moved on, leave their time beside the server's store, and the server keeps up with the latest.
/// </summary>
public sealed class ServerClock(PilotClock own, string store) : TimeProvider
{
    private const string FileName = "clock";

    public override TimeZoneInfo LocalTimeZone => own.LocalTimeZone;

    public override DateTimeOffset GetUtcNow()
    {
        var shared =
            File.Exists(Path.Combine(store, FileName))
            && long.TryParse(
                File.ReadAllText(Path.Combine(store, FileName)),
                CultureInfo.InvariantCulture,
                out var ticks
            )
                ? new DateTimeOffset(ticks, TimeSpan.Zero)
                : DateTimeOffset.MinValue;
        return shared > own.GetUtcNow() ? shared : own.GetUtcNow();
    }

    /// <summary>Tells the server how late it is in this process.</summary>
    public static void Share(Session session)
    {
        if (session.Options.ServerStore is not { } store || !Directory.Exists(store))
            return;
        File.WriteAllText(
            Path.Combine(store, FileName),
            session.Clock.GetUtcNow().UtcTicks.ToString(CultureInfo.InvariantCulture)
        );
    }
}
