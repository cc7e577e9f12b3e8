/*
 * Opens service.db in the given folder, starts a transaction and makes sure that the tables exist,
 * all in the constructor. Run, Query and Single then send their statements through Prepare, which
 * binds the values. Nothing lasts unless Commit is called before Dispose.
 */
using System.Globalization;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Quillory.Service;

/// <summary>One transaction on the store. Whatever is interpolated into a statement becomes a parameter.</summary>
internal sealed class Database : IDisposable
{
    /// <summary>
    /// How long a statement, or the start of a transaction, retries while another connection holds
    /// the lock, before it fails with a SqliteException.
    /// </summary>
    private const int LockWaitSeconds = 5;

    /// <summary>
    /// Run at every opening, so it must stay repeatable. A column changed here does not reach a
    /// table that already exists. Only uploads.bytes may be null, which marks an upload that has no
    /// content yet.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (
            entity TEXT PRIMARY KEY,
            custom_id TEXT NOT NULL UNIQUE,
            ticket TEXT NOT NULL UNIQUE,
            tag TEXT NOT NULL,
            display_name TEXT NOT NULL DEFAULT '',
            shares_files INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS files (
            entity TEXT NOT NULL REFERENCES accounts,
            name TEXT NOT NULL,
            link TEXT NOT NULL UNIQUE,
            bytes BLOB NOT NULL,
            PRIMARY KEY (entity, name));
        CREATE TABLE IF NOT EXISTS uploads (
            entity TEXT NOT NULL REFERENCES accounts,
            name TEXT NOT NULL,
            link TEXT NOT NULL UNIQUE,
            bytes BLOB,
            PRIMARY KEY (entity, name));
        """;

    private readonly SqliteConnection connection;
    private readonly SqliteTransaction transaction;

    public Database(string folder)
    {
        // No pooling: a file that is held open would outlive the wiping of its folder.
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(Directory.CreateDirectory(folder).FullName, "service.db"),
            Pooling = false,
            DefaultTimeout = LockWaitSeconds,
        };
        connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            // Takes SQLite's write lock at once rather than at the first write, so transactions on
            // the same file run one after another, even those that only read.
            transaction = connection.BeginTransaction();
            using var create = new SqliteCommand(Schema, connection, transaction);
            create.ExecuteNonQuery();
        }
        catch
        {
            // A constructor that throws leaves its caller nothing to dispose, so the connection
            // must be closed here.
            connection.Dispose();
            throw;
        }
    }

    /// <summary>A key that nobody can guess.</summary>
    public static string NewKey() => RandomNumberGenerator.GetHexString(32);

    /// <summary>Gives the number of rows changed.</summary>
    public int Run(FormattableString statement)
    {
        using var command = Prepare(statement);
        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// Reads every row into the list before the reader closes, so the result outlives the command;
    /// no rows give an empty list.
    /// </summary>
    public List<T> Query<T>(FormattableString statement, Func<SqliteDataReader, T> read)
    {
        using var command = Prepare(statement);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>The first column of the first row; the request is refused if there is none.</summary>
    public T Single<T>(FormattableString statement, ServiceError otherwise) =>
        Query(statement, row => row.GetFieldValue<T>(0)) is [var value, ..] ? value : throw new Refusal(otherwise);

    public void Commit() => transaction.Commit();

    public void Dispose()
    {
        // Disposing a transaction that was not committed rolls it back, which needs the connection
        // still open.
        transaction.Dispose();
        connection.Dispose();
    }

    private SqliteCommand Prepare(FormattableString statement)
    {
        // A null must become DBNull, as the provider rejects a parameter without a value.
        var parameters = statement
            .GetArguments()
            .Select((value, index) => new SqliteParameter($"$p{index}", value ?? DBNull.Value))
            .ToArray();
        // Puts names where the values stood: "link = {link}" arrives with the format "link = {0}"
        // and becomes "link = $p0". A hole can therefore hold only a value, not a table or column
        // name.
        var text = string.Format(
            CultureInfo.InvariantCulture,
            statement.Format,
            [.. parameters.Select(parameter => parameter.ParameterName)]
        );
        var command = new SqliteCommand(text, connection, transaction);
        command.Parameters.AddRange(parameters);
        return command;
    }
}
