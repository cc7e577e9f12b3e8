using Quillory.Service;

namespace Quillory.Pilot;

/// <summary>Stands between the game and the service, and can go wrong in the ways that a real line does.</summary>
public sealed class ServiceLine : IGameService
{
    private IGameService? service;

    public Trouble Current { get; set; }

    public IGameService To(IGameService farEnd)
    {
        service = farEnd;
        return this;
    }

    public Task<Reply<T>> Send<T>(IRequest<T> request, string? ticket)
    {
        var reply = Current.IsCut ? ServiceError.Unreachable : Spoiled(service!.Send(request, ticket).Result);
        var arrival = new TaskCompletionSource<Reply<T>>();
        var due = Time.Elapsed + Current.Delay.TotalSeconds;
        Travel();
        return arrival.Task;

        void Travel()
        {
            if (Time.Elapsed >= due)
                arrival.SetResult(reply);
            else
                Stage.Post(Travel);
        }
    }

    private Reply<T> Spoiled<T>(Reply<T> reply) =>
        reply switch
        {
            { IsOk: true, Value: DateTime time } => (T)(object)(time + Current.ClockError),
            { IsOk: true, Value: byte[] bytes } when Current.Garbles => (T)(object)bytes[..(bytes.Length / 2)],
            _ => reply,
        };

    public readonly record struct Trouble(bool IsCut, bool Garbles, TimeSpan Delay, TimeSpan ClockError);
}
