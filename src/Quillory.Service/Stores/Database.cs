using System.Data;
using System.Data.Common;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;

namespace Quillory.Service;

/// <summary>
/// One transaction on a store. Whatever is interpolated into a statement becomes a parameter.
/// </summary>
/// <remarks>
/// On a store across the network each statement costs a round trip, which on a busy server costs more than the
/// statement. There the transaction's first statement carries its beginning, a write whose count nobody reads waits
/// for the next statement, and the last writes travel with the commit: each goes in order, so every read sees the
/// writes before it.
/// </remarks>
public sealed class Database : IDisposable
{
    /// <summary>
    /// Writes that may wait for the next statement. A long batch is sent in the background while its answers are read,
    /// so it is sent before it grows long.
    /// </summary>
    private const int MostWaiting = 16;

    private const string CommitStatement = "COMMIT";

    private readonly StoreConnection connection;
    private readonly DbTransaction? transaction;
    private readonly StoreDialect dialect;
    private readonly Action<bool> ended;

    /// <summary>Statements that travel with the next, in the order asked: writes, and queries with what they expect.</summary>
    private readonly List<(FormattableString Statement, Action<DbDataReader>? Hold)> waiting = [];

    /// <summary>Those expected queries sent in the batch under way, whose answers come before its statement's.</summary>
    private readonly List<Action<DbDataReader>> checks = [];
    private bool isBegun;

    /// <param name="ended">Told when the transaction is over, and whether it could be ended as it should.</param>
    internal Database(StoreConnection connection, StoreDialect dialect, Action<bool> ended)
    {
        (this.connection, this.dialect, this.ended) = (connection, dialect, ended);
        if (!dialect.Batches)
            transaction = connection.Connection.BeginTransaction(dialect.Isolation);
    }

