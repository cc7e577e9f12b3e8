using Npgsql;

namespace Quillory.Tests;

/// <summary>
/// A schema of its own on the PostgreSQL server that ./test starts, dropped again at the end. The server is named by
/// the environment variable QUILLORY_POSTGRES, a connection string.
/// </summary>
public sealed class PostgresSchema : IDisposable
{
    public const string Variable = "QUILLORY_POSTGRES";

    public const string Missing = $"{Variable} names no PostgreSQL server. ./test starts a throwaway one and sets it.";

    private readonly string server;
    private readonly string name = $"test_{Guid.NewGuid():N}";

    public PostgresSchema()
    {
        server = Server ?? throw new InvalidOperationException(Missing);
        Run($"CREATE SCHEMA {name}");
        ConnectionString = new NpgsqlConnectionStringBuilder(server) { SearchPath = name }.ToString();
    }

    /// <summary>The server that the tests may make schemas on, if one is named.</summary>
    public static string? Server => Environment.GetEnvironmentVariable(Variable);

    public string ConnectionString { get; }

    public void Dispose()
    {
        NpgsqlConnection.ClearAllPools();
        Run($"DROP SCHEMA {name} CASCADE");
    }

    private void Run(string statement)
    {
        using var connection = new NpgsqlConnection(server);
        connection.Open();
        using var command = new NpgsqlCommand(statement, connection);
        command.ExecuteNonQuery();
    }
}
