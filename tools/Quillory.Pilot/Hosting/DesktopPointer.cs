using System.Diagnostics;
using System.Globalization;
using Quillory.Desktop;
using SDL;
using static SDL.SDL3;

namespace Quillory.Pilot;

/// <summary>
/// The desktop's own pointer over the real window: a click made with it reaches the game the way a player's does,
/// through the window system and the window's reading of its events.
/// </summary>
public static class DesktopPointer
{
    /// <summary>How long the window system may take to hand a click to the window before the run gives up.</summary>
    private static readonly TimeSpan Delivery = TimeSpan.FromSeconds(5);

    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(10);

    /// <summary>Clicks a point of the game's screen, and returns once the window has the click waiting to be read.</summary>
    public static void Click(Vector2 point)
    {
        var window = Run("search", "--onlyvisible", "--pid", $"{Environment.ProcessId}").Split('\n')[0];
        var size = Geometry(window);
        var at = new Letterbox(size).ToWindow(point);
        Run("mousemove", "--window", window, Whole(at.X), Whole(at.Y), "click", "1");
        for (var watch = Stopwatch.StartNew(); !HasRelease(); Thread.Sleep(Poll))
        {
            if (watch.Elapsed > Delivery)
                throw new PilotException("The window system did not hand the click to the window.");
        }
    }

    private static bool HasRelease()
    {
        SDL_PumpEvents();
        return SDL_HasEvent((uint)SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP);
    }

    private static Vector2 Geometry(string window)
    {
        var shell = Run("getwindowgeometry", "--shell", window)
            .Split('\n')
            .Select(line => line.Split('=', 2))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => float.Parse(pair[1], CultureInfo.InvariantCulture));
        return new(shell["WIDTH"], shell["HEIGHT"]);
    }

    private static string Whole(float value) => Maths.Round(value).ToString(CultureInfo.InvariantCulture);

    private static string Run(params string[] arguments)
    {
        using var process = Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true });
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output.Trim()
            : throw new PilotException($"xdotool {string.Join(' ', arguments)} failed.");
    }

    private static Process Start(ProcessStartInfo start)
    {
        try
        {
            return Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new PilotException("The desktop's pointer needs xdotool.");
        }
    }
}
