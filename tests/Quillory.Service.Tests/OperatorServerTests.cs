using System.Diagnostics;
using System.Net;
using System.Text.Json;
using System.Text.RegularExpressions;
using Npgsql;
using Quillory.Service;
using static Quillory.Service.Requests;

namespace Quillory.Tests;

/// <summary>The built server as an operator runs it: what it says, logs and shows, and how it refuses a mistake.</summary>
public sealed partial class OperatorServerTests : IDisposable
{
    private const string Secret = "0123456789abcdef0123456789abcdef";

    /// <summary>More requests at once than a server keeps connections to the store.</summary>
    private const int Crowd = 100;
    private static readonly string Server = Path.Combine(AppContext.BaseDirectory, "Quillory.Server.dll");
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly DirectoryInfo store = Directory.CreateTempSubdirectory("quillory-operator-");

    public void Dispose() => store.Delete(recursive: true);

    [Theory]
    [InlineData(0, "Usage: serve", "--help")]
    [InlineData(0, "Quillory server 1.", "--version")]
    [InlineData(2, "80000 is no port", "--urls", "http://127.0.0.1:80000")]
    [InlineData(2, "Unknown option --port", "--port", "80")]
    [InlineData(1, "connection string is malformed", "--postgres", "Host=db;;;Nonsense=1")]
    public async Task ItAnswersTheCommandLineInPlainWordsAndNeverAStackTrace(
        int code,
        string said,
        params string[] args
    )
    {
        using var process = Process.Start(Info(args))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = await process.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(Patience);
        await process.WaitForExitAsync(patience.Token);
        Assert.Equal(code, process.ExitCode);
        Assert.Contains(said, await output + errors);
        Assert.DoesNotContain("   at ", await output + errors);
        if (code != 0)
            Assert.Single(errors.Trim().Split('\n'));
    }

    [Fact]
    public async Task ItLogsEveryRequestInJsonWithoutASecretAndShowsItsHealthAndMetrics()
    {
        using var process = Process.Start(
            Info(["--store", store.FullName, "--urls", "http://127.0.0.1:0", "--log-format", "json"])
        )!;
        var address = new Uri(Listening().Match(process.StandardOutput.ReadLine() ?? "").Value);
        using var client = new HttpGameService(address);
        using var http = new HttpClient { BaseAddress = address, Timeout = Patience };
        string? first;
        try
        {
            var owner = (await client.Send(new SignIn("C1111AAAA", true, Secret: Secret), null)).Value!;
            // Seen while the server runs, as an operator who follows the log sees it.
            using (var soon = new CancellationTokenSource(Patience))
                first = await process.StandardOutput.ReadLineAsync(soon.Token);
            Assert.True((await client.Send(new SetDisplayName("Momo C1111AAAA"), owner.Ticket)).IsOk);
            Assert.Equal(ServiceError.NotFound, (await client.Send(new SignIn("C2222BBBB", false), null)).Error);
            Assert.Equal("alive\n", await http.GetStringAsync(new Uri("healthz", UriKind.Relative)));
            Assert.Equal("ready\n", await http.GetStringAsync(new Uri("readyz", UriKind.Relative)));
            var metrics = await http.GetStringAsync(new Uri("metrics", UriKind.Relative));
            Assert.Contains("route=\"/v1/SignIn\",status=\"404\"} 1", metrics);
            Assert.Contains(
                "quillory_server_refusals_total{otel_scope_name=\"Quillory.Server\",error=\"NotFound\"",
                metrics
            );

            // The store's file taken from under it and something else put in its place: not ready, and still up.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            foreach (var file in store.GetFiles("service.db*"))
                file.Delete();
            store.CreateSubdirectory("service.db");
            var gone = await http.GetAsync(new Uri("readyz", UriKind.Relative));
            Assert.Equal(HttpStatusCode.ServiceUnavailable, gone.StatusCode);
        }
        finally
        {
            await Stop(process);
        }
        string[] lines =
        [
            first!,
            .. (await process.StandardOutput.ReadToEndAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries),
        ];
        // The log's lines, and not the server's own word that it stopped.
        var messages = lines
            .Where(line => line.StartsWith('{'))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("Message").GetString())
            .ToList();
        Assert.StartsWith("POST /v1/SignIn 200 ", messages[0], StringComparison.Ordinal);
        Assert.Contains(messages, line => line!.StartsWith("POST /v1/SetDisplayName 200 ", StringComparison.Ordinal));
        Assert.Contains("SignIn refused: NotFound: There is no account of that ID.", messages);
        Assert.Contains(messages, line => line!.StartsWith("GET /readyz 503 ", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.Contains(Secret, StringComparison.Ordinal));
    }

    /// <summary>
    /// A crowd at a server just started on PostgreSQL with one core, where every request waits for the store: each is
    /// answered, none given up on as unreachable.
    /// </summary>
    [SkippableFact]
    public async Task ACrowdAtAOneCoreServerOnPostgresIsAnsweredWhole()
    {
        Skip.If(PostgresSchema.Server is null, PostgresSchema.Missing);
        using var schema = new PostgresSchema();
        // A small pool, which leaves the test server's connections to the rule tests that run alongside.
        var postgres = new NpgsqlConnectionStringBuilder(schema.ConnectionString) { MaxPoolSize = 10 }.ToString();
        var info = Info(["--postgres", postgres, "--urls", "http://127.0.0.1:0"]);
        info.Environment["DOTNET_PROCESSOR_COUNT"] = "1";
        info.Environment["QUILLORY_SERVER_LIMITS__SIGNUPSPERHOUR"] = $"{Crowd}";
        using var process = Process.Start(info)!;
        try
        {
            var address = new Uri(Listening().Match(process.StandardOutput.ReadLine() ?? "").Value);
            // Its log goes on, and a pipe that nobody reads would hold it up.
            _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
            using var client = new HttpGameService(address);
            var replies = await Task.WhenAll(
                Enumerable
                    .Range(0, Crowd)
                    .Select(index => client.Send(new SignIn($"C{index:D4}AAAA", true, Secret: Secret), null))
            );
            Assert.All(replies, reply => Assert.True(reply.IsOk, $"{reply.Error}: {reply.Why}"));
        }
        finally
        {
            await Stop(process);
        }
    }

    /// <summary>By the stop signal, as an operator stops it, so that the log written so far reaches its end.</summary>
    private static async Task Stop(Process server)
    {
        using (var signal = Process.Start("kill", ["-TERM", $"{server.Id}"]))
            await signal.WaitForExitAsync();
        using var patience = new CancellationTokenSource(Patience);
        try
        {
            await server.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            server.Kill();
        }
    }

    private static ProcessStartInfo Info(string[] args) =>
        new("dotnet", [Server, .. args]) { RedirectStandardOutput = true, RedirectStandardError = true };

    [GeneratedRegex(@"http://[0-9.]+:\d+/")]
    private static partial Regex Listening();
}
