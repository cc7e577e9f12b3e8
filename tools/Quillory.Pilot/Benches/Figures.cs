using System.Diagnostics;

namespace Quillory.Pilot;

/// <summary>Takes and prints measurements.</summary>
public static class Figures
{
    public static void Print(string name, double value) => Console.WriteLine($"{name} {value:0.##}");

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The milliseconds of each of so many runs.</summary>
    public static double[] Sample(int runs, Action work) =>
        [.. Enumerable.Range(0, runs).Select(_ => Milliseconds(work))];

    public static double Median(this double[] samples) => samples.Percentile(50);

    /// <summary>
    /// The median of the stretch of so many samples in a row whose median is the lowest: for work that is the same at
    /// every run, whatever else the machine does only adds to it, and does so for seconds at a time.
    /// </summary>
    public static double QuietestStretch(this double[] samples, int stretch) =>
        samples.Chunk(stretch).Where(run => run.Length == stretch).Min(run => run.Median());

    public static double Percentile(this double[] samples, int percent) =>
        samples.Order().ElementAt((samples.Length - 1) * percent / 100);

    /// <summary>The bytes that a run allocates on this thread, on average.</summary>
    public static double BytesPerRun(int runs, Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < runs; i++)
            work();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)runs;
    }
}
