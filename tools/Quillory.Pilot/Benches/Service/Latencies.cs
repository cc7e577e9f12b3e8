using System.Collections.Concurrent;
using System.Diagnostics;
using Quillory.Service;

namespace Quillory.Pilot;

/// <summary>The service over HTTP, timing every request by its kind.</summary>
internal sealed class Latencies(IGameService service)
{
    private readonly ConcurrentDictionary<string, ConcurrentBag<double>> byKind = [];

    public int Count => byKind.Values.Sum(each => each.Count);

    public IEnumerable<(string Kind, double[] Milliseconds)> Kinds =>
        byKind.OrderBy(each => each.Key).Select(each => (each.Key, each.Value.ToArray()));

    public double[] All => [.. byKind.Values.SelectMany(each => each)];

    public async Task<T> Ask<T>(IRequest<T> request, SignedIn? caller)
    {
        var start = Stopwatch.GetTimestamp();
        var reply = await service.Send(request, caller?.Ticket);
        byKind.GetOrAdd(Wire.Of(request).Name, _ => []).Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        return reply.IsOk
            ? reply.Value
            : throw new PilotException($"{Wire.Of(request).Name} was refused: {reply.Error} {reply.Why}");
    }

    public void Clear() => byKind.Clear();
}
