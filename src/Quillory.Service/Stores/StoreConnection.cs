using System.Data.Common;

namespace Quillory.Service;

/// <summary>
/// A transaction's connection, with the statements run on it, each prepared the first time and only given new values
/// after. Preparing a statement costs more than running one of the service's, so a store that keeps a connection from
/// one transaction to the next keeps these too.
/// </summary>
internal sealed class StoreConnection(DbConnection connection) : IDisposable
{
    /// <summary>More than the rules have statements, so that a statement made up on the fly cannot grow it for ever.</summary>
    private const int MostPrepared = 256;

    private readonly Dictionary<string, DbCommand> prepared = new(StringComparer.Ordinal);

    public DbConnection Connection => connection;

    /// <summary>The command kept for a statement's text, made the first time; none once as many as may be are kept.</summary>
    public DbCommand? Prepared(string format, Func<DbCommand> make)
    {
        if (prepared.TryGetValue(format, out var command))
            return command;
        if (prepared.Count >= MostPrepared)
            return null;
        return prepared[format] = make();
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        prepared.Clear();
        connection.Dispose();
    }
}
