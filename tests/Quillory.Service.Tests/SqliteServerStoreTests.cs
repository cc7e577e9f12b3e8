/*
 * Checks that a SqliteStore which keeps its connection open copies its log into the main file, and
 * that it copes when its files are deleted under it. Write fills a scratch table through ordinary
 * transactions. The tests then look at the outcome from outside that store, by the length of the
 * file or through another store on the same path.
 */
using System.Security.Cryptography;
using Quillory.Service;

namespace Quillory.Tests;

/// <summary>A server's store on SQLite, whose log is copied into the database beside its transactions.</summary>
public sealed class SqliteServerStoreTests : IDisposable
{
    private const int Rows = 200;
    private const int RowBytes = 32 * 1024;
    /// <summary>
    /// 200 rows of 32,768 bytes are 6,553,600 bytes, so a main file of that length must have taken
    /// in rows from the log.
    /// </summary>
    private const long Written = Rows * RowBytes;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillory-log-");

    private string DatabaseFile => Path.Combine(folder.FullName, "service.db");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void TheLogReachesTheDatabaseWithoutAnotherRequestAndAllOfItIsThereWhenOpenedAgain()
    {
        using (var store = new SqliteStore(DatabaseFile, keepOpen: true))
        {
            Write(store);
            Assert.True(
                SpinWait.SpinUntil(() => new FileInfo(DatabaseFile).Length >= Written, Patience),
                "The log was not copied into the database."
            );
            // These rows may still be in the log when the store closes; the count of 400 below
            // needs them as well.
            Write(store);
        }
        using var again = new SqliteStore(DatabaseFile, keepOpen: true);
        using var database = again.Begin();
        Assert.Equal(2 * Rows, database.Find<long>($"SELECT count(*) FROM scratch"));
    }

    [Fact]
    public void AFileThatWentIsMadeAnewAndWhatIsWrittenAfterGoesToTheNewOne()
    {
        using var store = new SqliteStore(DatabaseFile, keepOpen: true);
        Write(store);
        // The pattern takes the log and other side files too. On Unix an open handle outlives the
        // deletion, so a store that did not notice would write on into files that no path leads
        // to.
        foreach (var file in folder.GetFiles("service.db*"))
            file.Delete();
        using (var database = store.Begin())
        {
            // Without IF NOT EXISTS this would fail on the old database, where Write has already
            // made the table.
            database.Run($"CREATE TABLE scratch (bytes BLOB NOT NULL)");
            database.Run($"INSERT INTO scratch (bytes) VALUES ({new byte[] { 1 }})");
            database.Commit();
        }
        // A second store opens the path itself, so the one row it counts has to be in the new
        // file.
        using var reader = new SqliteStore(DatabaseFile);
        using var read = reader.Begin();
        Assert.Equal(1, read.Find<long>($"SELECT count(*) FROM scratch"));
    }

    /// <summary>Each row in a transaction of its own, as requests write.</summary>
    private static void Write(SqliteStore store)
    {
        for (var row = 0; row < Rows; row++)
        {
            using var database = store.Begin();
            database.Run($"CREATE TABLE IF NOT EXISTS scratch (bytes BLOB NOT NULL)");
            database.Run($"INSERT INTO scratch (bytes) VALUES ({RandomNumberGenerator.GetBytes(RowBytes)})");
            database.Commit();
        }
    }
}
