namespace Quillory.Game.Toolkit;

/// <summary>Drifts in a straight line by a fixed step a frame, however long the frame takes.</summary>
public sealed class Move : Component
{
    private const float Step = 0.02f;

    public Vector3 motion = Vector3.UnitZ;

    protected override void OnUpdate() => Node.Position += motion * Step;
}
