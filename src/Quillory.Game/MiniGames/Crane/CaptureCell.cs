namespace Quillory.Game.MiniGames;

/// <summary>A floor cell of the machine: x across, y for the cell's z.</summary>
public struct CaptureCell
{
    public int x;
    public int y;
}
