namespace Quillory.Game.App;

/// <summary>Where the developers' tools would open. In the game as shipped it removes itself before it is seen.</summary>
public sealed class DebugWindow : Component
{
    public void Open() => Node.Active = true;

    protected override void OnFirstFrame() => Node.Destroy();
}