    /// <summary>A key that nobody can guess.</summary>
    public static string NewKey() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    /// <summary>
    /// What a store keeps of a secret, so that the store's contents do not reveal it. Secrets and tickets are random
    /// keys of 128 bits or more, which no guess reaches, so a fast digest is enough; a slow one would only slow sign-ins.
    /// </summary>
    public static string Digest(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>Gives the number of rows changed.</summary>
    public int Run(FormattableString statement)
    {
        if (!dialect.Batches)
            return Execute(statement, command => command.ExecuteNonQuery());
        using var batch = Batch(statement);
        if (checks.Count == 0)
            batch.ExecuteNonQuery();
        else
            using (var reader = batch.ExecuteReader())
                Check(reader);
        return batch.BatchCommands[^1].RecordsAffected;
    }

    /// <summary>
    /// Refuses the request unless the first column of the query's first row (the default without one) holds. Where
    /// statements travel in batches, the query travels with the next statement, and refuses before its answer is read:
    /// whatever that statement did is undone with the refused transaction.
    /// </summary>
    public void Expect<T>(FormattableString query, Func<T?, bool> holds, ServiceError otherwise, string why)
    {
        void Hold(DbDataReader reader) =>
            Refusal.Unless(holds(reader.Read() ? reader.GetFieldValue<T>(0) : default), otherwise, why);
        if (dialect.Batches)
        {
            waiting.Add((query, Hold));
            return;
        }
        Execute(
            query,
            command =>
            {
                using var reader = command.ExecuteReader();
                Hold(reader);
                return true;
            }
        );
    }

    /// <summary>A change whose count nobody needs, which may travel with the next statement.</summary>
    public void Write(FormattableString statement)
    {
        if (!dialect.Batches)
            Run(statement);
        else if (waiting.Count < MostWaiting)
            waiting.Add((statement, null));
        else
            Run(statement);
    }

    public List<T> Query<T>(FormattableString statement, Func<DbDataReader, T> read)
    {
        if (!dialect.Batches)
            return Execute(
                statement,
                command =>
                {
                    using var reader = command.ExecuteReader();
                    return Rows(reader, read);
                }
            );
        using var batch = Batch(statement);
        using (var reader = batch.ExecuteReader())
        {
            Check(reader);
            return Rows(reader, read);
        }
    }

    /// <summary>The first column of the first row, or the default if there is none.</summary>
    public T? Find<T>(FormattableString statement) =>
        Query(statement, row => row.GetFieldValue<T>(0)) is [var value, ..] ? value : default;

    /// <summary>The first column of the first row; the request is refused if there is none.</summary>
    public T Only<T>(FormattableString statement, ServiceError otherwise) =>
        Query(statement, row => row.GetFieldValue<T>(0)) is [var value, ..] ? value : throw new Refusal(otherwise);

    /// <summary>
    /// One statement for many rows: the insert, a row of values for each, then the rest. A statement costs about what a
    /// row costs, so many rows go best in one. The texts are the rule's own; every value becomes a parameter.
    /// </summary>
    public static FormattableString Rows(string insert, IReadOnlyList<object?[]> rows, string rest)
    {
        var format = new StringBuilder(insert).Append(" VALUES ");
        var place = 0;
        foreach (var (index, row) in rows.Index())
        {
            format.Append(index == 0 ? "(" : ", (");
            format.AppendJoin(", ", row.Select(_ => string.Create(CultureInfo.InvariantCulture, $"{{{place++}}}")));
            format.Append(')');
        }
        format.Append(' ').Append(rest);
        return FormattableStringFactory.Create(format.ToString(), [.. rows.SelectMany(row => row)]);
    }

    /// <summary>
    /// The query, made to hold the rows that it reads until the transaction ends: a rule that checks and then writes
    /// sees nobody else's write in between.
    /// </summary>
    public FormattableString Holding(FormattableString query) =>
        FormattableStringFactory.Create(query.Format + dialect.RowLock, query.GetArguments());

    /// <summary>
    /// Holds an account's row, so that what a rule counts or checks of that account stays true until it has written.
    /// Every rule that spends or counts once takes it first, and so they take turns.
    /// </summary>
    public void HoldAccount(string entity)
    {
        if (dialect.RowLock.Length > 0)
            Query(Holding($"SELECT entity FROM players WHERE entity = {entity}"), _ => true);
    }

    public void Commit()
    {
        if (transaction is not null)
            transaction.Commit();
        else if (isBegun || waiting.Count > 0)
        {
            // What is expected is checked before anything is committed.
            if (waiting.Any(each => each.Hold is not null))
                Query(FormattableStringFactory.Create("SELECT 1"), _ => true);
            using var batch = Batch(FormattableStringFactory.Create(CommitStatement));
            batch.ExecuteNonQuery();
        }
    }

    /// <summary>A transaction begun by a statement and never committed is undone by the pool as it takes the connection back.</summary>
    public void Dispose()
    {
        var whole = false;
        try
        {
            transaction?.Dispose();
            whole = true;
        }
        finally
        {
            ended(whole);
        }
    }

    private static List<T> Rows<T>(DbDataReader reader, Func<DbDataReader, T> read)
    {
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>The statement, after the beginning if it is the first, and after the writes that waited for it.</summary>
    private DbBatch Batch(FormattableString last)
    {
        var batch = connection.Connection.CreateBatch();
        if (!isBegun)
            Add(batch, FormattableStringFactory.Create(dialect.Begin!));
        isBegun = true;
        foreach (var (statement, hold) in waiting)
        {
            Add(batch, statement);
            if (hold is not null)
                checks.Add(hold);
        }
        waiting.Clear();
        Add(batch, last);
        return batch;
    }

    /// <summary>Reads the answers to the expected queries that went before the statement, leaving the reader at its own.</summary>
    private void Check(DbDataReader reader)
    {
        var holds = checks.ToArray();
        checks.Clear();
        foreach (var hold in holds)
        {
            hold(reader);
            reader.NextResult();
        }
    }

    private void Add(DbBatch batch, FormattableString statement)
    {
        var command = batch.CreateBatchCommand();
        command.CommandText = Bind(statement, command.CreateParameter, command.Parameters);
        batch.BatchCommands.Add(command);
    }

    /// <summary>Runs the statement as a command of its own, the one prepared for its text where the connection keeps it.</summary>
    private T Execute<T>(FormattableString statement, Func<DbCommand, T> run)
    {
        if (connection.Prepared(statement.Format, () => Command(statement)) is not { } prepared)
        {
            using var command = Command(statement);
            return run(command);
        }
        prepared.Transaction = transaction;
        foreach (var (index, value) in statement.GetArguments().Index())
            prepared.Parameters[index].Value = value ?? DBNull.Value;
        return run(prepared);
    }

    private DbCommand Command(FormattableString statement)
    {
        var command = connection.Connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = Bind(statement, command.CreateParameter, command.Parameters);
        return command;
    }

    /// <summary>The statement's text, with each of its values a parameter in its place.</summary>
    private string Bind(FormattableString statement, Func<DbParameter> create, DbParameterCollection parameters)
    {
        var names = new object[statement.ArgumentCount];
        foreach (var (index, value) in statement.GetArguments().Index())
        {
            var parameter = create();
            parameter.ParameterName = dialect.ParameterName(index);
            parameter.Value = value ?? DBNull.Value;
            parameters.Add(parameter);
            names[index] = dialect.Placeholder(index);
        }
        return string.Format(CultureInfo.InvariantCulture, statement.Format, names);
    }
}
