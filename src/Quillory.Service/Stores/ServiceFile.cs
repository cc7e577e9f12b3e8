using Microsoft.Data.Sqlite;

namespace Quillory.Service;

/// <summary>
/// The embedded service's file, checked as it opens. One that is damaged, empty or not ours is moved aside, never
/// deleted, and a new one begun, so that the game can go on and say what was lost.
/// </summary>
internal sealed record ServiceFile(SqliteStore Store, string? SetAside)
{
    public const string Name = "service.db";

    private const string DamagedName = "service-damaged-";

    /// <summary>The tables that the single-player game made, before the schema was numbered.</summary>
    private static readonly string[] FirstTables = ["accounts", "files", "uploads"];

    private static readonly string[] Companions = ["", "-wal", "-shm"];

    public static ServiceFile Open(string folder)
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, Name);
        if (!File.Exists(path) || IsSound(path))
        {
            try
            {
                return new(new SqliteStore(path), null);
            }
            catch (StoreException) { }
        }
        var aside = MoveAside(path);
        return new(new SqliteStore(path), aside);
    }

    private static bool IsSound(string path)
    {
        if (new FileInfo(path).Length == 0)
            return false;
        try
        {
            using var connection = new SqliteConnection(
                new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
            );
            connection.Open();
            return Answer(connection, "PRAGMA quick_check") is ["ok"]
                && Answer(connection, "SELECT name FROM sqlite_master WHERE type = 'table'") is { Count: > 0 } tables
                && tables.All(table => Migrations.Tables.Contains(table) || FirstTables.Contains(table));
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    private static List<string> Answer(SqliteConnection connection, string query)
    {
        using var command = connection.CreateCommand();
        command.CommandText = query;
        using var reader = command.ExecuteReader();
        List<string> rows = [];
        while (reader.Read())
            rows.Add(reader.GetString(0));
        return rows;
    }

    /// <summary>Another process that found the same damage may have moved it first.</summary>
    private static string MoveAside(string path)
    {
        var aside = Path.Combine(
            Path.GetDirectoryName(path)!,
            $"{DamagedName}{DateTime.UtcNow:yyyyMMdd-HHmmss}-{Guid.NewGuid():N}"[..(DamagedName.Length + 24)] + ".db"
        );
        foreach (var companion in Companions)
        {
            try
            {
                File.Move(path + companion, aside + companion);
            }
            catch (FileNotFoundException) { }
        }
        return aside;
    }
}
