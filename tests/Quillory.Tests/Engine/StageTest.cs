namespace Quillory.Tests;

/// <summary>A test on an empty stage, where a fault is thrown at once.</summary>
public abstract class StageTest : IDisposable
{
    protected const float FrameSeconds = 1f / 60;

    /// <summary>A slow mouse rests this long between its reports, long enough to count as still.</summary>
    protected const int RestFrames = 18;

    protected StageTest()
    {
        Faults.Sink = null;
        Stage.Clear();
        Chance.Seed(1);
    }

    public virtual void Dispose()
    {
        Stage.Clear();
        GC.SuppressFinalize(this);
    }

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Stage.Step(FrameSeconds);
    }

    protected static void Play(float seconds) => Step(Maths.Ceiling(seconds / FrameSeconds));

    /// <summary>
    /// A touch through the real input path: pressed at the first point, moved to each point between, and let go at the
    /// last a frame after the last move. Before each move it rests this many frames.
    /// </summary>
    protected static void Stroke(int restFrames, params Vector2[] points)
    {
        InputInbox.Finger(0, points[0], TouchPhase.Began);
        Step();
        foreach (var point in points[1..^1])
        {
            Step(restFrames);
            InputInbox.Finger(0, point, TouchPhase.Moved);
            Step();
        }
        InputInbox.Finger(0, points[^1], TouchPhase.Ended);
        Step();
    }

    /// <summary>The points of a stroke from one point to another in even moves, let go where the last move ends.</summary>
    protected static Vector2[] Moves(Vector2 from, Vector2 to, int moves) =>
        [from, .. Enumerable.Range(1, moves).Select(move => Vector2.Lerp(from, to, (float)move / moves)), to];
}
