using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Quillory.Engine.Scenes;

/// <summary>
/// A node or a component. Once destroyed it compares equal to null with <c>==</c>, though not with <c>is null</c>
/// or <c>?.</c>, and writing to it does no harm.
/// </summary>
public abstract class SceneObject
{
    public bool IsDestroyed { get; private protected set; }

    /// <summary>True from the call to <see cref="Destroy"/> on, although the object lasts until the frame ends.</summary>
    public bool IsDoomed { get; private protected set; }

    public static bool operator ==([NotNullWhen(false)] SceneObject? a, SceneObject? b) =>
        ReferenceEquals(a, b) || (IsGone(a) && IsGone(b));

    public static bool operator !=([NotNullWhen(true)] SceneObject? a, SceneObject? b) => !(a == b);

    /// <summary>Destroys the object at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;
        IsDoomed = true;
        Lifecycle.DestroyLater(this);
    }

    /// <summary>Destroys the object within this call.</summary>
    public abstract void DestroyNow();

    /// <summary>Runs the action in a later frame, once the time has passed, unless this object is gone by then.</summary>
    public Routine After(float seconds, Action action) => Run(WaitThen(seconds, action));

    /// <summary>Runs the steps up to their first wait now, and the rest as they fall due while this object lives.</summary>
    public Routine Run(IEnumerable<Wait> steps) => Routine.Start(this, steps);

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    private static bool IsGone(SceneObject? subject) => subject is null || subject.IsDestroyed;

    private static IEnumerable<Wait> WaitThen(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
