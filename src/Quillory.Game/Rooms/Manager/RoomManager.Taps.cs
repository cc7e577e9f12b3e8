namespace Quillory.Game.Rooms;

// A tap point is in screen units from the bottom left. Without layer names a tap reaches every layer.
public partial class RoomManager
{
    private const int MostTapHits = 16;

    private static readonly Vector3[] WallNormals = [RoomObject.Left, RoomObject.Back];

    /// <summary>What lies under a point of the screen, nearest first.</summary>
    public static List<Hit> RaycastHitsOnTap(Vector2 tapPoint, string[]? targetLayers) =>
        RaycastHitsOnTap(tapPoint, Layers.Named(targetLayers));

    /// <inheritdoc cref="RaycastHitsOnTap(Vector2, string[])"/>
    public static List<Hit> RaycastHitsOnTap(Vector2 tapPoint, Layers layerMask)
    {
        List<Hit> hits = [];
        if (Camera.Main is { } camera)
            Queries.RaycastAll(
                camera.ScreenPointToRay(tapPoint),
                layerMask == Layers.None ? Layers.All : layerMask,
                hits
            );
        return hits.Count > MostTapHits ? hits[..MostTapHits] : hits;
    }

    /// <summary>The first hit that is not on the excepted object, nor on a piece that reaches the given height.</summary>
    public static Hit? RaycastHitFirst(IEnumerable<Hit> hits, Node? exeptionObject, float ignoreHeight)
    {
        foreach (var hit in hits)
        {
            var isExcepted = exeptionObject is not null && hit.Node.IsWithin(exeptionObject);
            if (!isExcepted && !(hit.Node.Get<RoomObject>() is { } piece && IsSeeThrough(piece, ignoreHeight)))
                return hit;
        }
        return null;
    }

    /// <summary>Like <see cref="RaycastHitFirst"/>, among the faces that look one of the given ways.</summary>
    public Hit? RaycastHitOfSpecifiedNormal(
        IEnumerable<Hit> hits,
        Vector3[] normals,
        Node? exeptionObject,
        float ignoreHeight
    ) => RaycastHitFirst(hits.Where(hit => normals.Contains(hit.Normal)), exeptionObject, ignoreHeight);

    public Hit? HitOnTap(Vector2 tapPoint, Vector3[] specifiedNormals, Node? exeptionObject, string[]? targetLayers)
    {
        var hits = RaycastHitsOnTap(tapPoint, targetLayers);
        return specifiedNormals.Length > 0
            ? RaycastHitOfSpecifiedNormal(hits, specifiedNormals, exeptionObject, transparentHeight)
            : RaycastHitFirst(hits, exeptionObject, transparentHeight);
    }

    public Hit? HitOnTap(Vector2 tapPoint, Vector3? specifiedNormal, Node? exeptionObject, string[]? targetLayers)
    {
        Vector3[] normals = specifiedNormal is { } normal ? [normal] : [];
        return HitOnTap(tapPoint, normals, exeptionObject, targetLayers);
    }

    public Grid3 GridOfHit(Hit hit) => new Grid3(hit.Point).intGrid;

    /// <summary>The place in front of a hit on a wall, not snapped, with the wall's rotation as w.</summary>
    public Grid3 WallGridOfHit(Hit hit) =>
        hit.Normal == RoomObject.Left
            ? new(hit.Point + RoomObject.Left * RoomBase.WallFace, 0)
            : new(hit.Point + RoomObject.Back * RoomBase.WallFace, WallObject.SideWall);

    /// <summary>The cell under a point of the screen, or <see cref="nullGrid"/>.</summary>
    public Grid3 GridOnTap(Vector2 tapPoint, Vector3? specifiedNormal, Node? exeptionObject, string[]? targetLayers) =>
        HitOnTap(tapPoint, specifiedNormal, exeptionObject, targetLayers) is { } hit ? GridOfHit(hit) : nullGrid;

    /// <summary>The place on a wall under a point of the screen, or <see cref="nullGrid"/>.</summary>
    public Grid3 WallGridOnTap(Vector2 tapPoint, Node? exeptionObject) =>
        HitOnTap(tapPoint, WallNormals, exeptionObject, ["Wall"]) is { } hit ? WallGridOfHit(hit) : nullGrid;

    /// <summary>
    /// What a tap on a point reaches: the piece or plush drawn on top there, and where nothing is drawn, the nearest
    /// one whose box is there, so that a piece drawn taller than its box takes the taps on all of it. The boxes that
    /// keep a walker's next cell are passed over, since nothing is drawn where they stand.
    /// </summary>
    public Node? TappedObjectOn(Vector2 tapPoint, string[] targetLayers)
    {
        var boxed = RaycastHitFirst(
            RaycastHitsOnTap(tapPoint, targetLayers).Where(hit => RoomObject.ParentRoomObjectOf(hit.Node) is not null),
            null,
            transparentHeight
        )?.Node;
        var drawn = DrawnObjectAt(tapPoint, Layers.Named(targetLayers));
        return drawn is null || drawn == RoomObject.ParentRoomObjectOf(boxed) ? boxed : drawn.Node;
    }

    private RoomObject? DrawnObjectAt(Vector2 tapPoint, Layers layers)
    {
        var reached = layers == Layers.None ? Layers.All : layers;
        var sprites = FurnitureLayer
            .GetAllInChildren<SpriteRenderer>()
            .Concat(NuigurumiLayer.GetAllInChildren<SpriteRenderer>())
            .Where(sprite => RoomObject.ParentRoomObjectOf(sprite.Node) is { } owner && IsTappable(owner, reached));
        return Camera.Main?.DrawnLastAt(tapPoint, sprites) is { } top ? RoomObject.ParentRoomObjectOf(top.Node) : null;
    }

    private bool IsTappable(RoomObject owner, Layers layers) =>
        layers.Has(owner.Node.Layer) && !IsSeeThrough(owner, transparentHeight);

    public Node? SceneObjectOnTap(
        Vector2 tapPoint,
        Vector3? specifiedNormal,
        Node? exeptionObject,
        string[]? targetLayers
    ) => HitOnTap(tapPoint, specifiedNormal, exeptionObject, targetLayers)?.Node;
}
