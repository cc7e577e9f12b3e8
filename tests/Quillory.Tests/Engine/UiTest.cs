/*
 * Drives the interface with one finger through the input inbox, playing a frame after each change
 * so that the press, moves and release of Tap and Drag arrive in separate frames.
 */
namespace Quillory.Tests;

/// <summary>A test with a canvas, which it works through the real input path.</summary>
public abstract class UiTest : StageTest
{
    protected UiTest() => Screen = Kit.Canvas("Screen");

    protected Node Screen { get; }

    protected static Vector2 MiddleOf(Node node) => node.Rect().OnScreen.Center;

    protected static void Finger(Vector2 point, TouchPhase change)
    {
        InputInbox.Finger(0, point, change);
        Step();
    }

    protected static void Tap(Node node)
    {
        // A frame passes before the middle is measured, so the tap goes to where the node is after
        // it.
        Step();
        Tap(MiddleOf(node));
    }

    protected internal static void Tap(Vector2 point)
    {
        Finger(point, TouchPhase.Began);
        Finger(point, TouchPhase.Ended);
    }

    protected internal static void Drag(Vector2 from, Vector2 to)
    {
        const int Moves = 10;
        Finger(from, TouchPhase.Began);
        for (var i = 1; i <= Moves; i++)
            Finger(Vector2.Lerp(from, to, (float)i / Moves), TouchPhase.Moved);
        Finger(to, TouchPhase.Ended);
    }
}
