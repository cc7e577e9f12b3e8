using Quillory.Service;

namespace Quillory.Pilot;

/// <summary>
/// Stands between the game and the service, embedded or on a server, and can go wrong in the ways that a real line
/// does. A reply is spoilt as the line was when its request was sent.
/// </summary>
public sealed class ServiceLine : IGameService
{
    private readonly List<Task> inFlight = [];
    private IGameService? service;

    public Trouble Current { get; set; }

    public IGameService To(IGameService farEnd)
    {
        service = farEnd;
        return this;
    }

    public Task<Reply<T>> Send<T>(IRequest<T> request, string? ticket)
    {
        var trouble = Current;
        var sent = trouble.IsCut ? Task.FromResult<Reply<T>>(ServiceError.Unreachable) : service!.Send(request, ticket);
        inFlight.Add(sent);
        var arrival = new TaskCompletionSource<Reply<T>>();
        // The line is as slow while an advert has paused the game.
        var due = Time.UnscaledElapsed + trouble.Delay.TotalSeconds;
        Travel();
        return arrival.Task;

        void Travel()
        {
            if (sent.IsCompleted && Time.UnscaledElapsed >= due)
                arrival.SetResult(Spoiled(sent.Result, trouble));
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

    private static Reply<T> Spoiled<T>(Reply<T> reply, Trouble trouble) =>
        reply switch
        {
            { IsOk: true, Value: DateTime time } => (T)(object)(time + trouble.ClockError),
            { IsOk: true, Value: byte[] bytes } when trouble.Garbles => (T)(object)bytes[..(bytes.Length / 2)],
            _ => reply,
        };

    public readonly record struct Trouble(bool IsCut, bool Garbles, TimeSpan Delay, TimeSpan ClockError);
}
