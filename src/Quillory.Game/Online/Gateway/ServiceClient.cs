using Quillory.Service;

namespace Quillory.Game.Online;

/// <summary>
/// The game's line to the service. Answers come on the main thread, in a later frame, each as soon as it is there, so
/// that a slow one holds back no other; those that are there together come in the order asked.
/// </summary>
public static class ServiceClient
{
    /// <summary>Longer than any screen waits, so that the screen's own time-out speaks first.</summary>
    private const float PatienceSeconds = 45;

    private static readonly List<(Task Task, double Deadline, Action Deliver)> Unanswered = [];

    /// <summary>Null plays offline.</summary>
    public static IGameService? Service { get; set; }

    /// <summary>Who requests are sent as.</summary>
    public static SignedIn? Account { get; internal set; }

    public static bool IsSignedIn => Account is not null;

    /// <summary>The service had lost what it kept, and began anew; the player's own account is made again.</summary>
    public static bool WasRenewed { get; private set; }

    /// <summary>Sends as the account that is signed in now, unless another is given.</summary>
    public static void Send<T>(IRequest<T> request, Action<Reply<T>> answer, SignedIn? sender = null)
    {
        var ticket = (sender ?? Account)?.Ticket;
        var task = Service?.Send(request, ticket) ?? Task.FromResult<Reply<T>>(ServiceError.Unreachable);
        if (Unanswered.Count == 0)
            Stage.Post(DeliverAnswers);
        Unanswered.Add((task, Time.Elapsed + PatienceSeconds, Deliver));

        void Deliver()
        {
            var reply = task.IsCompletedSuccessfully ? task.Result : ServiceError.Unreachable;
            if (reply.Error == ServiceError.NotSignedIn && Account?.Ticket == ticket)
                Account = null;
            answer(reply);
        }
    }

    internal static void Reset(IGameService? service, bool wasRenewed)
    {
        Unanswered.Clear();
        (Service, Account, WasRenewed) = (service, null, wasRenewed);
    }

    private static void DeliverAnswers()
    {
        List<Action> due = [];
        Unanswered.RemoveAll(each =>
        {
            var isDue = each.Task.IsCompleted || Time.Elapsed > each.Deadline;
            if (isDue)
                due.Add(each.Deliver);
            return isDue;
        });
        if (Unanswered.Count > 0)
            Stage.Post(DeliverAnswers);
        due.ForEach(Faults.Guard);
    }
}
