namespace Quillory.Game.MiniGames;

/// <summary>Where the claw is in one game, from the coin to the drop.</summary>
public enum CapturePhase
{
    None,
    WaitLeft,
    Left,
    WaitUp,
    Up,
    WaitDown,
    Down,
    Capture,
    CaptureUp,
    UFO_Back,
    Drop,
}
