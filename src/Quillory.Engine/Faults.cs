using System.Runtime.ExceptionServices;

namespace Quillory.Engine;

/// <summary>Where exceptions go that must not stop the frame. With no sink set they are thrown on.</summary>
public static class Faults
{
    public static Action<Exception>? Sink { get; set; }

    public static void Report(Exception fault)
    {
        if (Sink is null)
            ExceptionDispatchInfo.Throw(fault);
        Sink(fault);
    }

    public static void Report(string message) => Report(new InvalidOperationException(message));

    /// <summary>Runs the action, if any, and reports what it throws.</summary>
    public static void Guard(Action? action) => Guard(action, static action => action?.Invoke());

    /// <summary>The same without a closure, for callbacks that run every frame.</summary>
    public static void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception fault) when (Sink is not null)
        {
            Sink(fault);
        }
    }
}
