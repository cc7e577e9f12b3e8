using Microsoft.Extensions.Hosting;

namespace Quillory.Server;

/// <summary>
/// Leaves Ctrl+C and the stop signal to the process. A server inside a game or a test must not take them: it would stop
/// alone and leave the process playing on.
/// </summary>
internal sealed class SignalFreeLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
