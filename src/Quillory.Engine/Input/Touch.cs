namespace Quillory.Engine.Input;

/// <summary>A finger in this frame, in screen units from the bottom left. The left mouse button is finger 0.</summary>
public readonly record struct Touch(int Finger, Vector2 Position, Vector2 Delta, TouchPhase Phase)
{
    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Canceled;

    /// <summary>
    /// This frame's change was made while the screen still showed the frame before the last one shown: the frame in
    /// between took long, and changed what lies under the finger without the player seeing it.
    /// </summary>
    public bool IsBehind { get; init; }
}
