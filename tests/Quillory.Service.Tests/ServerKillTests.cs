/*
 * Checks that a killed server keeps each confirmed upload and shows no partly written file. The
 * test starts a real server process on a temporary folder, signs in several accounts, uploads from
 * all of them at once and kills the process when enough uploads are confirmed. A second server on
 * the same folder then lists and serves what is stored. That is compared with the bag of confirmed
 * uploads and with bytes that Content can compute again from the account and file numbers.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Quillory.Service;
using static Quillory.Service.Requests;

namespace Quillory.Tests;

/// <summary>The server killed outright in the middle of uploads, as a power cut or the operator's kill -9 would.</summary>
public sealed partial class ServerKillTests : IDisposable
{
    /// <summary>
    /// Ten accounts with 20 files each make 200 uploads. The kill waits for 60 confirmed ones,
    /// which leaves many that can still be under way.
    /// </summary>
    private const int Accounts = 10;
    private const int FilesEach = 20;
    private const int KillAfter = 60;

    private readonly DirectoryInfo store = Directory.CreateTempSubdirectory("quillory-kill-");

    public void Dispose() => store.Delete(recursive: true);

    [Fact]
    public async Task AKillLosesNoFinishedUploadAndLeavesNoHalfFile()
    {
        var finished = new ConcurrentBag<(int Account, int File)>();
        using (var server = Start())
        {
            using var client = new HttpGameService(server.Address);
            var owners = await Task.WhenAll(
                Enumerable.Range(0, Accounts).Select(account => SignIn(client, account, create: true))
            );
            // The query is lazy, so nothing is sent here. The uploads start when Task.WhenAll
            // walks it, after the task that watches the count has been queued.
            var uploads = owners.SelectMany(
                (owner, account) =>
                    Enumerable.Range(0, FilesEach).Select(file => Upload(client, owner, account, file, finished))
            );
            var killed = Task.Run(async () =>
            {
                while (finished.Count < KillAfter)
                    await Task.Delay(1);
                server.Kill();
            });
            await Task.WhenAll(uploads.Append(killed));
        }

        using var again = Start();
        using var reader = new HttpGameService(again.Address);
        var stored = 0;
        for (var account = 0; account < Accounts; account++)
        {
            var owner = await SignIn(reader, account, create: false);
            var files = (await reader.Send(new ListFiles(owner.EntityId), owner.Ticket)).Value!;
            foreach (var file in files)
            {
                var bytes = (await reader.Send(new Download(file.Link), owner.Ticket)).Value!;
                // "f12.bytes" without its first letter and its last six characters gives 12, and
                // account and number together give the bytes to expect. A file cut short would
                // differ here.
                Assert.Equal(Content(account, int.Parse(file.Name[1..^6], CultureInfo.InvariantCulture)), bytes);
            }
            // More files than the confirmed ones may be there, since a finish can reach the store
            // while the kill cuts off its reply. A confirmed one must not be missing.
            Assert.Superset(
                finished.Where(done => done.Account == account).Select(done => $"f{done.File}.bytes").ToHashSet(),
                files.Select(file => file.Name).ToHashSet()
            );
            stored += files.Length;
        }
        // The upper bound is 199: with all 200 stored, the kill would have interrupted no upload
        // and the test would have shown nothing.
        Assert.InRange(stored, KillAfter, Accounts * FilesEach - 1);
    }

    /// <summary>
    /// Adds the file to the bag only after begin, put and finish have each been answered with
    /// success. An upload that the kill cuts off must come back as a failed reply, because an
    /// exception would fail the whole test.
    /// </summary>
    private static async Task Upload(
        HttpGameService client,
        SignedIn owner,
        int account,
        int file,
        ConcurrentBag<(int, int)> finished
    )
    {
        var name = $"f{file}.bytes";
        var begun = await client.Send(new BeginUpload(name), owner.Ticket);
        if (
            begun.IsOk
            && (await client.Send(new PutUpload(begun.Value, Content(account, file)), owner.Ticket)).IsOk
            && (await client.Send(new FinishUpload(name), owner.Ticket)).IsOk
        )
            finished.Add((account, file));
    }

    /// <summary>
    /// The secret follows from the account number, so the second server can be asked for the same
    /// account. With create false, an account lost in the kill shows as a failed sign-in.
    /// </summary>
    private static async Task<SignedIn> SignIn(HttpGameService client, int account, bool create)
    {
        var reply = await client.Send(
            new SignIn($"CKILL{account:D4}", create, Secret: $"killtest{account:D4}killtestkilltestkilltest"),
            null
        );
        return reply.Value ?? throw new InvalidOperationException($"No sign-in: {reply.Error} {reply.Why}");
    }

    /// <summary>Large enough that a kill can fall in the middle of writing one.</summary>
    private static byte[] Content(int account, int file) =>
        [.. Enumerable.Range(0, 200_000).Select(index => (byte)(index * 31 + account * 7 + file))];

    private ServerProcess Start() => new(store.FullName);

    /// <summary>The built server, in a process of its own that can be killed.</summary>
    private sealed partial class ServerProcess : IDisposable
    {
        private readonly Process process;

        public ServerProcess(string store)
        {
            var server = Path.Combine(AppContext.BaseDirectory, "Quillory.Server.dll");
            // Port 0 lets the system pick a free port, so the address is known only from what the
            // server prints. Its first line has to hold it, and reading that line also makes the
            // constructor wait for it.
            var start = new ProcessStartInfo("dotnet", [server, "--store", store, "--urls", "http://127.0.0.1:0"])
            {
                RedirectStandardOutput = true,
            };
            process = Process.Start(start)!;
            var said = process.StandardOutput.ReadLine() ?? "";
            // The server logs each request after that, and a pipe that nobody reads would stall it.
            _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
            Address = new Uri(
                Listening().Match(said) is { Success: true } found
                    ? found.Value
                    : throw new InvalidOperationException(said)
            );
        }

        public Uri Address { get; }

        public void Kill() => process.Kill();

        public void Dispose()
        {
            // The test may have killed the process already. Waiting for the exit makes sure it is
            // gone before another server opens the folder or the folder is deleted.
            if (!process.HasExited)
                process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        [GeneratedRegex(@"http://[0-9.]+:\d+/")]
        private static partial Regex Listening();
    }
}
