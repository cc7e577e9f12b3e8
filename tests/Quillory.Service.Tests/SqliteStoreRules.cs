using Quillory.Service;

namespace Quillory.Tests;

public class SqliteStoreRules : StoreRules
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillory-store-");

    /// <summary>Whether the store is opened as a server opens it, keeping its connection and prepared statements.</summary>
    protected virtual bool KeepsOpen => false;

    public override void Dispose()
    {
        base.Dispose();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected override Store Open() => new SqliteStore(Path.Combine(folder.FullName, "service.db"), KeepsOpen);
}
