namespace Quillory.Game.MiniGames;

/// <summary>One icon of an upgrade's row in the customisation window; its node's name is the upgrade's.</summary>
public sealed record CustomIcon(Button Button, Image Image)
{
    public Node Node => Button.Node;
}
