namespace Quillory.Engine.Scenes;

/// <summary>Whether the player can see the game and is playing it, as the host reports it.</summary>
public static partial class Stage
{
    /// <summary>Whether the game's window has the keyboard and the pointer.</summary>
    public static bool HasFocus { get; private set; } = true;

    /// <summary>Whether the game is out of sight, as in a minimised window.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>Tells the game that it went out of sight: the pause comes first, then the loss of focus.</summary>
    public static void Minimise()
    {
        SetPause(true);
        SetFocus(false);
    }

    /// <summary>Tells the game that it is back: the focus comes first, then the end of the pause.</summary>
    public static void Restore()
    {
        SetFocus(true);
        SetPause(false);
    }

    /// <summary>Tells the game of a change of focus alone, such as a click on another window. Repeats say nothing.</summary>
    public static void SetFocus(bool hasFocus)
    {
        if (hasFocus == HasFocus)
            return;
        HasFocus = hasFocus;
        Lifecycle.CallRunning(component => component.RunFocusChanged(hasFocus));
    }

    private static void SetPause(bool isPaused)
    {
        if (isPaused == IsPaused)
            return;
        IsPaused = isPaused;
        Lifecycle.CallRunning(component => component.RunPauseChanged(isPaused));
    }

    private static void ForgetAttention() => (HasFocus, IsPaused) = (true, false);
}
