namespace Quillory.Game.Toolkit;

/// <summary>Keeps turning, by so many degrees a second about each of the node's own axes.</summary>
public sealed class AutoRotate : Component
{
    private const float UsualYSpeed = 10;

    public float XSpeed;

    /// <summary>0 stands for a slow turn, not for none.</summary>
    public float YSpeed;

    public float ZSpeed;

    protected override void OnFirstFrame()
    {
        if (YSpeed == 0)
            YSpeed = UsualYSpeed;
    }

    protected override void OnUpdate() => Node.Rotate(new Vector3(XSpeed, YSpeed, ZSpeed) * Time.Delta);
}
