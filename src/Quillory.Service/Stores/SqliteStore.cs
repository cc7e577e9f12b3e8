using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Quillory.Service;

/// <summary>A store in one file, which several processes of one machine may share.</summary>
public sealed class SqliteStore : Store
{
    private const int LockWaitSeconds = 5;

    private readonly string path;
    private readonly string connectionString;

    /// <param name="keepOpen">Keeps connections for reuse, which a server wants and a folder that may be wiped does not.</param>
    /// <exception cref="StoreException">The file is no database, or not one of ours.</exception>
    public SqliteStore(string path, bool keepOpen = false)
    {
        this.path = path;
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = keepOpen,
            DefaultTimeout = LockWaitSeconds,
        }.ToString();
        try
        {
            Build();
        }
        catch (SqliteException fault)
        {
            throw new StoreException($"{path} is not a store of this service: {fault.Message}", fault);
        }
    }

    internal override string BytesType => "BLOB";

    internal override void LockSchema(Database database) { }

    /// <summary>A file that has gone while the store was open is made anew, as the players' accounts are.</summary>
    protected override DbConnection Connect()
    {
        if (!File.Exists(path))
            Build();
        return Open("PRAGMA synchronous = NORMAL");
    }

    private void Build()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // A kill of the process loses nothing that was committed, and readers do not wait for writers.
        Open("PRAGMA journal_mode = WAL").Dispose();
        Migrate();
    }

    private SqliteConnection Open(string pragma)
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = pragma;
        command.ExecuteNonQuery();
        return connection;
    }
}
