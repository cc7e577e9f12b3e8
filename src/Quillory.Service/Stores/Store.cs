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
        StoreConnection? connection = null;
        try
        {
            connection = Connect();
            return BeginOn(connection);
        }
        catch
        {
            End(connection, whole: false);
            throw;
        }
    }

    /// <summary>Begins a transaction, waiting for its turn and its connection without holding a thread.</summary>
    public async Task<Database> BeginAsync()
    {
        Prepare();
        await EnterAsync();
        StoreConnection? connection = null;
        try
        {
            connection = await ConnectAsync();
            return BeginOn(connection);
        }
        catch
        {
            End(connection, whole: false);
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

    internal abstract StoreDialect Dialect { get; }

    /// <summary>Makes ready what a transaction needs, before it waits for its turn.</summary>
    protected virtual void Prepare() { }

    /// <summary>Waits, if the store lets only one transaction of this process run at a time.</summary>
    protected virtual void Enter() { }

    protected virtual Task EnterAsync() => Task.CompletedTask;

    protected virtual void Leave() { }

    /// <summary>An open connection for a transaction, given back when it ends.</summary>
    private protected abstract StoreConnection Connect();

    private protected virtual Task<StoreConnection> ConnectAsync() => Task.FromResult(Connect());

    /// <summary>Takes back a transaction's connection, which is whole unless its transaction could not be ended.</summary>
    private protected virtual void GiveBack(StoreConnection connection, bool whole) => connection.Dispose();

    /// <summary>Keeps two processes from bringing the schema up to date at once.</summary>
    internal abstract void LockSchema(Database database);

    protected void Migrate() => Migrations.Apply(this);

    private Database BeginOn(StoreConnection connection) => new(connection, Dialect, whole => End(connection, whole));

    /// <summary>Gives the connection back, if there is one, and then the turn, whatever happened to the connection.</summary>
    private void End(StoreConnection? connection, bool whole)
    {
        try
        {
            if (connection is not null)
                GiveBack(connection, whole);
        }
        finally
        {
            Leave();
        }
    }
}
