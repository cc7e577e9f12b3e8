using Microsoft.Extensions.Logging;

namespace Quillory.Server;

/// <summary>The server's log on a stream, its lines written together; what is gathered goes out when it is disposed.</summary>
internal sealed class LineLogProvider(Stream output, bool json, TimeProvider clock) : ILoggerProvider
{
    private readonly LogLines lines = new(output, clock);

    public ILogger CreateLogger(string categoryName) => new LineLogger(categoryName, lines, json, clock);

    public void Dispose()
    {
        lines.Dispose();
        output.Dispose();
    }
}
