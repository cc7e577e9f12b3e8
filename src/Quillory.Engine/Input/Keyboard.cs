using System.Runtime.InteropServices;

namespace Quillory.Engine.Input;

/// <summary>The keys and the typing of this frame.</summary>
public static class Keyboard
{
    private static readonly HashSet<Key> Held = [];
    private static readonly List<Keystroke> Typed = [];

    /// <summary>This frame's keys that went down while the screen showed the frame before the last one shown.</summary>
    private static readonly HashSet<Key> PressedBehind = [];

    /// <summary>This frame's keys and text, in order.</summary>
    public static ReadOnlySpan<Keystroke> Strokes => CollectionsMarshal.AsSpan(Typed);

    /// <summary>What the input method is putting together and has not handed over yet.</summary>
    public static string Composition { get; internal set; } = "";

    /// <summary>True for at least one frame, however short the press.</summary>
    public static bool IsHeld(Key key) => Held.Contains(key) || WasPressed(key);

    public static bool WasPressed(Key key) => Typed.Contains(new Keystroke(key));

    /// <summary>Whether the key went down this frame, and only while an earlier frame than the last one showed.</summary>
    public static bool WasPressedBehind(Key key) => PressedBehind.Contains(key);

    internal static void BeginFrame()
    {
        Typed.Clear();
        PressedBehind.Clear();
    }

    internal static void Press(Key key, bool isBehind)
    {
        Held.Add(key);
        if (isBehind && !WasPressed(key))
            PressedBehind.Add(key);
        else
            PressedBehind.Remove(key);
        Typed.Add(new Keystroke(key));
    }

    internal static void Release(Key key) => Held.Remove(key);

    internal static void Type(string text)
    {
        Composition = "";
        Typed.Add(new Keystroke(Key.None, text));
    }

    internal static void Clear() => Held.Clear();
}
