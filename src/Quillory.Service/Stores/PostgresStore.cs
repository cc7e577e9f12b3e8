using System.Data;
using System.Data.Common;
using Npgsql;

namespace Quillory.Service;

/// <summary>A store on a PostgreSQL server, which any number of service processes may share.</summary>
public sealed class PostgresStore : Store
{
    /// <summary>Any number that no other program takes its locks under on the same database.</summary>
    private const long SchemaLock = 0x5155494C4C;

    private readonly NpgsqlDataSource source;

    /// <exception cref="StoreException">The server cannot be reached, or its schema is not ours.</exception>
    public PostgresStore(string connectionString)
    {
        try
        {
            var tuned = Tuned(connectionString);
            PoolSize = tuned.MaxPoolSize;
            source = NpgsqlDataSource.Create(tuned.ConnectionString);
        }
        catch (ArgumentException wrong)
        {
            throw new StoreException($"The PostgreSQL connection string is malformed: {wrong.Message}", wrong);
        }
        try
        {
            Migrate();
        }
        catch (Exception fault) when (fault is NpgsqlException or InvalidOperationException)
        {
            source.Dispose();
            throw new StoreException($"The PostgreSQL store cannot be used: {fault.Message}", fault);
        }
    }

    /// <summary>Statements prepared once per connection and run many times.</summary>
    private const int PreparedStatements = 64;

    /// <summary>The most connections that this store keeps open at once.</summary>
    public int PoolSize { get; }

    internal override string BytesType => "BYTEA";

    internal override StoreDialect Dialect { get; } =
        new("BEGIN ISOLATION LEVEL READ COMMITTED", IsolationLevel.ReadCommitted, " FOR UPDATE", Positional: true);

    public override void Dispose()
    {
        source.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Connections a server keeps unless its connection string says otherwise: a few are enough to keep its cores busy,
    /// and three servers with as many stay under a database's usual 100. A request that finds them all taken waits for
    /// one, where one past the database's limit would be refused.
    /// </summary>
    public const int DefaultPoolSize = 30;

    private const string PoolSizeKey = "Maximum Pool Size";

    /// <summary>
    /// The service keeps nothing in a connection between its transactions, so a connection taken from the pool needs no
    /// reset, and its few statements are worth preparing.
    /// </summary>
    private static NpgsqlConnectionStringBuilder Tuned(string connectionString)
    {
        var tuned = new NpgsqlConnectionStringBuilder(connectionString)
        {
            NoResetOnClose = true,
            MaxAutoPrepare = PreparedStatements,
        };
        // The builder's ContainsKey knows every key there is; its Keys are those that the string set.
        if (!tuned.Keys.Any(key => key == PoolSizeKey))
            tuned.MaxPoolSize = DefaultPoolSize;
        return tuned;
    }

    internal override void LockSchema(Database database) => database.Run($"SELECT pg_advisory_xact_lock({SchemaLock})");

    private protected override StoreConnection Connect() => new(source.OpenConnection());

    private protected override async Task<StoreConnection> ConnectAsync() => new(await source.OpenConnectionAsync());
}
