using Quillory.Service;

namespace Quillory.Tests;

public sealed class SqliteStoreRules : StoreRules
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillory-store-");

    public override void Dispose()
    {
        base.Dispose();
        folder.Delete(recursive: true);
    }

    protected override Store Open() => new SqliteStore(Path.Combine(folder.FullName, "service.db"));
}
