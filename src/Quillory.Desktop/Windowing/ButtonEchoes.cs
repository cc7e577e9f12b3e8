using SDL;

namespace Quillory.Desktop;

/// <summary>
/// Tells a mouse button's echo from a second click. On X11 a click whose press and release come in the same instant,
/// as a quick tap on a touchpad may, is often reported twice: once as the pointing device's and again as the
/// display's shared pointer's, which the window library fails to merge when the release comes first. The copy comes
/// at the same point, mostly within a millisecond of the release, but on a busy machine a frame later; no hand lets
/// go and presses again that soon. Reports are timed as they are read, so a real double click that waited out a long
/// frame counts once too.
/// </summary>
internal sealed class ButtonEchoes
{
    private const byte NoButton = 0;

    private static readonly ulong EchoNanoseconds = (ulong)TimeSpan.FromMilliseconds(40).TotalNanoseconds;

    private SDL_MouseButtonEvent lastRelease;

    /// <summary>The button whose echo has been pressed and is still to be released.</summary>
    private byte echoing;

    /// <summary>Whether the event repeats the click before it, and the game must not hear it.</summary>
    public bool IsEcho(in SDL_MouseButtonEvent e)
    {
        if (e.down)
        {
            echoing = Repeats(e, lastRelease) ? e.button : NoButton;
            return echoing != NoButton;
        }
        if (echoing == e.button)
        {
            echoing = NoButton;
            return true;
        }
        lastRelease = e;
        return false;
    }

    private static bool Repeats(in SDL_MouseButtonEvent press, in SDL_MouseButtonEvent release) =>
        press.button == release.button
        && press.x == release.x
        && press.y == release.y
        && press.timestamp - release.timestamp < EchoNanoseconds;
}
