namespace Quillory.Game.Toolkit;

/// <summary>Small helpers that every part of the game uses.</summary>
public static partial class Utility
{
    private static int mainThreadId = -1;

    public static void RegisterMainThread() => mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Runs the action now on the main thread, and from any other in the next frame. It never throws.</summary>
    public static void ActionWithMainThread(Action? action)
    {
        if (Environment.CurrentManagedThreadId == mainThreadId)
            Faults.Guard(action);
        else if (action is not null)
            Stage.Post(action);
    }

    /// <summary>The first active component of a type, or else the first inactive one.</summary>
    public static T? FindObject<T>()
        where T : class => Stage.Find<T>() ?? Stage.Find<T>(includeInactive: true);

    /// <summary>Every component of a type, active or not.</summary>
    public static List<T> FindObjects<T>()
        where T : class => Stage.FindAll<T>(includeInactive: true);
}
