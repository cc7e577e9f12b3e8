namespace Quillory.Service;

/// <summary>
/// How much one address or one account may do in a while. The counts are kept in the store, so that every server on
/// it counts together and a restart forgets nothing. The embedded service has none.
/// </summary>
public sealed class LimitSettings
{
    /// <summary>Sign-ins from one address that found no account or gave a wrong secret or password, a minute.</summary>
    public int FailedSignInsPerMinute { get; init; } = 30;

    /// <summary>Wrong transfer passwords for one account an hour, over any number of transfers armed.</summary>
    public int FailedTransfersPerHour { get; init; } = 20;

    /// <summary>New accounts from one address an hour.</summary>
    public int SignUpsPerHour { get; init; } = 60;

    public int UploadsPerMinute { get; init; } = 30;

    public int UploadsPerMinuteFromAddress { get; init; } = 300;

    public int ReportsPerHour { get; init; } = 30;

    public int ReportsPerHourFromAddress { get; init; } = 120;
}
