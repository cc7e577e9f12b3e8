namespace Quillory.Engine.Physics;

/// <summary>Where a cast met a collider. For a box cast the point is where the box's centre stops.</summary>
public readonly record struct Hit(Collider Collider, float Distance, Vector3 Point, Vector3 Normal)
{
    public Node Node => Collider.Node;
}
