using System.Collections.Concurrent;

namespace Quillory.Engine.Scenes;

/// <summary>The world: the loaded scenes and the frame that drives them.</summary>
public static partial class Stage
{
    private static readonly ConcurrentQueue<Action> Posted = [];

    /// <summary>Raised when all else in the frame is done and the layout has settled, before it is drawn.</summary>
    public static event Action? FrameEnding;

    /// <summary>Runs one frame that stands for the given time.</summary>
    public static void Step(float seconds)
    {
        Time.Advance(seconds);
        Routine.AdmitArrivals();
        InputInbox.Deliver();
        RunPosted();
        WebRequest.AbortOrphans();
        Lifecycle.StartNewcomers();
        Faults.Guard(PointerInput.Dispatch);
        Faults.Guard(BackKey.Dispatch);
        Lifecycle.StartNewcomers();
        FixedSteps.Run(Time.Delta);
        Lifecycle.CallRunning(static component => component.RunUpdate());
        Routine.ResumeDue();
        Collider.ReportContacts();
        Lifecycle.StartNewcomers();
        Lifecycle.CallRunning(static component => component.RunLateUpdate());
        Lifecycle.StartNewcomers();
        Lifecycle.Sweep();
        Faults.Guard(Canvases.Settle);
        Routine.ResumeAtEndOfFrame();
        Faults.Guard(FrameEnding);
    }

    /// <summary>Runs the action at the start of the next frame. Any thread may call this.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>Tells the game that it is closing: a loss of focus, and then the quit.</summary>
    public static void Quit()
    {
        SetFocus(false);
        Lifecycle.CallRunning(static component => component.RunQuit());
        Preferences.Save();
    }

    /// <summary>Destroys everything, kept nodes too, and forgets pending work and input.</summary>
    public static void Clear()
    {
        ReplaceAllWith(new Scene(""));
        Kept.DestroyRoots();
        Posted.Clear();
        Lifecycle.Sweep();
        FixedSteps.Reset();
        InputInbox.Clear();
        PointerInput.Clear();
        Time.ResetScale();
        ForgetAttention();
    }

    private static void RunPosted()
    {
        // What these actions post in turn waits for the next frame.
        for (var due = Posted.Count; due > 0 && Posted.TryDequeue(out var action); due--)
            Faults.Guard(action);
    }
}
