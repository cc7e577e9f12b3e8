using Npgsql;
using Quillory.Service;

namespace Quillory.Tests;

public sealed class PostgresStoreRules : StoreRules
{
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
        // A pool that holds every request fired at once, as many servers on one database would.
        return new PostgresStore(
            new NpgsqlConnectionStringBuilder(schema.ConnectionString) { MaxPoolSize = MostAtOnce }.ToString()
        );
    }
}
