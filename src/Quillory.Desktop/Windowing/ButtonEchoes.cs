using SDL;

namespace Quillory.Desktop;

/// <summary>
/// Tells a mouse button's echo from a second click. On X11 a click whose press and release come in the same instant,
/// as a quick tap on a touchpad may, is often reported twice: once as the pointing device's and again as the
/// display's shared pointer's, which the window library fails to merge when the release comes first. The copy comes
/// at the same point and is read with the release, or on a busy machine in the frame after it. A player's second
/// click that soon counts once too; nothing in the game asks for a double click.
/// </summary>
internal sealed class ButtonEchoes
{
    private const byte NoButton = 0;

    /// <summary>How many frames after a release its echo may still be read.</summary>
    private const int EchoFrames = 1;

    private SDL_MouseButtonEvent lastRelease;
    private int releaseFrame;

    /// <summary>The button whose echo has been pressed and is still to be released.</summary>
    private byte echoing;

    /// <summary>Whether the event repeats the click before it, and the game must not hear it.</summary>
    public bool IsEcho(in SDL_MouseButtonEvent e)
    {
        if (e.down)
        {
            echoing = Repeats(e) ? e.button : NoButton;
            return echoing != NoButton;
        }
        if (echoing == e.button)
        {
            echoing = NoButton;
            return true;
        }
        (lastRelease, releaseFrame) = (e, Time.Frame);
        return false;
    }

    private bool Repeats(in SDL_MouseButtonEvent press) =>
        press.button == lastRelease.button
        && press.x == lastRelease.x
        && press.y == lastRelease.y
        && Time.Frame - releaseFrame <= EchoFrames;
}
