/*
 * Feeds SDL window events to a fresh WindowSighting for each look, has it tell the stage, and
 * compares what an AttentionSpy wrote to the shared log. In a row of data the bar parts the looks
 * and a space parts the events of one look. Whatever the order of events within a look, the pause
 * is heard before the focus goes, and the focus returns before the pause ends.
 */
using Quillory.Desktop;
using SDL;

namespace Quillory.Tests;

public sealed class WindowSightingTests : StageTest
{
    private readonly List<string> log = [];

    [Theory]
    [InlineData("lost minimised", false, "pause on, focus off")]
    [InlineData("minimised lost", false, "pause on, focus off")]
    [InlineData("lost", true, "pause on, focus off")]
    [InlineData("lost", false, "focus off")]
    [InlineData("lost minimised | gained restored", false, "pause on, focus off, focus on, pause off")]
    [InlineData("lost minimised | restored gained", false, "pause on, focus off, focus on, pause off")]
    [InlineData("lost | gained", false, "focus off, focus on")]
    public void AMinimisedWindowPausesBeforeItLosesFocus(string looks, bool isMinimisedNow, string heard)
    {
        new Node("Spy").Add(new AttentionSpy(log));
        Stage.Step(FrameSeconds);
        foreach (var look in looks.Split(" | "))
        {
            var sighting = new WindowSighting();
            foreach (var name in look.Split(' '))
                Assert.True(sighting.Take(EventNamed(name)));
            // With true, a lone "lost" is still heard as a pause first, though no minimised event
            // came with it.
            sighting.Tell(isMinimisedNow && !look.Contains("restored"));
        }
        Assert.Equal(heard, string.Join(", ", log));
    }

    private static SDL_EventType EventNamed(string name) =>
        name switch
        {
            "lost" => SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST,
            "gained" => SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED,
            "minimised" => SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED,
            _ => SDL_EventType.SDL_EVENT_WINDOW_RESTORED,
        };
}
