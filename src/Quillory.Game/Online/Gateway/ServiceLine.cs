using Quillory.Service;

namespace Quillory.Game.Online;

/// <summary>
/// One run's line to the service and who is signed in on it. Answers come on the main thread, in a later frame, each as
/// soon as it is there, so that a slow one holds back no other; those that are there together come in the order asked.
/// </summary>
/// <param name="service">Null plays offline.</param>
/// <param name="wasRenewed">The service had lost what it kept, and began anew.</param>
public sealed class ServiceLine(IGameService? service, bool wasRenewed)
{
    /// <summary>Longer than any screen waits, so that the screen's own time-out speaks first.</summary>
    private const float PatienceSeconds = 45;

    private readonly List<(Task Task, double Deadline, Action Deliver)> unanswered = [];

    public IGameService? Service { get; set; } = service;

    /// <summary>Who requests are sent as.</summary>
    public SignedIn? Account { get; internal set; }

    public bool IsSignedIn => Account is not null;

    /// <summary>The player's own account is made again on a service that has lost it.</summary>
    public bool WasRenewed => wasRenewed;

    /// <summary>The player's own session, which vouches for them while they visit another account.</summary>
    internal SignedIn? OwnAccount { get; set; }

    /// <summary>Counts registrations, so that one that was given up on cannot overwrite its successor's ID.</summary>
    internal int LatestRegistration { get; set; }

    public bool IsLoggingIn { get; internal set; }

    public bool IsFileBusy { get; internal set; }

    /// <summary>Reports of rooms are being sent, as another account, one after the other.</summary>
    public bool IsSendingReports { get; internal set; }

    public bool IsLockedOut { get; internal set; }

    public bool IsHeldElsewhere { get; internal set; }

    /// <summary>Sends as the account that is signed in now, unless another is given.</summary>
    public void Send<T>(IRequest<T> request, Action<Reply<T>> answer, SignedIn? sender = null)
    {
        var ticket = (sender ?? Account)?.Ticket;
        var task = Service?.Send(request, ticket) ?? Task.FromResult<Reply<T>>(ServiceError.Unreachable);
        if (unanswered.Count == 0)
            Stage.Post(DeliverAnswers);
        unanswered.Add((task, Time.Elapsed + PatienceSeconds, Deliver));

        void Deliver()
        {
            var reply = task.IsCompletedSuccessfully ? task.Result : ServiceError.Unreachable;
            if (reply.Error == ServiceError.NotSignedIn && Account?.Ticket == ticket)
                Account = null;
            answer(reply);
        }
    }

    /// <summary>Drops what is still unanswered, which nobody who asked it is left to hear.</summary>
    internal void Close() => unanswered.Clear();

    private void DeliverAnswers()
    {
        List<Action> due = [];
        unanswered.RemoveAll(each =>
        {
            var isDue = each.Task.IsCompleted || Time.Elapsed > each.Deadline;
            if (isDue)
                due.Add(each.Deliver);
            return isDue;
        });
        if (unanswered.Count > 0)
            Stage.Post(DeliverAnswers);
        due.ForEach(Faults.Guard);
    }
}
