namespace Quillory.Tests;

/// <summary>A test on an empty stage, where a fault is thrown at once.</summary>
public abstract class StageTest : IDisposable
{
    protected const float FrameSeconds = 1f / 60;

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
}
