using System.Diagnostics;
using System.Text;
using Npgsql;
using Quillory.Service;

namespace Quillory.Pilot;

public static class ServiceBench
{
    /// <summary>Simulated players at once, as many as keep one server core busy without queueing behind each other.</summary>
    private const int AtOnce = 8;

    /// <summary>Players playing at the same time, each at the game's own pace, for the latency under a crowd.</summary>
    private const int Crowd = 100;

    /// <summary>The crowd's players begin, one by one, within its first second: they come in as players do.</summary>
    private static readonly TimeSpan Arriving = TimeSpan.FromSeconds(1);

    /// <summary>How long the crowd plays, day after day: all of it after its first second counts.</summary>
    private static readonly TimeSpan Playing = TimeSpan.FromSeconds(6);

    /// <summary>
    /// Bursts that come one after another, their requests counted together: one burst's slowest hundredth is a few
    /// dozen requests, and so a figure that moved by a third from run to run.
    /// </summary>
    private const int Bursts = 3;

    /// <summary>
    /// Players who sign up and play before anything is counted: enough that the server's code has been compiled at its
    /// best, as it is after a few seconds of real traffic.
    /// </summary>
    private const int WarmUpPlayers = 200;

    private const int Players = 400;
    private const int Searches = 200;
    private static readonly int[] BoardSizes = [1_000, 100_000, 1_000_000];

