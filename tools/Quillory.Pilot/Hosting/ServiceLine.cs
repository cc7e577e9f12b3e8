using Quillory.Service;

namespace Quillory.Pilot;

/// <summary>
/// Stands between the game and the service, embedded or on a server, and can go wrong in the ways that a real line
/// does. A reply is spoilt as the line was when its request was sent.
/// </summary>
public sealed class ServiceLine : IOwnComputerService
{
    private readonly List<Task> inFlight = [];
    private readonly Random pace = new();
    private readonly Dictionary<string, string> namesByLink = [];
    private IGameService? service;
    private (Func<string, bool> Names, Func<byte[], byte[]> Spoil)? nextSpoil;

    public Trouble Current { get; set; }

    /// <summary>What the journal is told of the game's files on the service, if anything.</summary>
    public FileTraffic? Traffic { get; set; }

    /// <summary>
    /// The most real time that a request keeps the game waiting once the far end has taken it, drawn at random each
    /// time, so that a kill can fall between a change on the service and the game's hearing of it.
    /// </summary>
    public TimeSpan Slowness { get; set; }

    public IGameService To(IGameService farEnd)
    {
        service = farEnd;
        return this;
    }

    /// <summary>Only the service on the player's own computer takes an account back; one on a server refuses.</summary>
    public Reply<Done> TakeBack(string customId, string secret) =>
        service is IOwnComputerService own && !Current.IsCut ? own.TakeBack(customId, secret) : ServiceError.Forbidden;

    public Task<Reply<T>> Send<T>(IRequest<T> request, string? ticket)
    {
        var trouble = Current;
        Traffic?.Sending(request);
        var sent = trouble.IsCut ? Task.FromResult<Reply<T>>(ServiceError.Unreachable) : service!.Send(request, ticket);
        inFlight.Add(sent);
        Linger();
        var arrival = new TaskCompletionSource<Reply<T>>();
        // The line is as slow while an advert has paused the game.
        var due = Time.UnscaledElapsed + trouble.Delay.TotalSeconds;
        // Never in the frame that asked, even when the far end answered at once: a server answers as fast as the
        // machine lets it, and a reply that came sooner on one run than on another would change the game's course.
        Stage.Post(Travel);
        return arrival.Task;

        void Travel()
        {
            if (sent.IsCompleted && Time.UnscaledElapsed >= due)
            {
                var reply = Tampered(request, Spoiled(sent.Result, trouble));
                Traffic?.Answered(request, reply);
                arrival.SetResult(reply);
            }
            else
                Stage.Post(Travel);
        }
    }

    /// <summary>
    /// Waits for what the far end has yet to answer. The pilot's frames run far faster than real ones, and a server
    /// answers in real time: without this, every screen's time-out would run out before the server had said a word.
    /// </summary>
    public void Settle()
    {
        inFlight.RemoveAll(task => task.IsCompleted);
        if (inFlight.Count > 0)
            Task.WaitAll([.. inFlight], HttpGameService.Patience);
        inFlight.RemoveAll(task => task.IsCompleted);
    }

    /// <summary>Spoils the next download of a file whose name passes, as a fault on the service's disk would.</summary>
    public void SpoilNextDownload(Func<string, bool> names, Func<byte[], byte[]> spoil) => nextSpoil = (names, spoil);

    // A download names its file by link alone, so the links that listings gave are kept to tell them apart.
    private Reply<T> Tampered<T>(IRequest<T> request, Reply<T> reply)
    {
        if (reply is { IsOk: true, Value: StoredFile[] files })
            foreach (var file in files)
                namesByLink[file.Link] = file.Name;
        if (
            request is not Requests.Download download
            || reply is not { IsOk: true, Value: byte[] bytes }
            || nextSpoil is not { } spoil
            || !namesByLink.TryGetValue(download.Link, out var name)
            || !spoil.Names(name)
        )
            return reply;
        nextSpoil = null;
        return (T)(object)spoil.Spoil(bytes);
    }

    private void Linger()
    {
        if (Slowness > TimeSpan.Zero)
            Thread.Sleep(pace.Next((int)Slowness.TotalMilliseconds + 1));
    }

    private static Reply<T> Spoiled<T>(Reply<T> reply, Trouble trouble) =>
        reply switch
        {
            { IsOk: true, Value: DateTime time } => (T)(object)(time + trouble.ClockError),
            { IsOk: true, Value: byte[] bytes } when trouble.Garbles => (T)(object)bytes[..(bytes.Length / 2)],
            _ => reply,
        };

    public readonly record struct Trouble(bool IsCut, bool Garbles, TimeSpan Delay, TimeSpan ClockError);
}
