namespace Quillory.Engine.Physics;

/// <summary>
/// Rays, box casts and overlaps. A query sees every move made before it, ignores a collider that it starts inside,
/// does not count faces that merely touch sideways, answers in a fixed order and allocates nothing.
/// </summary>
public static class Queries
{
    /// <summary>A distance beyond any scene.</summary>
    public const float Unlimited = 1e5f;

    private static readonly Comparison<Hit> NearestFirst = Compare;
    private static readonly Comparison<Collider> OldestFirst = (a, b) => a.Serial.CompareTo(b.Serial);

    public static bool Raycast(Vector3 origin, Vector3 direction, float distance, Layers layers, out Hit hit) =>
        BoxCast(origin, Vector3.Zero, direction, distance, layers, out hit);

    public static bool Raycast(Ray ray, Layers layers, out Hit hit) =>
        Raycast(ray.Origin, ray.Direction, Unlimited, layers, out hit);

    /// <summary>Fills the list with all hits, nearest first.</summary>
    public static void RaycastAll(Vector3 origin, Vector3 direction, float distance, Layers layers, List<Hit> hits) =>
        BoxCastAll(origin, Vector3.Zero, direction, distance, layers, hits);

    /// <summary>Fills the list with all hits, nearest first.</summary>
    public static void RaycastAll(Ray ray, Layers layers, List<Hit> hits) =>
        RaycastAll(ray.Origin, ray.Direction, Unlimited, layers, hits);

    public static bool BoxCast(
        Vector3 center,
        Vector3 halfSize,
        Vector3 direction,
        float distance,
        Layers layers,
        out Hit hit
    )
    {
        var cast = new Cast(center, halfSize, direction, distance, layers);
        hit = default;
        foreach (var collider in BroadPhase.Near(cast.Reach))
        {
            if (cast.Hits(collider, out var candidate) && (hit.Collider is null || Compare(candidate, hit) < 0))
                hit = candidate;
        }
        return hit.Collider is not null;
    }

    /// <summary>Fills the list with all hits, nearest first.</summary>
    public static void BoxCastAll(
        Vector3 center,
        Vector3 halfSize,
        Vector3 direction,
        float distance,
        Layers layers,
        List<Hit> hits
    )
    {
        var cast = new Cast(center, halfSize, direction, distance, layers);
        hits.Clear();
        foreach (var collider in BroadPhase.Near(cast.Reach))
        {
            if (cast.Hits(collider, out var hit))
                hits.Add(hit);
        }
        hits.Sort(NearestFirst);
    }

    /// <summary>Whether anything on the layers reaches into the box.</summary>
    public static bool CheckBox(Vector3 center, Vector3 halfSize, Layers layers)
    {
        var box = Bounds.Around(center, halfSize);
        foreach (var collider in BroadPhase.Near(box))
        {
            if (layers.Has(collider.Node.Layer) && collider.Overlaps(box))
                return true;
        }
        return false;
    }

    /// <summary>Fills the list with all that reaches into the box, oldest first.</summary>
    public static void OverlapBox(Vector3 center, Vector3 halfSize, Layers layers, List<Collider> found)
    {
        var box = Bounds.Around(center, halfSize);
        found.Clear();
        foreach (var collider in BroadPhase.Near(box))
        {
            if (layers.Has(collider.Node.Layer) && collider.Overlaps(box))
                found.Add(collider);
        }
        found.Sort(OldestFirst);
    }

    /// <summary>
    /// Fills the list with all that reaches into an upright capsule, oldest first: the points within the radius of
    /// the segment that runs half the height up and down from the centre.
    /// </summary>
    public static void OverlapCapsule(
        Vector3 center,
        float halfHeight,
        float radius,
        Layers layers,
        List<Collider> found
    )
    {
        var (bottom, top) = (center.Y - halfHeight, center.Y + halfHeight);
        found.Clear();
        foreach (var collider in BroadPhase.Near(Bounds.Around(center, new(radius, halfHeight + radius, radius))))
        {
            // For an upright box or a ball, the point of the segment at the height of its middle is the nearest.
            var nearest = center with
            {
                Y = Maths.Clamp(collider.Filed.Bounds.Center.Y, bottom, top),
            };
            if (layers.Has(collider.Node.Layer) && collider.DistanceTo(nearest) < radius)
                found.Add(collider);
        }
        found.Sort(OldestFirst);
    }

    private static int Compare(Hit a, Hit b) =>
        a.Distance == b.Distance ? OldestFirst(a.Collider, b.Collider) : a.Distance.CompareTo(b.Distance);

    private readonly struct Cast(Vector3 center, Vector3 halfSize, Vector3 direction, float distance, Layers layers)
    {
        private readonly Ray ray = new(center, direction.Normalized());

        // A box that comes to rest against a face has not hit it; a ray that ends on one has.
        private readonly float length = MathF.Min(distance, Unlimited) - (halfSize == Vector3.Zero ? 0 : Bounds.Skin);

        public Bounds Reach =>
            Bounds
                .Around(ray.At(-Bounds.Skin * 2), halfSize)
                .Union(Bounds.Around(ray.At(length + Bounds.Skin * 2), halfSize));

        public bool Hits(Collider collider, out Hit hit)
        {
            hit = default;
            if (!layers.Has(collider.Node.Layer))
                return false;
            if (!collider.IsHitBy(ray, halfSize, out var reached, out var normal) || reached > length)
                return false;
            hit = new Hit(collider, reached, ray.At(reached), normal);
            return true;
        }
    }
}
