using System.Data.Common;
using Quillory.Service;

namespace Quillory.Tests;

// A transaction's writes, which on a store across the network wait to travel with the statement after them.
public abstract partial class StoreRules
{
    /// <summary>More than wait at once, so that some are sent before the transaction's end.</summary>
    private const int ManyWrites = 40;

    [SkippableFact]
    public void WritesThatWaitAreSeenByTheNextReadAndKeptOrUndoneWithTheirTransaction()
    {
        using (var undone = opened.Value.Store.Begin())
        {
            AddPlayers(undone, "U", ManyWrites);
            Assert.Equal(ManyWrites, undone.Find<long>($"SELECT COUNT(*) FROM players"));
        }
        Assert.Equal(0, Stored<long>($"SELECT COUNT(*) FROM players"));

        using (var kept = opened.Value.Store.Begin())
        {
            AddPlayers(kept, "K", ManyWrites);
            kept.Commit();
        }
        Assert.Equal(ManyWrites, Stored<long>($"SELECT COUNT(*) FROM players"));

        using (var failed = opened.Value.Store.Begin())
        {
            AddPlayers(failed, "F", 1);
            Assert.ThrowsAny<DbException>(() =>
            {
                AddPlayers(failed, "K", 1);
                failed.Commit();
            });
        }
        Assert.Equal(ManyWrites, Stored<long>($"SELECT COUNT(*) FROM players"));
        Assert.Equal(0, Stored<long>($"SELECT COUNT(*) FROM players WHERE custom_id LIKE 'F%'"));
    }

    private static void AddPlayers(Database database, string prefix, int count)
    {
        for (var index = 0; index < count; index++)
            database.Write(
                $"INSERT INTO players (entity, custom_id, tag) VALUES ({Database.NewKey()}, {$"{prefix}{index}"}, {""})"
            );
    }
}
