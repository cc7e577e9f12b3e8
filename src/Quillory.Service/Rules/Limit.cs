namespace Quillory.Service;

/// <summary>One of the limits: what is counted, how many of it a holder may have in a while, and what the refusal says.</summary>
internal sealed record Limit(string Kind, Func<LimitSettings, int> Most, TimeSpan While, string Why)
{
    // Before the limits, which are made of them.
    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    public static readonly Limit FailedSignIns = Minutely(
        "failed-sign-ins",
        s => s.FailedSignInsPerMinute,
        "sign-ins failed from this address"
    );
    public static readonly Limit FailedTransfers = Hourly(
        "failed-transfers",
        s => s.FailedTransfersPerHour,
        "wrong transfer passwords for this account"
    );
    public static readonly Limit SignUps = Hourly("sign-ups", s => s.SignUpsPerHour, "new accounts from this address");
    public static readonly Limit Uploads = Minutely("uploads", s => s.UploadsPerMinute, "uploads for this account");
    public static readonly Limit UploadsFromAddress = Minutely(
        "address-uploads",
        s => s.UploadsPerMinuteFromAddress,
        "uploads from this address"
    );
    public static readonly Limit Reports = Hourly("reports", s => s.ReportsPerHour, "reports from this account");
    public static readonly Limit ReportsFromAddress = Hourly(
        "address-reports",
        s => s.ReportsPerHourFromAddress,
        "reports from this address"
    );

    /// <summary>The longest while, after which a count is of no more use.</summary>
    public static TimeSpan Longest => Hour;

    private static Limit Minutely(string kind, Func<LimitSettings, int> most, string what) =>
        new(kind, most, Minute, $"Too many {what}; wait a minute.");

    private static Limit Hourly(string kind, Func<LimitSettings, int> most, string what) =>
        new(kind, most, Hour, $"Too many {what}; wait an hour.");
}
