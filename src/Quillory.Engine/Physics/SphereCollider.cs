/*
 * Treats a ball as the centre and radius read back from its filed bounds, a cube whose side is
 * twice the radius, and derives the cast, distance and overlap tests from those two values.
 */
namespace Quillory.Engine.Physics;

/// <summary>A ball. A box cast meets it as if the box were the largest ball that fits inside it.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>In the node's own space.</summary>
    public float Radius
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = 0.5f;

    public override Bounds Bounds
    {
        get
        {
            var scale = Vector3.Abs(Node.Scale);
            return Bounds.Around(Node.ToWorld(Center), new(Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))));
        }
    }

    private Vector3 WorldCenter => Filed.Bounds.Center;
    private float WorldRadius => Filed.Bounds.Size.X / 2;

    internal override bool IsHitBy(in Ray ray, Vector3 halfSize, out float distance, out Vector3 normal)
    {
        var radius = WorldRadius + MathF.Min(halfSize.X, MathF.Min(halfSize.Y, halfSize.Z));
        var toCenter = WorldCenter - ray.Origin;
        var along = Vector3.Dot(toCenter, ray.Direction);
        // By Pythagoras, the squared half length of the ray's path through the ball. With radius 1
        // and a centre 5 ahead and 0.6 aside it is 1 - 0.36 = 0.64, so the entry is at 5 - 0.8 =
        // 4.2. A negative value is a miss; the clamp below only keeps the root from being NaN.
        var halfChordSquared = radius * radius - (toCenter.LengthSquared() - along * along);
        distance = along - MathF.Sqrt(MathF.Max(halfChordSquared, 0));
        normal = (ray.At(distance) - WorldCenter).Normalized();
        // A ray that starts inside has its entry behind it, so the distance is negative and gives
        // no hit.
        return halfChordSquared > 0 && distance >= 0;
    }

    internal override float DistanceTo(Vector3 point) =>
        MathF.Max(0, Vector3.Distance(point, WorldCenter) - WorldRadius);

    internal override bool Overlaps(Bounds box) =>
        Vector3.Distance(WorldCenter, Vector3.Clamp(WorldCenter, box.Min, box.Max)) < WorldRadius;

    internal override bool Overlaps(Collider other) => other.DistanceTo(WorldCenter) < WorldRadius;
}
