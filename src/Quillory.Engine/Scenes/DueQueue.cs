namespace Quillory.Engine.Scenes;

/// <summary>Routines in the order in which they fall due on one clock, first come first among equals.</summary>
internal sealed class DueQueue
{
    private readonly PriorityQueue<Routine, (double Due, long Ticket)> waiting = new();
    private long tickets;

    public void Add(Routine routine, double due) => waiting.Enqueue(routine, (due, tickets++));

    public void ResumeUntil(double now)
    {
        while (waiting.TryPeek(out _, out var turn) && turn.Due <= now)
            waiting.Dequeue().Resume();
    }
}
