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
            source = NpgsqlDataSource.Create(Tuned(connectionString));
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

    internal override string BytesType => "BYTEA";

    protected override string RowLock => " FOR UPDATE";

    public override void Dispose()
    {
        source.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The service keeps nothing in a connection between its transactions, so a connection taken from the pool needs no
    /// reset, and its few statements are worth preparing.
    /// </summary>
    private static string Tuned(string connectionString) =>
        new NpgsqlConnectionStringBuilder(connectionString)
        {
            NoResetOnClose = true,
            MaxAutoPrepare = PreparedStatements,
        }.ConnectionString;

    internal override void LockSchema(Database database) => database.Run($"SELECT pg_advisory_xact_lock({SchemaLock})");

    protected override DbConnection Connect() => source.OpenConnection();
}
