using Npgsql;
using Quillory.Service;

namespace Quillory.Tests;

public sealed class PostgresStoreRules : StoreRules
{
    private const int ConnectSeconds = 120;

    private PostgresSchema? schema;

    public override void Dispose()
    {
        base.Dispose();
        schema?.Dispose();
    }

    protected override Store Open()
    {
        Skip.If(PostgresSchema.Server is null, PostgresSchema.Missing);
        schema = new PostgresSchema();
        // A pool that holds every request fired at once, as many servers on one database would, and the patience to
        // open them all on a busy machine: what is tested is what the rules count, not how fast a database forks.
        return new PostgresStore(
            new NpgsqlConnectionStringBuilder(schema.ConnectionString)
            {
                MaxPoolSize = MostAtOnce,
                Timeout = ConnectSeconds,
            }.ToString()
        );
    }
}
