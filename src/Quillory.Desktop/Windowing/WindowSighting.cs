using SDL;

namespace Quillory.Desktop;

/// <summary>
/// What one look at the event queue says of the window's state. The system reports a minimised window's lost focus
/// before or after the minimising, as it likes; the game hears the pause first when it goes and last when it comes back.
/// </summary>
public sealed class WindowSighting
{
    private bool? isMinimised;
    private bool? hasFocus;

    public bool LosesFocus => hasFocus == false;

    /// <summary>Takes the event if it is one of the window's showing or focus, and says whether it was.</summary>
    public bool Take(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                isMinimised = true;
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                isMinimised = false;
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                hasFocus = true;
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                hasFocus = false;
                return true;
            default:
                return false;
        }
    }

    /// <param name="isMinimisedNow">The window's state as the system has it, since a focus loss may come first.</param>
    public void Tell(bool isMinimisedNow)
    {
        if (isMinimised == true || (LosesFocus && isMinimisedNow))
            Stage.Minimise();
        else if (isMinimised == false && Stage.IsPaused)
            Stage.Restore();
        if (hasFocus is { } focus)
            Stage.SetFocus(focus);
    }
}
