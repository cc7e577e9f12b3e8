namespace Quillory.Engine.Scenes;

/// <summary>The phase of the frame in which <see cref="IFixedStep"/> components run, as many steps as the time holds.</summary>
public static class FixedSteps
{
    public const float Seconds = 1f / 60;

    /// <summary>A frame that holds more steps drops the rest: a slow machine slows the game rather than falling behind for good.</summary>
    public const int MostPerFrame = 5;

    // A frame of 1/60 s, added up in floats, comes a hair short of a step now and then.
    private const double Slack = 1e-6;

    private static readonly List<Component> Steppers = [];
    private static readonly HashSet<Component> Listed = [];
    private static double owed;

    internal static void Enlist(Component component)
    {
        if (component is IFixedStep && Listed.Add(component))
            Steppers.Add(component);
    }

    /// <summary>Runs the steps that a frame of so many seconds brings due.</summary>
    internal static void Run(float frameSeconds)
    {
        owed += frameSeconds;
        for (var steps = 0; owed >= Seconds - Slack; steps++)
        {
            if (steps == MostPerFrame)
            {
                owed = 0;
                return;
            }
            owed -= Seconds;
            StepAll();
        }
    }

    /// <summary>Forgets the time owed, so that a new stage starts on a step.</summary>
    internal static void Reset()
    {
        owed = 0;
        DropStopped();
    }

    private static void StepAll()
    {
        for (var i = 0; i < Steppers.Count; i++)
        {
            if (Steppers[i].IsRunning)
                Faults.Guard(Steppers[i], static component => ((IFixedStep)component).Step(Seconds));
        }
        DropStopped();
    }

    private static void DropStopped() =>
        Steppers.RemoveAll(static component => !component.IsRunning && Listed.Remove(component));
}
