using Quillory.Desktop;
using SDL;

namespace Quillory.Tests;

public sealed class WindowInputTests : UiTest
{
    private static readonly Letterbox Box = new(Device.Screen.Size);

    /// <summary>Each report is a press or a release of the left button, as the window reads them, or a frame.</summary>
    [Theory]
    [InlineData("press, release, press, release", 1)]
    [InlineData("press, release, press, release, frame, frame, press, release, press, release", 2)]
    [InlineData("press, release, frame, press, release", 1)]
    [InlineData("press, release, frame, frame, press, release", 2)]
    public void AClickThatTheWindowReportsTwiceInAnInstantClicksOnce(string reports, int clicks)
    {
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
        Step(frames: 10);

        Assert.Equal(clicks, heard);
    }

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
