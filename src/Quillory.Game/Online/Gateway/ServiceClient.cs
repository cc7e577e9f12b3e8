using Quillory.Service;

namespace Quillory.Game.Online;

/// <summary>The game's line to the service, as this run's context holds it.</summary>
public static class ServiceClient
{
    /// <summary>Null plays offline.</summary>
    public static IGameService? Service
    {
        get => Line.Service;
        set => Line.Service = value;
    }

    /// <summary>Who requests are sent as.</summary>
    public static SignedIn? Account
    {
        get => Line.Account;
        internal set => Line.Account = value;
    }

    public static bool IsSignedIn => Line.IsSignedIn;

    /// <summary>The service had lost what it kept, and began anew; the player's own account is made again.</summary>
    public static bool WasRenewed => Line.WasRenewed;

    internal static ServiceLine Line => GameContext.Current.Online;

    /// <summary>Sends as the account that is signed in now, unless another is given.</summary>
    public static void Send<T>(IRequest<T> request, Action<Reply<T>> answer, SignedIn? sender = null) =>
        Line.Send(request, answer, sender);
}
