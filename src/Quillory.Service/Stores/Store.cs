using System.Data;
using System.Data.Common;

namespace Quillory.Service;

/// <summary>Where the service keeps its accounts: a database whose schema is brought up to date when it opens.</summary>
public abstract class Store : IDisposable
{
    /// <summary>The name of the type of a column of bytes.</summary>
    internal abstract string BytesType { get; }

    /// <summary>Begins a transaction, which is undone unless it is committed.</summary>
    public Database Begin()
    {
        Prepare();
        Enter();
        try
        {
            return new Database(Connect(), Isolation, RowLock, Leave);
        }
        catch
        {
            Leave();
            throw;
        }
    }

    /// <summary>Whether a transaction can begin and read, as a server that says it is ready must show.</summary>
    public bool Answers()
    {
        try
        {
            using var database = Begin();
            return database.Find<long>($"SELECT 1") == 1;
        }
        catch (Exception fault) when (fault is DbException or IOException or InvalidOperationException)
        {
            return false;
        }
    }

    public virtual void Dispose() => GC.SuppressFinalize(this);

    protected virtual IsolationLevel Isolation => IsolationLevel.ReadCommitted;

    /// <summary>
    /// What a query adds to hold the rows that it reads until its transaction ends. None where a transaction holds the
    /// whole store already.
    /// </summary>
    protected virtual string RowLock => "";

    /// <summary>Makes ready what a transaction needs, before it waits for its turn.</summary>
    protected virtual void Prepare() { }

    /// <summary>Waits, if the store lets only one transaction of this process run at a time.</summary>
    protected virtual void Enter() { }

    protected virtual void Leave() { }

    /// <summary>An open connection, which the transaction then owns.</summary>
    protected abstract DbConnection Connect();

    /// <summary>Keeps two processes from bringing the schema up to date at once.</summary>
    internal abstract void LockSchema(Database database);

    protected void Migrate() => Migrations.Apply(this);
}
