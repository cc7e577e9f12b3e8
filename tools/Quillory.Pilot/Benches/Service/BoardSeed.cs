/*
 * Inserts the rooms numbered from `from` up to but not including `to`, each as a character and its
 * ticketPriority value, all under one owner. Ids and values follow from the number alone, so both
 * stores get the same board, and a caller grows it by passing the next range.
 */
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Quillory.Pilot;

/// <summary>
/// Fills the board with rooms straight into the store, far faster than players could: a million sign-ins and uploads
/// would take the bench an hour. It knows the store's tables, as only a measurement may.
/// </summary>
internal static class BoardSeed
{
    private const string Owner = "5eed5eed5eed5eed5eed5eed5eed5eed";
    /// <summary>
    /// Each call that extends the board runs this again, so an owner who is already there must not
    /// fail it.
    /// </summary>
    private const string OwnerRow =
        $"INSERT INTO players (entity, custom_id, tag) VALUES ('{Owner}', 'SEEDROOMS', 'bench') ON CONFLICT DO NOTHING";

    public static void IntoSqlite(string file, int from, int to)
    {
        using var connection = new SqliteConnection($"Data Source={file}");
        connection.Open();
        // One transaction spares SQLite a commit for every row, and a failure before the commit
        // rolls back the owner and all the rooms together.
        using var transaction = connection.BeginTransaction();
        using (var owner = new SqliteCommand(OwnerRow, connection, transaction))
            owner.ExecuteNonQuery();
        using var character = new SqliteCommand(
            "INSERT INTO characters (id, entity, name, type, made) VALUES ($id, $owner, 'K7XD2RM9A', 'Room', $made)",
            connection,
            transaction
        );
        using var statistic = new SqliteCommand(
            "INSERT INTO character_statistics (character, name, value) VALUES ($id, 'ticketPriority', $value)",
            connection,
            transaction
        );
        for (var room = from; room < to; room++)
        {
            var id = IdOf(room);
            Set(character, ("$id", id), ("$owner", Owner), ("$made", room));
            // The value wraps in 32 bits before the remainder: room 1 gets 435,761 and room 2 gets
            // 904,226.
            Set(statistic, ("$id", id), ("$value", ValueOf(room)));
        }
        transaction.Commit();
    }

    public static void IntoPostgres(string connectionString, int from, int to)
    {
        using var connection = new NpgsqlConnection(connectionString);
        connection.Open();
        using (var owner = new NpgsqlCommand(OwnerRow, connection))
            owner.ExecuteNonQuery();
        // The block ends this import before the next begins, as a connection runs one COPY at a
        // time.
        using (
            var characters = connection.BeginBinaryImport(
                "COPY characters (id, entity, name, type, made) FROM STDIN (FORMAT BINARY)"
            )
        )
        {
            // Binary COPY converts nothing on the server, so the number is written as a long,
            // which is sent as a bigint.
            for (var room = from; room < to; room++)
                characters.WriteRow(IdOf(room), Owner, "K7XD2RM9A", "Room", (long)room);
            // Without this call, disposing the importer cancels the COPY and its rows are lost.
            characters.Complete();
        }
        using (
            var statistics = connection.BeginBinaryImport(
                "COPY character_statistics (character, name, value) FROM STDIN (FORMAT BINARY)"
            )
        )
        {
            for (var room = from; room < to; room++)
                statistics.WriteRow(IdOf(room), "ticketPriority", ValueOf(room));
            statistics.Complete();
        }
        // Refreshes the planner's statistics, so that searches are planned for the board's new
        // size.
        using var analyse = new NpgsqlCommand("ANALYZE", connection);
        analyse.ExecuteNonQuery();
    }

    /// <summary>
    /// Pads to 32 lowercase hex digits, so room 255 ends in "ff" after thirty zeros.
    /// </summary>
    private static string IdOf(int room) => $"{room:x32}";

    /// <summary>Spread evenly over the board's span, and the same on every run.</summary>
    private static int ValueOf(int room) => (int)((uint)room * 2_654_435_761u % PlayerLoad.Span);

    /// <summary>
    /// Commands are reused from row to row, so the last row's parameters are cleared before the new
    /// ones are added.
    /// </summary>
    private static void Set(SqliteCommand command, params (string Name, object Value)[] values)
    {
        command.Parameters.Clear();
        foreach (var (name, value) in values)
            command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }
}
