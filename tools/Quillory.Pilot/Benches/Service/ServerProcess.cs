using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillory.Pilot;

/// <summary>The service's server in a process of its own, held to one core, so that its work can be counted per core.</summary>
internal sealed partial class ServerProcess : IDisposable
{
    private readonly Process process;

    private ServerProcess(Process process, Uri address) => (this.process, Address) = (process, address);

    public Uri Address { get; }

    /// <summary>Whether it could be held to its core; without taskset it runs on any.</summary>
    public bool IsPinned { get; private init; }

    public static ServerProcess Start(IEnumerable<string> storeOptions, int core)
    {
        var server = Path.Combine(AppContext.BaseDirectory, "Quillory.Server.dll");
        string[] command = ["dotnet", server, .. storeOptions, "--urls", "http://127.0.0.1:0"];
        var isPinned = File.Exists("/usr/bin/taskset");
        var start = isPinned
            ? new ProcessStartInfo("/usr/bin/taskset", ["-c", $"{core}", .. command])
            : new ProcessStartInfo(command[0], command[1..]);
        start.RedirectStandardOutput = true;
        start.Environment["DOTNET_PROCESSOR_COUNT"] = "1";
        // The simulated players all come from this one address, and do in seconds what players do in days.
        foreach (var (limit, most) in Unlimited)
            start.Environment[$"QUILLORY_SERVER_LIMITS__{limit}"] = most;
        var process = Process.Start(start)!;
        var said = process.StandardOutput.ReadLine() ?? "";
        // Its log of every request goes on after the first line, and a pipe that nobody reads would stall it.
        _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
        return Listening().Match(said) is { Success: true } found
            ? new ServerProcess(process, new Uri(found.Value)) { IsPinned = isPinned }
            : throw new PilotException($"The server did not start: {said}");
    }

    private static readonly (string Limit, string Most)[] Unlimited =
    [
        .. new[]
        {
            "SIGNUPSPERHOUR",
            "UPLOADSPERMINUTE",
            "UPLOADSPERMINUTEFROMADDRESS",
            "FAILEDSIGNINSPERMINUTE",
        }.Select(limit => (limit, int.MaxValue.ToString(CultureInfo.InvariantCulture))),
    ];

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    [GeneratedRegex(@"http://[0-9.]+:\d+/")]
    private static partial Regex Listening();
}
