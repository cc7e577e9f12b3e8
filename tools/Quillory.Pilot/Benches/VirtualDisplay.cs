/*
 * Keeps an Xvfb process running for as long as the object lives: Start launches it and reads its
 * display number, and Dispose ends it. The caller must dispose the object, or the server keeps
 * running.
 */
using System.Diagnostics;

namespace Quillory.Pilot;

/// <summary>A display of its own in memory, on a number that the display server picks.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, string name) => (this.server, Name) = (server, name);

    /// <summary>What DISPLAY names it.</summary>
    public string Name { get; }

    /// <exception cref="PilotException">There is no Xvfb.</exception>
    public static VirtualDisplay Start()
    {
        var start = new ProcessStartInfo(
            "Xvfb",
            ["-displayfd", "1", "-nolisten", "tcp", "-screen", "0", "1280x1024x24"]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Process server;
        try
        {
            server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new PilotException("Measuring in a real window needs Xvfb.");
        }
        // Errors are read and dropped, since a full pipe would block the server.
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        // Waits for the number that -displayfd 1 sends to standard output: 99 gives the name :99,
        // and an empty line or a closed stream means failure.
        if (server.StandardOutput.ReadLine() is not { Length: > 0 } number)
            throw new PilotException("Xvfb did not start.");
        return new VirtualDisplay(server, $":{number}");
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
