using System.Collections.Concurrent;
using System.Diagnostics;
using Quillory.Service;

namespace Quillory.Pilot;

/// <summary>The service over HTTP, timing every request by its kind.</summary>
/// <param name="pace">
/// Whether a player asks as the game does: the game hears an answer in its next frame and only then sends what comes
/// next, so that a pause of up to a frame falls between them. Without it, each request follows the answer at once.
/// </param>
internal sealed class Latencies(IGameService service, bool pace = false)
{
    /// <summary>A frame of the game at its fastest, sixty a second.</summary>
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1.0 / 60);

    private readonly ConcurrentDictionary<string, ConcurrentBag<(long Sent, double Milliseconds)>> byKind = [];

    public int Count => byKind.Values.Sum(each => each.Count);

    public IEnumerable<(string Kind, double[] Milliseconds)> Kinds =>
        byKind
            .OrderBy(each => each.Key)
            .Select(each => (each.Key, each.Value.Select(request => request.Milliseconds).ToArray()));

    public double[] All => [.. byKind.Values.SelectMany(each => each).Select(request => request.Milliseconds)];

    /// <summary>Those of the requests sent from one moment until another, as <see cref="Stopwatch"/> counts them.</summary>
    public double[] SentBetween(long from, long to) =>
        [
            .. byKind
                .Values.SelectMany(each => each)
                .Where(request => request.Sent >= from && request.Sent < to)
                .Select(request => request.Milliseconds),
        ];

    public async Task<T> Ask<T>(IRequest<T> request, SignedIn? caller)
    {
        var start = Stopwatch.GetTimestamp();
        var reply = await service.Send(request, caller?.Ticket);
        byKind.GetOrAdd(Wire.Of(request).Name, _ => []).Add((start, Stopwatch.GetElapsedTime(start).TotalMilliseconds));
        if (pace)
            await Task.Delay(Frame * Random.Shared.NextDouble());
        return reply.IsOk
            ? reply.Value
            : throw new PilotException($"{Wire.Of(request).Name} was refused: {reply.Error} {reply.Why}");
    }

    public void Clear() => byKind.Clear();
}
