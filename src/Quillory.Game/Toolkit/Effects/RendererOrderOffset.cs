namespace Quillory.Game.Toolkit;

/// <summary>Shifts the order of whatever its node draws, once, after its builder has set that order.</summary>
public sealed class RendererOrderOffset : Component
{
    public int Offset;

    protected override void OnFirstFrame()
    {
        foreach (var drawable in Node.GetAll<Drawable>())
            drawable.Order += Offset;
    }
}
