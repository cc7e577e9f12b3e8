/*
 * Feeds hand-built SDL events to WindowInput and checks which buttons or keys the game then hears.
 * Each test makes its own WindowInput, passes events to Take along with the shared letterbox, and
 * runs Step so that the game's frames act on them. Where an event may belong to an older picture,
 * PointerInput.FrameShown marks the moment a made frame reaches the screen, and the isBehind
 * argument says that the event came before it. The order of Step, Take and FrameShown is therefore
 * part of what is tested.
 */
using Quillory.Desktop;
using SDL;

namespace Quillory.Tests;

public sealed class WindowInputTests : UiTest
{
    /// <summary>
    /// Serves both ways: ToWindow turns a button's middle into a window point, and Take gets the
    /// same box to read that point back.
    /// </summary>
    private static readonly Letterbox Box = new(Device.Screen.Size);

    /// <summary>Each report is a press or a release of the left button, as the window reads them, or a frame.</summary>
    [Theory]
    [InlineData("press, release, press, release", 1)]
    [InlineData("press, release, press, release, frame, frame, press, release, press, release", 2)]
    [InlineData("press, release, frame, press, release", 1)]
    [InlineData("press, release, frame, frame, press, release", 2)]
    public void AClickThatTheWindowReportsTwiceInAnInstantClicksOnce(string reports, int clicks)
    {
        // A repeated click counts as the same one when no frame or a single frame lies between the
        // pairs, and as a new one after two frames.
        var heard = 0;
        Screen.With(Kit.Button(out var button, "Ok").OnClick(() => heard++));
        Step();
        var input = new WindowInput();
        var point = Box.ToWindow(MiddleOf(button.Node));

        foreach (var report in reports.Split(", "))
        {
            if (report == "frame")
                Step();
            else
                input.Take(ButtonEvent(report == "press", point), Box);
        }
        // The extra frames give a late second click time to arrive, so a count of 1 means that the
        // repeat was dropped and not merely delayed.
        Step(frames: 10);

        Assert.Equal(clicks, heard);
    }

    /// <summary>
    /// A frame that takes long puts a cover over the button that the screen still shows. A click made meanwhile, taken
    /// before the cover's frame is shown, goes to what the player saw; one made after it goes to the cover.
    /// </summary>
    [Theory]
    [InlineData("while the cover was made", "shown")]
    [InlineData("pressed meanwhile and let go once the cover showed", "shown")]
    [InlineData("after the cover showed", "cover")]
    [InlineData("on a button gone meanwhile", "")]
    [InlineData("pressed meanwhile and let go far away once the cover showed", "")]
    public void AClickGoesToWhatWasOnTheScreenWhenItWasMade(string click, string expected)
    {
        List<string> heard = [];
        var shown = Kit.Button(out var button, "Shown").OnClick(() => heard.Add("shown")).Under(Screen);
        Step();
        PointerInput.FrameShown();
        var input = new WindowInput();
        // Worked out before the cover is added or the button destroyed, so every case aims at the
        // place where the first button stood.
        var point = Box.ToWindow(MiddleOf(button.Node));

        Kit.Button(out _, "Cover", width: 400, height: 400).OnClick(() => heard.Add("cover")).Under(Screen);
        if (click == "on a button gone meanwhile")
            shown.Destroy();
        Step();
        // The case's wording sets the flags. "pressed meanwhile and let go once the cover showed"
        // gives a press behind and a release not behind, so the release is sent only after
        // FrameShown.
        var isPressBehind = click != "after the cover showed";
        var isReleaseBehind = isPressBehind && !click.EndsWith("once the cover showed", StringComparison.Ordinal);
        // Moves the release 100 window units down, off the pressed button, so that neither button
        // may hear a click.
        var release = click.Contains("far away", StringComparison.Ordinal) ? point + new Vector2(0, 100) : point;
        // In the "after the cover showed" case this press still precedes the FrameShown call
        // below; only the false flag marks it as meant for the cover.
        input.Take(ButtonEvent(isDown: true, point), Box, isPressBehind);
        if (isReleaseBehind)
            input.Take(ButtonEvent(isDown: false, release), Box, isBehind: true);
        PointerInput.FrameShown();
        if (!isReleaseBehind)
            input.Take(ButtonEvent(isDown: false, release), Box);
        Step(frames: 3);

        Assert.Equal(expected, string.Join(", ", heard));
    }

    /// <summary>Esc made while a window was being made over another takes the way out that the screen showed.</summary>
    [Theory]
    [InlineData(true, "shown")]
    [InlineData(false, "cover")]
    public void EscGoesToTheWayOutOnTheScreenWhenItWasPressed(bool isBehind, string expected)
    {
        List<string> heard = [];
        Kit.Button(out _, "Shown").BacksOut().OnClick(() => heard.Add("shown")).Under(Screen);
        Step();
        PointerInput.FrameShown();
        var input = new WindowInput();

        Kit.Patch("Cover", 600, 600)
            .With(Kit.Button(out _, "CoverClose").BacksOut().OnClick(() => heard.Add("cover")))
            .Under(Screen);
        Step();
        // Both cases send the same key at the same point; the flag alone decides which of the two
        // way-out buttons hears it.
        input.Take(KeyEvent(SDL_Keycode.SDLK_ESCAPE, SDL_Keymod.SDL_KMOD_NONE), Box, isBehind);
        PointerInput.FrameShown();
        Step();

        Assert.Equal(expected, string.Join(", ", heard));
    }

    [Theory]
    [InlineData(SDL_Keycode.SDLK_F11, SDL_Keymod.SDL_KMOD_NONE, Key.FullScreen)]
    [InlineData(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_LALT, Key.FullScreen)]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, SDL_Keymod.SDL_KMOD_RALT, Key.FullScreen)]
    [InlineData(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_NONE, Key.Enter)]
    [InlineData(SDL_Keycode.SDLK_ESCAPE, SDL_Keymod.SDL_KMOD_NONE, Key.Escape)]
    public void TheDesktopsKeysReachTheGameAsItsOwn(SDL_Keycode code, SDL_Keymod held, Key expected)
    {
        var input = new WindowInput();
        input.Take(KeyEvent(code, held), Box);
        Step();

        // Compares the whole list, so Alt with Return must give FullScreen alone, with no Enter
        // beside it.
        Assert.Equal([expected], Keyboard.Strokes.ToArray().Select(stroke => stroke.Key));
    }

    /// <summary>
    /// SDL_Event is a union whose members all begin with the type, so filling in the key member
    /// also sets the event's type.
    /// </summary>
    private static SDL_Event KeyEvent(SDL_Keycode code, SDL_Keymod held) =>
        new()
        {
            key = new SDL_KeyboardEvent
            {
                type = SDL_EventType.SDL_EVENT_KEY_DOWN,
                key = code,
                mod = held,
                down = true,
            },
        };

    /// <summary>
    /// Takes the point in window coordinates, as SDL reports them, not in the game's own.
    /// </summary>
    private static SDL_Event ButtonEvent(bool isDown, Vector2 point) =>
        new()
        {
            button = new SDL_MouseButtonEvent
            {
                type = isDown ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP,
                button = (byte)SDLButton.SDL_BUTTON_LEFT,
                down = isDown,
                x = point.X,
                y = point.Y,
            },
        };
}
