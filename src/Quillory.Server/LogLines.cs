using System.Buffers;

namespace Quillory.Server;

/// <summary>
/// The log's lines on their way out, gathered so that a busy server writes many in one go instead of one each. They
/// leave every tick, at once for a line that warns, and when the gathering grows large.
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

    public LogLines(Stream output, TimeProvider clock)
    {
        this.output = output;
        ticks = clock.CreateTimer(_ => Flush(), null, Tick, Tick);
    }

    /// <summary>Adds one line, which the writer fills in whole, its line break included.</summary>
    public void Add(Action<IBufferWriter<byte>> line, bool urgent)
    {
        bool full;
        lock (gathering)
        {
            line(waiting);
            full = waiting.WrittenCount >= MostWaitingBytes;
        }
        if (urgent || full)
            Flush();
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
        ticks.Dispose();
        Flush();
    }
}
