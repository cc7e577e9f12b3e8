using System.Data;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Quillory.Service;

/// <summary>A store in one file, which several processes of one machine may share.</summary>
public sealed class SqliteStore : Store
{
    private const int LockWaitSeconds = 5;
    private const string Synchronous = "PRAGMA synchronous = NORMAL";
    private const string ServerSettings = $"{Synchronous}; PRAGMA wal_autocheckpoint = 0";

    /// <summary>
    /// One writer at a time is all that SQLite allows. Waiting here, and not in its lock, spares the requests of a server
    /// the lock's sleeps, which are long beside a request; other processes still wait in the lock.
    /// </summary>
    private readonly SemaphoreSlim turn = new(1, 1);

    private readonly string path;
    private readonly string connectionString;
    private readonly Checkpointer? checkpointer;

    /// <summary>
    /// The connection that a server's transactions take turns on, with its statements prepared: opening one and
    /// preparing them again cost more than a request's own work. Touched only in the turn.
    /// </summary>
    private StoreConnection? kept;

    /// <summary>Set when the file went, so that the next transaction leaves the connection to the one that went.</summary>
    private volatile bool keptIsStale;

    /// <param name="keepOpen">
    /// Keeps connections for reuse and copies the log into the database on a thread of its own, which a server wants
    /// and a folder that may be wiped does not.
    /// </param>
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
        if (keepOpen)
            checkpointer = new Checkpointer(() => Open(ServerSettings), turn);
    }

    internal override string BytesType => "BLOB";

    internal override StoreDialect Dialect { get; } =
        new(Begin: null, IsolationLevel.ReadCommitted, RowLock: "", Positional: false);

    internal override void LockSchema(Database database) { }

    public override void Dispose()
    {
        checkpointer?.Dispose();
        kept?.Dispose();
        turn.Dispose();
        base.Dispose();
    }

    protected override void Enter() => turn.Wait();

    protected override Task EnterAsync() => turn.WaitAsync();

    protected override void Leave()
    {
        turn.Release();
        checkpointer?.Wrote();
    }

    /// <summary>
    /// A file that has gone while the store was open is made anew, as the players' accounts are, and no connection kept
    /// for reuse goes on writing to the one that went. Whatever else stands in its place is left for the connection to
    /// refuse.
    /// </summary>
    protected override void Prepare()
    {
        if (File.Exists(path))
            return;
        keptIsStale = true;
        using (var pooled = new SqliteConnection(connectionString))
            SqliteConnection.ClearPool(pooled);
        if (!Path.Exists(path))
            Build();
    }

    private protected override StoreConnection Connect()
    {
        if (checkpointer is null)
            return new StoreConnection(Open(Synchronous));
        if (keptIsStale)
        {
            keptIsStale = false;
            Drop();
        }
        return kept ??= new StoreConnection(Open(ServerSettings));
    }

    /// <summary>Keeps the server's connection unless its transaction left it in doubt.</summary>
    private protected override void GiveBack(StoreConnection connection, bool whole)
    {
        if (connection != kept)
            connection.Dispose();
        else if (!whole)
            Drop();
    }

    private void Drop()
    {
        kept?.Dispose();
        kept = null;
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
