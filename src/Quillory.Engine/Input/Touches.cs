using System.Runtime.InteropServices;

namespace Quillory.Engine.Input;

/// <summary>The fingers on the screen in this frame, in the order in which they came down.</summary>
public static class Touches
{
    /// <summary>A slow mouse reports less often than frames pass; it counts as moving for this long after each report.</summary>
    private const double StillAfterSeconds = 0.12;

    private static readonly List<Touch> Fingers = [];
    private static readonly Dictionary<int, double> LastMoved = [];

    public static int Count => Fingers.Count;

    public static ReadOnlySpan<Touch> All => CollectionsMarshal.AsSpan(Fingers);

    internal static void BeginFrame()
    {
        Fingers.RemoveAll(static touch => touch.IsLifted);
        foreach (ref var touch in CollectionsMarshal.AsSpan(Fingers))
        {
            var isMoving =
                LastMoved.TryGetValue(touch.Finger, out var time) && Time.UnscaledElapsed - time < StillAfterSeconds;
            touch = touch with
            {
                Delta = Vector2.Zero,
                Phase = isMoving ? TouchPhase.Moved : TouchPhase.Stationary,
                IsBehind = false,
            };
        }
    }

    /// <summary>Takes a change into this frame, or refuses it when it needs a frame of its own.</summary>
    internal static bool TryApply(int finger, Vector2 position, TouchPhase change, bool isBehind)
    {
        var index = IndexOf(finger);
        if (index < 0)
        {
            if (change == TouchPhase.Began)
                Fingers.Add(new Touch(finger, position, Vector2.Zero, change) { IsBehind = isBehind });
            LastMoved.Remove(finger);
            return true;
        }
        var touch = Fingers[index];
        var isLifting = change is TouchPhase.Ended or TouchPhase.Canceled;
        if (touch.Phase == TouchPhase.Began || touch.IsLifted || (isLifting && touch.Delta != Vector2.Zero))
            return false;
        if (position != touch.Position)
            LastMoved[finger] = Time.UnscaledElapsed;
        else if (!isLifting)
            return true;
        var delta = touch.Delta + position - touch.Position;
        Fingers[index] = new Touch(finger, position, delta, isLifting ? change : TouchPhase.Moved)
        {
            IsBehind = isBehind,
        };
        return true;
    }

    internal static void Clear() => Fingers.Clear();

    private static int IndexOf(int finger)
    {
        var index = Fingers.Count - 1;
        while (index >= 0 && Fingers[index].Finger != finger)
            index--;
        return index;
    }
}
