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
        return new PostgresStore(schema.ConnectionString);
    }
}
