using Quillory.Service;

namespace Quillory.Tests;

/// <summary>
/// A line to the service that a kill cuts: so many requests are answered, and none after them. The first that is not
/// answered may still have been carried out, as when the game dies while the service is at work.
/// </summary>
public sealed class CutOffService(IGameService inner, int answered, bool lastCarriedOut = false) : IGameService
{
    private int asked;

    public bool IsCut => asked > answered;

    public Task<Reply<T>> Send<T>(IRequest<T> request, string? ticket)
    {
        asked++;
        if (asked <= answered)
            return inner.Send(request, ticket);
        if (asked == answered + 1 && lastCarriedOut)
            _ = inner.Send(request, ticket).Result;
        return new TaskCompletionSource<Reply<T>>().Task;
    }
}
