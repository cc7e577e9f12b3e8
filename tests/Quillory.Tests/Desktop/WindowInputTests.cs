using System.Globalization;
using Quillory.Desktop;
using SDL;

namespace Quillory.Tests;

public sealed class WindowInputTests : UiTest
{
    private static readonly Letterbox Box = new(Device.Screen.Size);

    /// <summary>
    /// Each report is a press or a release of the left button and the milliseconds at which it was read, or the end of
    /// a frame.
    /// </summary>
    [Theory]
    [InlineData("press 0, release 0.06, press 0.27, release 0.3", 1)]
    [InlineData(
        "press 0, release 0.06, press 0.27, release 0.3, press 150, release 150.1, press 150.3, release 150.4",
        2
    )]
    [InlineData("press 0, release 40, press 120, release 160", 2)]
    [InlineData("press 0, release 0.06, frame, press 33, release 33.1", 1)]
    [InlineData("press 0, release 0.06, frame, frame, press 40.1, release 40.2", 2)]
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
                input.Take(ButtonEvent(report, point), Box);
        }
        Step(frames: 10);

        Assert.Equal(clicks, heard);
    }

    private static SDL_Event ButtonEvent(string report, Vector2 point)
    {
        var words = report.Split(' ');
        var isDown = words[0] == "press";
        var at = TimeSpan.FromMilliseconds(double.Parse(words[1], CultureInfo.InvariantCulture));
        return new SDL_Event
        {
            button = new SDL_MouseButtonEvent
            {
                type = isDown ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP,
                timestamp = (ulong)at.TotalNanoseconds,
                button = (byte)SDLButton.SDL_BUTTON_LEFT,
                down = isDown,
                x = point.X,
                y = point.Y,
            },
        };
    }
}
