namespace Quillory.Game.Town;

/// <summary>One finger pans over the town, or taps what is in it.</summary>
public sealed class TownSceneSingleTapper : SingleTapManager
{
    public const float xMin = -66;
    public const float xMax = -7;
    public const float zMin = -10;
    public const float zMax = 54;

    /// <summary>Buildings and markers are tapped by boxes on this layer.</summary>
    public static readonly Layers TapLayer = RoomLayers.Door;

    private const float DragThreshold = 30;
    private const float maxSpeed = 3;
    private const float zSpeedCoef = 1.25f;
    private const float FieldOfViewAtFullSpeed = 25;

    /// <summary>The island climbs towards the back, and the focus with it.</summary>
    private const float HeightAtBack = 8;
    private const float HeightAtFront = 1;

    private static readonly Layers buttonLayer = TapLayer | RoomLayers.Nuigurumi;

    private readonly List<Hit> hits = [];
    private Node? tappedObject;
    private bool isDragging;

    /// <summary>The tap that sent the view gliding to a building, and the pose that the glide left the view in.</summary>
    private (Vector2 Point, TownSceneBuilding Building, CameraPose? Resting)? glide;

    public required Node Focus { get; init; }
    public required Camera Camera { get; init; }

    public float moveSpeed { get; set; } = 0.016f;

    /// <summary>Whether a tap is not this handler's, for words that leave the player only the pan.</summary>
    public bool PansOnly { get; set; }

    private float moveSpeedCoef => Camera.FieldOfView / FieldOfViewAtFullSpeed;
    private float FocusYRotation => Focus.LocalAngles.Y;

    /// <summary>
    /// What a tap here would mean. A building's balloon is drawn over everything; below it, markers and plush toys are
    /// small, so they win over buildings, and of the buildings the one drawn nearest under the point.
    /// </summary>
    public Node? ObjectAt(Vector2 point)
    {
        if (TownSceneManager.Instance?.Buildings.FirstOrDefault(building => building.BalloonCovers(point)) is { } shown)
            return shown.TapCollider;
        if (GlidedToFrom(point) is { } sought)
            return sought.TapCollider;
        var nodes = HitsAt(point).ConvertAll(hit => hit.Node);
        return nodes.FindLast(IsSmall) ?? nodes.FirstOrDefault();
    }

    protected override void StartTap() => (tappedObject, isDragging) = (ObjectAt(currentTapPoint), false);

    protected override void Move(Vector2 vector)
    {
        isDragging |= tappedObject == null || HasGoneFartherThan(DragThreshold);
        if (isDragging)
            Pan(vector);
    }

    protected override void EndTap()
    {
        // A finger that went as far as a pan does was a pan, even when no move of it reached the town.
        var tapped = HasGoneFartherThan(DragThreshold) ? null : tappedObject;
        CancelTap();
        if (tapped == null || PansOnly || !(IsQuickStillTap || IsStillUnder(tapped, currentTapPoint)))
            return;
        var sought = tapped.GetInParents<TownSceneBuilding>() is { BallonAppearing: false } building ? building : null;
        TownSceneManager.Instance?.TapObject(tapped);
        glide =
            sought != null && TownSceneManager.Instance is { IsCameraMoving: true }
                ? (tapBeginPoint, sought, null)
                : null;
    }

    /// <summary>The glide is over: from now until the view moves, the point tapped stays the building's.</summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (glide is { Resting: null } glided && TownSceneManager.Instance is { } town)
            glide = glided with { Resting = town.Pose };
    }

    /// <summary>
    /// The building that a tap here glided the view to. A player told to click again clicks where they clicked, and
    /// the glide has brought a neighbour or bare ground under that point.
    /// </summary>
    private TownSceneBuilding? GlidedToFrom(Vector2 point) =>
        glide is { Resting: { } resting } glided
        && resting == TownSceneManager.Instance?.Pose
        && glided.Building.BallonAppearing
        && Vector2.Distance(point, glided.Point) <= DragThreshold
            ? glided.Building
            : null;

    /// <summary>Whether a slower touch ends on what it began on, even where something else now stands in front.</summary>
    private bool IsStillUnder(Node tapped, Vector2 point) =>
        ObjectAt(point) == tapped || HitsAt(point).Exists(hit => hit.Node == tapped);

    protected override void CancelTap() => (tappedObject, isDragging) = (null, false);

    private static bool IsSmall(Node node) =>
        node.Get<QuestObject>() is not null || node.GetInParents<TownSceneNuigurumi>() is not null;

    /// <summary>
    /// What lies under the point, nearest first. A building's box only gathers the rays that may meet it: it is hit
    /// where the ray meets its drawn model, and there.
    /// </summary>
    private List<Hit> HitsAt(Vector2 point)
    {
        var ray = Camera.ScreenPointToRay(point);
        Queries.RaycastAll(ray, buttonLayer, hits);
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            if (hits[i].Node.GetInParents<TownSceneBuilding>() is not { } building)
                continue;
            if (building.BuildingObject.DistanceAlong(ray) is { } distance)
                hits[i] = hits[i] with { Distance = distance, Point = ray.At(distance) };
            else
                hits.RemoveAt(i);
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    private void Pan(Vector2 vector)
    {
        var step = (new Vector3(vector.X, 0, vector.Y) * moveSpeed).Turned(FocusYRotation);
        step.Z *= zSpeedCoef;
        var place = Focus.LocalPosition + step.Normalized() * MathF.Min(step.Length(), maxSpeed) * moveSpeedCoef;
        var height = Maths.Lerp(HeightAtBack, HeightAtFront, (place.Z - zMin) / (zMax - zMin));
        Focus.LocalPosition = new(Maths.Clamp(place.X, xMin, xMax), height, Maths.Clamp(place.Z, zMin, zMax));
        FacingObject.FaceToCamera(Camera);
    }
}
