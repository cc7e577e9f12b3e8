namespace Quillory.Engine.Web;

/// <summary>Where a request stands. Every state but <see cref="Running"/> is final, and a request reaches one only.</summary>
public enum WebState
{
    /// <summary>Not sent yet, or on its way.</summary>
    Running,

    /// <summary>The server answered, with whatever status; see <see cref="WebRequest.Succeeded"/>.</summary>
    Finished,

    /// <summary>No answer: no such host, a refused or broken connection.</summary>
    Failed,

    /// <summary>Its owner called it off, or ended.</summary>
    Aborted,

    /// <summary>No connection was made within the connect time-out.</summary>
    ConnectTimedOut,

    /// <summary>The whole request, its body included, took longer than its time-out.</summary>
    TimedOut,

    /// <summary>The answer was larger than the request's size cap.</summary>
    TooLarge,
}
