namespace Quillory.Service;

/// <summary>
/// Counts, in the store, what an address or an account does under a limit, each count in a while that begins with its
/// first. Without settings, as in the embedded service, or without a holder, nothing is counted or refused.
/// </summary>
/// <param name="address">Where the request came from, as the server saw it.</param>
internal sealed class Tally(Database database, LimitSettings? settings, string? address, TimeProvider clock)
{
    public string? Address => address;

    /// <summary>Refuses if the holder has reached the limit.</summary>
    public void Check(Limit limit, string? holder)
    {
        if (settings is null || holder is null)
            return;
        var most = limit.Most(settings);
        database.Expect<int>(
            $"SELECT count FROM attempt_counts WHERE kind = {limit.Kind} AND holder = {holder} AND since >= {Start(limit)}",
            count => count < most,
            ServiceError.TooMany,
            limit.Why
        );
    }

    /// <summary>Counts one more.</summary>
    public void Count(Limit limit, string? holder) => Add(limit, holder);

    /// <summary>
    /// Counts one more, and refuses if that is beyond the limit. The count is the row's own, held until the
    /// transaction ends, so that requests at once never spend more than the limit between them.
    /// </summary>
    public void Spend(Limit limit, string? holder)
    {
        if (settings is not null && Add(limit, holder) > limit.Most(settings))
            throw new Refusal(ServiceError.TooMany, limit.Why);
    }

    private int Add(Limit limit, string? holder)
    {
        if (settings is null || holder is null)
            return 0;
        var (now, start) = (clock.GetUtcNow().ToUnixTimeMilliseconds(), Start(limit));
        return database.Only<int>(
            $"""
            INSERT INTO attempt_counts (kind, holder, since, count) VALUES ({limit.Kind}, {holder}, {now}, 1)
            ON CONFLICT (kind, holder) DO UPDATE SET
                count = CASE WHEN attempt_counts.since < {start} THEN 1 ELSE attempt_counts.count + 1 END,
                since = CASE WHEN attempt_counts.since < {start} THEN {now} ELSE attempt_counts.since END
            RETURNING count
            """,
            ServiceError.Unreachable
        );
    }

    /// <summary>Forgets the counts whose while is over, which the server does now and then.</summary>
    public void Sweep()
    {
        if (settings is not null)
            database.Write(
                $"DELETE FROM attempt_counts WHERE since < {(clock.GetUtcNow() - Limit.Longest).ToUnixTimeMilliseconds()}"
            );
    }

    private long Start(Limit limit) => (clock.GetUtcNow() - limit.While).ToUnixTimeMilliseconds();
}
