namespace Quillory.Engine.Input;

/// <summary>The keys that the game knows. The host turns its system's shortcuts into the last four.</summary>
public enum Key
{
    None,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Backspace,
    Delete,
    Enter,
    Escape,
    Space,
    SelectAll,
    Copy,
    Cut,
    Paste,
}
