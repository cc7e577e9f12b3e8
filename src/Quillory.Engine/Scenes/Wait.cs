namespace Quillory.Engine.Scenes;

/// <summary>
/// What a routine waits for before its next step. Every wait lasts at least until the next frame, except
/// <see cref="EndOfFrame"/>, which comes later in the same one.
/// </summary>
public readonly struct Wait
{
    private Wait(WaitClock clock, double duration, Func<bool>? condition) =>
        (Clock, Duration, Condition) = (clock, duration, condition);

    public static Wait NextFrame => default;

    /// <summary>Until the frame's components, routines and late updates have run and its layout has settled.</summary>
    public static Wait EndOfFrame => new(WaitClock.EndOfFrame, 0, null);

    internal WaitClock Clock { get; }
    internal double Duration { get; }
    internal Func<bool>? Condition { get; }

    /// <summary>Game seconds, which stand still while <see cref="Time.Scale"/> is 0.</summary>
    public static Wait Seconds(float seconds) => new(WaitClock.Game, seconds, null);

    /// <summary>Real seconds, which pass also while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitClock.Real, seconds, null);

    /// <summary>Checks the condition once a frame, also while the game is paused.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitClock.Game, 0, condition);
}
