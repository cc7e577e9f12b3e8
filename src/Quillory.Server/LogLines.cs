using System.Buffers;

namespace Quillory.Server;

/// <summary>
/// The log's lines on their way out, gathered so that a busy server writes many in one go instead of one each. They
/// leave a tick after the first of them came, at once for a line that warns, and when the gathering grows large; a
/// server with nothing to say is never woken for it.
/// </summary>
internal sealed class LogLines : IDisposable
{
    /// <summary>How long a line may wait: short enough that someone reading the log sees it as it happens.</summary>
    public static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(100);

    /// <summary>Past this the lines go out at once, so that a flood is not held in memory.</summary>
    private const int MostWaitingBytes = 64 << 10;

    private readonly Stream output;
    private readonly ITimer ticks;
    private readonly Lock gathering = new();
    private readonly Lock writing = new();
    private ArrayBufferWriter<byte> waiting = new(MostWaitingBytes);
    private ArrayBufferWriter<byte> spare = new(MostWaitingBytes);

    /// <summary>Once the ticks have stopped, as the server goes, a line goes out as it comes.</summary>
    private volatile bool closed;

    public LogLines(Stream output, TimeProvider clock)
    {
        this.output = output;
        ticks = clock.CreateTimer(_ => Flush(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Adds one line, which the writer fills in whole, its line break included.</summary>
    public void Add(Action<IBufferWriter<byte>> line, bool urgent)
    {
        bool first,
            full;
        lock (gathering)
        {
            first = waiting.WrittenCount == 0;
            line(waiting);
            full = waiting.WrittenCount >= MostWaitingBytes;
        }
        if (urgent || full || closed)
            Flush();
        else if (first)
            ticks.Change(Tick, Timeout.InfiniteTimeSpan);
    }

    public void Flush()
    {
        lock (writing)
        {
            ArrayBufferWriter<byte> lines;
            lock (gathering)
            {
                if (waiting.WrittenCount == 0)
                    return;
                (lines, waiting, spare) = (waiting, spare, waiting);
            }
            try
            {
                output.Write(lines.WrittenSpan);
                output.Flush();
            }
            catch (IOException)
            {
                // An output that went away, as a closed pipe: the server goes on without its log.
            }
            finally
            {
                lines.ResetWrittenCount();
            }
        }
    }

    public void Dispose()
    {
        closed = true;
        ticks.Dispose();
        Flush();
    }
}
