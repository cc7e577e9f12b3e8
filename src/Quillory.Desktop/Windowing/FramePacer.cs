using System.Diagnostics;

namespace Quillory.Desktop;

/// <summary>Keeps frames to <see cref="Device.FrameRate"/>, whatever the display's own rate.</summary>
public sealed class FramePacer
{
    /// <summary>Waking a little early lets a display of the same rate set the exact beat.</summary>
    private const double EarlySeconds = 0.002;

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double due;
    private double last;

    private double Now => watch.Elapsed.TotalSeconds;

    /// <summary>Sleeps until the next frame is due, and gives the seconds since the last one.</summary>
    public float WaitForFrame()
    {
        due = Math.Max(due + 1.0 / Device.FrameRate, Now);
        if (due - Now - EarlySeconds is var spare and > 0)
            Thread.Sleep(TimeSpan.FromSeconds(spare));
        var previous = last;
        last = Now;
        return (float)(last - previous);
    }
}
