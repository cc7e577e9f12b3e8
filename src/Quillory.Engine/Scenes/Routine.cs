namespace Quillory.Engine.Scenes;

/// <summary>Steps spread over frames. Routines resume in due order, first come first, and die with their owner.</summary>
public sealed class Routine
{
    private static readonly DueQueue ByGameTime = new();
    private static readonly DueQueue ByRealTime = new();
    private static readonly List<Routine> Arrivals = [];
    private static List<Routine> atEndOfFrame = [];
    private static List<Routine> endingNow = [];

    private readonly SceneObject owner;
    private readonly IEnumerator<Wait> steps;
    private Func<bool>? condition;
    private WaitClock clock;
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
            (routine.clock == WaitClock.Real ? ByRealTime : ByGameTime).Add(routine, routine.due);
        Arrivals.Clear();
    }

    internal static void ResumeDue()
    {
        ByGameTime.ResumeUntil(Time.Elapsed);
        ByRealTime.ResumeUntil(Time.Real);
    }

    /// <summary>Resumes those that wait for the end of this frame; those that wait again wait for the next one's.</summary>
    internal static void ResumeAtEndOfFrame()
    {
        (endingNow, atEndOfFrame) = (atEndOfFrame, endingNow);
        foreach (var routine in endingNow)
            routine.Resume();
        endingNow.Clear();
    }

    internal void Resume() => Faults.Guard(this, static routine => routine.Advance());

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
        (condition, clock) = (wait.Condition, wait.Clock);
        due = (clock == WaitClock.Real ? Time.Real : Time.Elapsed) + wait.Duration;
        if (clock == WaitClock.EndOfFrame)
            atEndOfFrame.Add(this);
        else
            Arrivals.Add(this);
    }
}
