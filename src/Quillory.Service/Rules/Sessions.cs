namespace Quillory.Service;

/// <summary>Tickets, of which the store keeps only digests.</summary>
internal sealed class Sessions(Database database, TimeProvider clock)
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    public string Open(string entity, bool isOwner, string? visitor)
    {
        var now = clock.GetUtcNow();
        var ticket = Database.NewKey();
        database.Write(
            $"""
            INSERT INTO sessions (ticket, entity, is_owner, visitor, started)
            VALUES ({Database.Digest(ticket)}, {entity}, {isOwner}, {visitor}, {now.ToUnixTimeMilliseconds()})
            """
        );
        return ticket;
    }

    public Caller? Find(string? ticket)
    {
        if (ticket is null)
            return null;
        var since = (clock.GetUtcNow() - Lifetime).ToUnixTimeMilliseconds();
        return database
            .Query(
                $"""
                SELECT entity, is_owner, visitor FROM sessions
                WHERE ticket = {Database.Digest(ticket)} AND started >= {since}
                """,
                row => new Caller(row.GetString(0), row.GetBoolean(1), row.IsDBNull(2) ? null : row.GetString(2))
            )
            .FirstOrDefault();
    }

    public Caller Of(string? ticket) =>
        Find(ticket) ?? throw new Refusal(ServiceError.NotSignedIn, "The ticket is missing, unknown or too old.");

    /// <summary>Ends every session of an account, as a device that has handed it over must lose it.</summary>
    public void EndAll(string entity) => database.Write($"DELETE FROM sessions WHERE entity = {entity}");

    /// <summary>Forgets the sessions that have lapsed, which no ticket opens any more.</summary>
    public void Sweep() =>
        database.Write(
            $"DELETE FROM sessions WHERE started < {(clock.GetUtcNow() - Lifetime).ToUnixTimeMilliseconds()}"
        );
}
