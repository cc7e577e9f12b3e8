/*
 * Enlisted components wait in a queue until StartNewcomers moves them to the started list, which
 * CallRunning walks in order. Destroy requests wait in a second queue until Sweep carries them out
 * and then drops stopped components. A component's IsListed flag spans both the queue and the
 * list, so it is not entered twice.
 */
using System.Reflection;

namespace Quillory.Engine.Scenes;

/// <summary>Calls the running components in the order in which they started, and carries out destruction.</summary>
internal static class Lifecycle
{
    private static readonly string[] FrameCallbacks =
    [
        "OnFirstFrame",
        "OnUpdate",
        "OnLateUpdate",
        "OnFocusChanged",
        "OnPauseChanged",
        "OnQuit",
    ];

    private static readonly Dictionary<Type, bool> WantsFramesByType = [];
    private static readonly Queue<Component> Starting = [];
    private static readonly List<Component> Started = [];
    private static readonly Queue<SceneObject> Doomed = [];

    public static void Enlist(Component component)
    {
        FixedSteps.Enlist(component);
        if (component.IsListed || !WantsFrames(component.GetType()))
            return;
        component.IsListed = true;
        Starting.Enqueue(component);
    }

    public static void DestroyLater(SceneObject subject) => Doomed.Enqueue(subject);

    public static void StartNewcomers()
    {
        // Components enlisted by a starting one join this same pass.
        while (Starting.TryDequeue(out var component))
        {
            if (DropIfStopped(component))
                continue;
            Started.Add(component);
            Faults.Guard(component, static component => component.StartOnce());
        }
    }

    public static void CallRunning(Action<Component> callback)
    {
        // Indexing lets a callback lengthen the list, where foreach would throw.
        for (var i = 0; i < Started.Count; i++)
        {
            if (Started[i].IsRunning)
                Faults.Guard(Started[i], callback);
        }
    }

    public static void Sweep()
    {
        // Destruction comes first, so that the components it stops leave the list in this sweep.
        while (Doomed.TryDequeue(out var subject))
            subject.DestroyNow();
        Started.RemoveAll(static component => DropIfStopped(component));
    }

    private static bool DropIfStopped(Component component)
    {
        // Clearing the flag lets a component enlist again later, at the end of the order.
        component.IsListed = component.IsRunning;
        return !component.IsListed;
    }

    // A room holds thousands of sprites and colliders that would only be called to do nothing.
    private static bool WantsFrames(Type type)
    {
        if (!WantsFramesByType.TryGetValue(type, out var wants))
            WantsFramesByType[type] = wants = OverridesFrameCallback(type);
        return wants;
    }

    /// <summary>
    /// An inherited callback still has Component as its declaring type, so only an override in a
    /// subclass counts.
    /// </summary>
    private static bool OverridesFrameCallback(Type type) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
            .Any(method => method.DeclaringType != typeof(Component) && FrameCallbacks.Contains(method.Name));
}
