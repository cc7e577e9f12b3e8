/*
 * Gives StoreRules a PostgresStore over a schema owned by each test instance, dropped after the
 * base has finished.
 */
using Quillory.Service;

namespace Quillory.Tests;

public sealed class PostgresStoreRules : StoreRules
{
    private readonly PostgresSchema schema = new();

    public override void Dispose()
    {
        base.Dispose();
        schema.Dispose();
    }

    protected override Store Open() => new PostgresStore(schema.ConnectionString);
}
