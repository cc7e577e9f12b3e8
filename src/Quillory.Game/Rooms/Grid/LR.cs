namespace Quillory.Game.Rooms;

/// <summary>A side, as it is seen on the screen.</summary>
public enum LR
{
    None,
    Left,
    Right,
}
