using System.Data;
using System.Data.Common;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;

namespace Quillory.Service;

/// <summary>One transaction on a store. Whatever is interpolated into a statement becomes a parameter.</summary>
public sealed class Database : IDisposable
{
    private readonly DbConnection connection;
    private readonly DbTransaction transaction;
    private readonly string rowLock;
    private readonly Action ended;

    internal Database(DbConnection connection, IsolationLevel isolation, string rowLock, Action ended)
    {
        (this.connection, this.rowLock, this.ended) = (connection, rowLock, ended);
        try
        {
            transaction = connection.BeginTransaction(isolation);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>A key that nobody can guess.</summary>
    public static string NewKey() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    /// <summary>What a store keeps of a secret, so that the store's contents do not reveal it.</summary>
    public static string Digest(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>Gives the number of rows changed.</summary>
    public int Run(FormattableString statement)
    {
        using var command = Prepare(statement);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(FormattableString statement, Func<DbDataReader, T> read)
    {
        using var command = Prepare(statement);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>The first column of the first row, or the default if there is none.</summary>
    public T? Find<T>(FormattableString statement) =>
        Query(statement, row => row.GetFieldValue<T>(0)) is [var value, ..] ? value : default;

    /// <summary>The first column of the first row; the request is refused if there is none.</summary>
    public T Only<T>(FormattableString statement, ServiceError otherwise) =>
        Query(statement, row => row.GetFieldValue<T>(0)) is [var value, ..] ? value : throw new Refusal(otherwise);

    /// <summary>
    /// The query, made to hold the rows that it reads until the transaction ends: a rule that checks and then writes
    /// sees nobody else's write in between.
    /// </summary>
    public FormattableString Holding(FormattableString query) =>
        FormattableStringFactory.Create(query.Format + rowLock, query.GetArguments());

    /// <summary>
    /// Holds an account's row, so that what a rule counts or checks of that account stays true until it has written.
    /// Every rule that spends or counts once takes it first, and so they take turns.
    /// </summary>
    public void HoldAccount(string entity)
    {
        if (rowLock.Length > 0)
            Query(Holding($"SELECT entity FROM players WHERE entity = {entity}"), _ => true);
    }

    public void Commit() => transaction.Commit();

    public void Dispose()
    {
        transaction.Dispose();
        connection.Dispose();
        ended();
    }

    private DbCommand Prepare(FormattableString statement)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        var names = new object[statement.ArgumentCount];
        foreach (var (index, value) in statement.GetArguments().Index())
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = $"@p{index}";
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
            names[index] = parameter.ParameterName;
        }
        command.CommandText = string.Format(CultureInfo.InvariantCulture, statement.Format, names);
        return command;
    }
}