    /// <summary>
    /// Players sign up, upload their rooms' file, write six rooms with their records and ranks and search around a
    /// ticket, against a server on one core of this machine: first on SQLite, then on PostgreSQL when there is one.
    /// Then the ticket search alone, on boards of a thousand to a million rooms.
    /// </summary>
    [Bench("service")]
    public static void Run(Session session)
    {
        session.UseFixture("grand-restaurant");
        session.Prepare();
        var player = new PlayerLoad(RoomsFile(), RoomRecord());
        var seed = session.Options.Seed;
        var core = ServerCore();
        var folder = Directory.CreateTempSubdirectory("quillory-bench-");
        try
        {
            using (var server = ServerProcess.Start(["--store", folder.FullName], core))
                Measure(
                    "service",
                    server,
                    player,
                    seed,
                    (from, to) => BoardSeed.IntoSqlite(Path.Combine(folder.FullName, "service.db"), from, to)
                );
            if (Environment.GetEnvironmentVariable("QUILLORY_POSTGRES") is { } postgres)
                OnPostgres(postgres, core, player, seed);
            else
                Console.WriteLine("# No PostgreSQL: set QUILLORY_POSTGRES to a connection string to measure it too.");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The core named for the server, or the last one this process may use.</summary>
    private static int ServerCore() =>
        int.TryParse(Environment.GetEnvironmentVariable("QUILLORY_BENCH_SERVER_CORE"), out var core)
            ? core
            : Environment.ProcessorCount - 1;

    private static void OnPostgres(string server, int core, PlayerLoad player, int seed)
    {
        var schema = $"bench_{Guid.NewGuid():N}";
        Run(server, $"CREATE SCHEMA {schema}");
        try
        {
            var connection = new NpgsqlConnectionStringBuilder(server) { SearchPath = schema }.ToString();
            using var process = ServerProcess.Start(["--postgres", connection], core);
            Measure(
                "service_postgres",
                process,
                player,
                seed,
                (from, to) => BoardSeed.IntoPostgres(connection, from, to)
            );
        }
        finally
        {
            NpgsqlConnection.ClearAllPools();
            Run(server, $"DROP SCHEMA {schema} CASCADE");
        }
    }

    /// <summary>After a warm-up, so that the server's first compilations are not counted.</summary>
    private static void Measure(
        string prefix,
        ServerProcess server,
        PlayerLoad player,
        int seed,
        Action<int, int> seedBoard
    )
    {
        if (!server.IsPinned)
            Console.WriteLine("# taskset is missing, so the server ran on every core.");
        using var http = new HttpGameService(server.Address);
        var timed = new Latencies(http);
        var warmUp = Enumerable.Range(0, WarmUpPlayers).Select(index => $"W{index:D6}").ToArray();
        Seconds(warmUp, async id => await player.Register(timed, id));
        Seconds(warmUp, id => player.Play(timed, id));
        timed.Clear();
        var accounts = Enumerable.Range(0, Players).Select(index => $"B{index:D6}").ToArray();
        Figures.Print($"{prefix}_registrations_per_s", PerSecond(accounts, id => player.Register(timed, id)));
        var before = timed.Count;
        var seconds = Seconds(accounts, id => player.Play(timed, id));
        Figures.Print($"{prefix}_requests_per_s", (timed.Count - before) / seconds);
        Figures.Print($"{prefix}_signins_per_s", PerSecond(accounts, id => PlayerLoad.SignIn(timed, id)));
        foreach (var (kind, milliseconds) in timed.Kinds)
        {
            Figures.Print($"{prefix}_p50_ms_{kind}", milliseconds.Median());
            Figures.Print($"{prefix}_p99_ms_{kind}", milliseconds.Percentile(99));
        }
        Figures.Print($"{prefix}_p99_ms", timed.All.Percentile(99));
        Figures.Print($"{prefix}_p99_ms_{Crowd}_players", CrowdPercentile(http, player, new Random(seed)));
        Figures.Print($"{prefix}_p99_ms_{Crowd}_players_burst", BurstPercentile(http, player));
        SearchBoards(prefix == "service" ? "ticket_search" : "postgres_ticket_search", timed, seedBoard);
    }

    /// <summary>
    /// The 99th percentile of the requests of a crowd of players who play at the same time, each sending its next
    /// request in the game's frame after the answer to the last. Each begins at a moment of the crowd's first second,
    /// drawn from the seed, and plays day after day until the crowd is over; what counts is what they sent while all of
    /// them were playing.
    /// </summary>
    private static double CrowdPercentile(HttpGameService http, PlayerLoad player, Random seed)
    {
        var crowd = Register(http, player, "P");
        var playing = new Latencies(http, pace: true);
        var begins = crowd.Select(_ => Arriving * seed.NextDouble()).ToArray();
        var start = Stopwatch.GetTimestamp();
        var end = start + (long)(Playing.TotalSeconds * Stopwatch.Frequency);
        async Task PlayUntilTheEnd(string id, TimeSpan begin)
        {
            await Task.Delay(begin);
            await player.Play(playing, id);
            while (Stopwatch.GetTimestamp() < end)
                await player.PlayAgain(playing, id);
        }
        Task.WaitAll(crowd.Zip(begins, PlayUntilTheEnd));
        var allPlaying = start + (long)(begins.Max().TotalSeconds * Stopwatch.Frequency);
        return playing.SentBetween(allPlaying, end).Percentile(99);
    }

    /// <summary>
    /// The 99th percentile of the requests of bursts of players who each begin their first day at the same moment, at
    /// the game's pace after that.
    /// </summary>
    private static double BurstPercentile(HttpGameService http, PlayerLoad player)
    {
        var playing = new Latencies(http, pace: true);
        foreach (var round in Enumerable.Range(0, Bursts))
        {
            var crowd = Register(http, player, $"C{round}");
            Seconds(crowd, id => player.Play(playing, id), Crowd);
        }
        return playing.All.Percentile(99);
    }

    /// <summary>A crowd's worth of new players, signed up before they play.</summary>
    private static string[] Register(HttpGameService http, PlayerLoad player, string prefix)
    {
        var crowd = Enumerable.Range(0, Crowd).Select(index => $"{prefix}{index:D6}").ToArray();
        Seconds(crowd, id => player.Register(new Latencies(http), id));
        return crowd;
    }

    /// <summary>One ticket search at a time, on a board that grows to each size in turn.</summary>
    private static void SearchBoards(string prefix, Latencies timed, Action<int, int> seed)
    {
        var (searcher, ticket) = PlayerLoad.Searcher(timed).Result;
        var seeded = 0;
        foreach (var size in BoardSizes)
        {
            seed(seeded, size);
            seeded = size;
            var times = Enumerable
                .Range(0, Searches)
                .Select(_ => PlayerLoad.TimeSearch(timed, searcher, ticket, Random.Shared.Next(PlayerLoad.Span)))
                .ToArray();
            Figures.Print($"{prefix}_{Label(size)}_ms", times.Median());
        }
    }

    private static string Label(int size) => size >= 1_000_000 ? $"{size / 1_000_000}m" : $"{size / 1000}k";

    private static double PerSecond(string[] accounts, Func<string, Task> work) =>
        accounts.Length / Seconds(accounts, work);

    /// <summary>Runs the work for every account, so many at a time.</summary>
    private static double Seconds(string[] accounts, Func<string, Task> work, int atOnce = AtOnce)
    {
        var start = Stopwatch.GetTimestamp();
        Parallel
            .ForEachAsync(
                accounts,
                new ParallelOptions { MaxDegreeOfParallelism = atOnce },
                async (id, _) => await work(id)
            )
            .Wait();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    /// <summary>The rooms' file as the daily cloud save makes it: six enciphered room records.</summary>
    private static byte[] RoomsFile() =>
        Encoding.UTF8.GetBytes(
            string.Join(
                "<jsonConnect>",
                PlayerData.RoomNumbers.Select(roomNo => SaveFile.Pack(RoomData.Load(roomNo, "")))
            )
        );

    private static Dictionary<string, string> RoomRecord() =>
        PlayerData.Instance.roomStatuses.First(status => status is { bt: > 0 }).ToDictionary();

    private static void Run(string server, string statement)
    {
        using var connection = new NpgsqlConnection(server);
        connection.Open();
        using var command = new NpgsqlCommand(statement, connection);
        command.ExecuteNonQuery();
    }
}
