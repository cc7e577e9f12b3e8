namespace Quillory.Engine.Input;

/// <summary>
/// The keys that the game knows. The host turns its system's shortcuts into the last five: the four of the clipboard,
/// and the one that fills the screen.
/// </summary>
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
    FullScreen,
}
