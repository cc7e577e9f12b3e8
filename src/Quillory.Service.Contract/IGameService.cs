namespace Quillory.Service;

/// <summary>The online service. Requests and replies are plain data, so that any transport can carry them.</summary>
public interface IGameService
{
    /// <summary>Never throws: every failure is a reply.</summary>
    /// <param name="ticket">From a sign-in; says who is asking.</param>
    Task<Reply<T>> Send<T>(IRequest<T> request, string? ticket);
}
