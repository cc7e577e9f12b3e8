namespace Quillory.Engine.Animation;

/// <summary>A stretch of time with eased tweens and callbacks on it.</summary>
public sealed class Clip(float seconds, bool loops = false)
{
    private readonly List<(float From, float To, Action<float> Pose, Func<float, float> Ease)> tweens = [];
    private readonly List<(float Time, Action Callback)> cues = [];

    public float Seconds => seconds;

    public bool Loops => loops;

    /// <summary>Takes a pose from 0 to 1 over the whole clip.</summary>
    public Clip Tween(Action<float> pose, Func<float, float>? ease = null) => Tween(0, seconds, pose, ease);

    /// <summary>Takes a pose from 0 to 1 between two times, and leaves it alone outside them.</summary>
    public Clip Tween(float from, float to, Action<float> pose, Func<float, float>? ease = null)
    {
        tweens.Add((from, to, pose, ease ?? Ease.Out));
        return this;
    }

    /// <summary>Calls back when the clip passes a time. Give callbacks in the order of their times.</summary>
    public Clip At(float time, Action callback)
    {
        cues.Add((MathF.Min(time, seconds), callback));
        return this;
    }

    /// <summary>Calls a method with an argument when the clip passes a time, as an event on its timeline.</summary>
    public Clip At(float time, Action<int> method, int argument) => At(time, () => method(argument));

    /// <inheritdoc cref="At(float, Action{int}, int)"/>
    public Clip At(float time, Action<float> method, float argument) => At(time, () => method(argument));

    /// <summary>Calls back at the end.</summary>
    public Clip Then(Action callback) => At(seconds, callback);

    /// <summary>Plays what lies after one time and up to another.</summary>
    internal void Play(float after, float until)
    {
        foreach (var (from, to, pose, ease) in tweens)
        {
            if (until >= from && after < to)
                pose(ease(until >= to ? 1 : Maths.InverseLerp(from, to, until)));
        }
        foreach (var (time, callback) in cues)
        {
            if (after < time && time <= until)
                callback();
        }
    }
}
