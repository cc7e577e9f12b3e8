namespace Quillory.Service;

/// <summary>Numbers kept on each account, by which the accounts can be ranked.</summary>
internal sealed class PlayerStatistics(Database database)
{
    private const int MostResults = 100;
    private const int DeepestStart = 100_000;

    public Done Set(Caller caller, string name, int value)
    {
        database.Write(
            $"""
            INSERT INTO player_statistics (entity, name, value) VALUES ({caller.Owner().Entity}, {Check.Name(
                name
            )}, {value})
            ON CONFLICT (entity, name) DO UPDATE SET value = excluded.value
            """
        );
        return default;
    }

    /// <summary>Its cost grows with the start, which no flow of the game asks to be deep.</summary>
    public PlayerEntry[] Board(Caller caller, Requests.GetLeaderboard request)
    {
        caller.Owner();
        var start = Math.Clamp(request.StartPosition, 0, DeepestStart);
        var most = Math.Clamp(request.MaxResults, 1, MostResults);
        return
        [
            .. database
                .Query(
                    $"""
                    SELECT entity, value FROM player_statistics WHERE name = {Check.Name(request.Statistic)}
                    ORDER BY name DESC, value DESC, entity DESC LIMIT {most} OFFSET {start}
                    """,
                    row => (Entity: row.GetString(0), Value: row.GetInt32(1))
                )
                .Select((entry, index) => new PlayerEntry(entry.Entity, entry.Value, start + index)),
        ];
    }
}
