namespace Quillory.Engine.Input;

/// <summary>What a mouse has beyond its left button: the wheel and the right drag, which stand for two fingers.</summary>
public static class Mouse
{
    public static Vector2 Position { get; internal set; }

    /// <summary>Notches turned in this frame; away from the player is positive.</summary>
    public static float Wheel { get; internal set; }

    /// <summary>Whether the right button is held.</summary>
    public static bool IsPanning { get; internal set; }

    /// <summary>How far the right drag went in this frame.</summary>
    public static Vector2 Pan { get; internal set; }

    /// <summary>Uses up this frame's turn, so that scrolling a list does not also zoom what lies behind it.</summary>
    public static float TakeWheel()
    {
        var notches = Wheel;
        Wheel = 0;
        return notches;
    }

    /// <summary>Lets go of a right drag that began over a control, as two fingers put on it would leave the scene be.</summary>
    public static void DropPan() => (IsPanning, Pan) = (false, Vector2.Zero);

    internal static void BeginFrame() => (Wheel, Pan) = (0, Vector2.Zero);
}
