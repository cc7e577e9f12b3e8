using Microsoft.Data.Sqlite;

namespace Quillory.Service;

/// <summary>
/// Copies SQLite's write-ahead log into the database on a thread of its own. Left to the commits, the copy and its
/// flushes to the disk fall to whichever request crosses the log's limit, and every request queued behind it waits too.
/// </summary>
internal sealed class Checkpointer : IDisposable
{
    /// <summary>Between two copies, so that a busy store copies much at a time and not after every commit.</summary>
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// The log starts again from its beginning only once all of it is copied, which commits made during a copy prevent.
    /// Past this many pages, SQLite's own limit, the few written during the copy are copied between two transactions,
    /// so that the file stops growing.
    /// </summary>
    private const int LongLogPages = 1000;

    private const string Copy = "PRAGMA wal_checkpoint(PASSIVE)";

    private readonly Func<SqliteConnection> connect;
    private readonly SemaphoreSlim turn;
    private readonly AutoResetEvent written = new(false);
    private readonly ManualResetEvent stopping = new(false);
    private readonly Thread thread;

    /// <param name="connect">An open connection to the store, which the copy closes when done.</param>
    /// <param name="turn">What the store's transactions take turns by.</param>
    public Checkpointer(Func<SqliteConnection> connect, SemaphoreSlim turn)
    {
        (this.connect, this.turn) = (connect, turn);
        thread = new Thread(CopyWhenWritten) { IsBackground = true, Name = "SQLite checkpoints" };
        thread.Start();
    }

    /// <summary>Says that a transaction has ended, which may have added to the log.</summary>
    public void Wrote() => written.Set();

    /// <summary>Waits for a copy under way. What is left in the log is part of the database all the same.</summary>
    public void Dispose()
    {
        stopping.Set();
        thread.Join();
        written.Dispose();
        stopping.Dispose();
    }

    private void CopyWhenWritten()
    {
        WaitHandle[] wakers = [stopping, written];
        while (WaitHandle.WaitAny(wakers) != 0)
        {
            try
            {
                CopyLog();
            }
            catch (SqliteException)
            {
                // The log stays as it is, and is copied after the next commit; no commit depends on it.
            }
            if (stopping.WaitOne(Pause))
                return;
        }
    }

    private void CopyLog()
    {
        if (CopyOnce() <= LongLogPages)
            return;
        turn.Wait();
        try
        {
            CopyOnce();
        }
        finally
        {
            turn.Release();
        }
    }

    /// <summary>Gives the pages in the log when the copy began; those written since are left for the next copy.</summary>
    private long CopyOnce()
    {
        using var connection = connect();
        using var command = connection.CreateCommand();
        command.CommandText = Copy;
        using var reader = command.ExecuteReader();
        reader.Read();
        return reader.GetInt64(1);
    }
}
