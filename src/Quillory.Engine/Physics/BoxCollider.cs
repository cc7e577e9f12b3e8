/*
 * Derives a box's upright world bounds live from its node's pose, but answers casts, distances and
 * overlaps from the copy in Filed, which the broad phase renews after a change marks the collider
 * stale.
 */
namespace Quillory.Engine.Physics;

/// <summary>A box. It follows quarter turns exactly; at other angles the upright box around it counts.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>In the node's own space.</summary>
    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Vector3.One;

    public override Bounds Bounds
    {
        get
        {
            ref readonly var pose = ref Node.LocalToWorld;
            // Each pose row is a node axis in the world, so the absolute sums give the extent per
            // world axis: size (2, 1, 4) after a quarter yaw gives (4, 1, 2).
            var size = Vector4.Abs(pose.X * Size.X) + Vector4.Abs(pose.Y * Size.Y) + Vector4.Abs(pose.Z * Size.Z);
            return Bounds.Around(Vector3.Transform(Center, pose), size.AsVector3() / 2);
        }
    }

    internal override bool IsHitBy(in Ray ray, Vector3 halfSize, out float distance, out Vector3 normal) =>
        Filed.Bounds.Grown(halfSize).IsEnteredBy(ray, out distance, out normal);

    internal override float DistanceTo(Vector3 point) =>
        Vector3.Distance(point, Vector3.Clamp(point, Filed.Bounds.Min, Filed.Bounds.Max));

    internal override bool Overlaps(Bounds box) => Filed.Bounds.Overlaps(box);

    internal override bool Overlaps(Collider other) => other.Overlaps(Filed.Bounds);
}
