using System.Diagnostics;

namespace Quillory.Engine.Input;

/// <summary>
/// The one way in for input: the host queues what happened, and each frame takes as much as it can without losing
/// anything. A press and its release never share a frame. Points are in screen units from the bottom left.
/// </summary>
public static class InputInbox
{
    /// <summary>Each entry applies itself, or answers false to wait for the next frame.</summary>
    private static readonly Queue<Func<bool>> Pending = [];

    private static long lastActive = Stopwatch.GetTimestamp();

    public static bool IsEmpty => Pending.Count == 0;

    /// <summary>Real time since input last came in or a finger was last held down, for hosts that draw less meanwhile.</summary>
    public static TimeSpan SinceActive => Stopwatch.GetElapsedTime(lastActive);

    /// <param name="isBehind">Whether it was made while the screen showed the frame before the last one shown.</param>
    public static void Finger(int finger, Vector2 point, TouchPhase change, bool isBehind = false) =>
        Pending.Enqueue(() => Touches.TryApply(finger, point, change, isBehind));

    /// <summary>The pointer moved. While the left button is held, report finger 0 as well.</summary>
    public static void MouseMoved(Vector2 point) =>
        Enqueue(() =>
        {
            if (Mouse.IsPanning)
                Mouse.Pan += point - Mouse.Position;
            Mouse.Position = point;
        });

    public static void RightButton(bool isDown) => Enqueue(() => Mouse.IsPanning = isDown);

    public static void Wheel(float notches) => Enqueue(() => Mouse.Wheel += notches);

    /// <param name="isBehind">Whether it was made while the screen showed the frame before the last one shown.</param>
    public static void KeyDown(Key key, bool isBehind = false) => Enqueue(() => Keyboard.Press(key, isBehind));

    public static void KeyUp(Key key) => Enqueue(() => Keyboard.Release(key));

    public static void Text(string text) => Enqueue(() => Keyboard.Type(text));

    public static void Composition(string text) => Enqueue(() => Keyboard.Composition = text);

    internal static void Deliver()
    {
        Touches.BeginFrame();
        Mouse.BeginFrame();
        Keyboard.BeginFrame();
        if (!IsEmpty || Touches.Count > 0 || Mouse.IsPanning)
            lastActive = Stopwatch.GetTimestamp();
        while (Pending.TryPeek(out var tryApply) && tryApply())
            Pending.Dequeue();
    }

    internal static void Clear()
    {
        Pending.Clear();
        Touches.Clear();
        Keyboard.Clear();
        Mouse.IsPanning = false;
    }

    private static void Enqueue(Action change) =>
        Pending.Enqueue(() =>
        {
            change();
            return true;
        });
}
