namespace Quillory.Game.Town;

/// <summary>The town's hub.</summary>
public partial class TownSceneManager : Component
{
    public static TownSceneManager? Instance { get; private set; }

    /// <summary>What the camera orbits.</summary>
    public Node Focus => Node;

    public void EndTitle() { }

    public void DrawMyBuildings() { }

    public void CheckRenewal() { }

    protected override void OnCreated() => Instance = this;
}
