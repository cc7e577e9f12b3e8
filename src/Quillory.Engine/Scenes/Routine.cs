namespace Quillory.Engine.Scenes;

/// <summary>Steps spread over frames. Routines resume in due order, first come first, and die with their owner.</summary>
public sealed class Routine
{
    private static readonly PriorityQueue<Routine, (double Due, long Ticket)> Waiting = new();
    private static readonly List<Routine> Arrivals = [];
    private static long tickets;

    private readonly SceneObject owner;
    private readonly IEnumerator<Wait> steps;
    private Func<bool>? condition;
    private double due;
    private bool isOver;

    private Routine(SceneObject owner, IEnumerator<Wait> steps) => (this.owner, this.steps) = (owner, steps);

    public bool IsRunning => !isOver && !owner.IsDestroyed;

    public void Stop() => isOver = true;

    internal static Routine Start(SceneObject owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps.GetEnumerator());
        routine.Resume();
        return routine;
    }

    /// <summary>Queues what began to wait before this frame, so that no wait ends in the frame it began in.</summary>
    internal static void AdmitArrivals()
    {
        foreach (var routine in Arrivals)
            Waiting.Enqueue(routine, (routine.due, tickets++));
        Arrivals.Clear();
    }

    internal static void ResumeDue()
    {
        while (Waiting.TryPeek(out _, out var turn) && turn.Due <= Time.Elapsed)
            Waiting.Dequeue().Resume();
    }

    private void Resume() => Faults.Guard(this, static routine => routine.Advance());

    private void Advance()
    {
        if (!IsRunning)
            return;
        if (condition?.Invoke() == false)
            Suspend(Wait.Until(condition));
        else if (steps.MoveNext())
            Suspend(steps.Current);
        else
            isOver = true;
    }

    private void Suspend(Wait wait)
    {
        condition = wait.Condition;
        due = Time.Elapsed + wait.Duration;
        Arrivals.Add(this);
    }
}
