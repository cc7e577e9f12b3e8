/*
 * Starts a dbus-daemon for one test, hands out its address and kills it on Dispose.
 */
using System.Diagnostics;

namespace Quillory.Tests;

/// <summary>A session bus of the test's own, which ends with it.</summary>
public sealed class SessionBus : IDisposable
{
    private readonly Process daemon;

    private SessionBus(Process daemon, string address) => (this.daemon, Address) = (daemon, address);

    public string Address { get; }

    public static SessionBus Start()
    {
        // Without forking, the daemon stays the process started here, which Dispose can kill; its
        // address goes to standard output.
        var start = new ProcessStartInfo("dbus-daemon")
        {
            ArgumentList = { "--session", "--nofork", "--nopidfile", "--print-address=1" },
            RedirectStandardOutput = true,
        };
        var daemon =
            Process.Start(start)
            ?? throw new InvalidOperationException("dbus-daemon (Debian's dbus-daemon) would not start.");
        // Waits for the daemon's first line, which is null if it exits without printing one.
        var address = daemon.StandardOutput.ReadLine();
        return string.IsNullOrEmpty(address)
            ? throw new InvalidOperationException("dbus-daemon gave no address.")
            : new SessionBus(daemon, address);
    }

    public void Dispose()
    {
        daemon.Kill();
        // Kill does not wait, so this makes sure the daemon has ended.
        daemon.WaitForExit();
        daemon.Dispose();
    }
}
