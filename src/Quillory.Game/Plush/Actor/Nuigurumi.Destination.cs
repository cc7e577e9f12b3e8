namespace Quillory.Game.Plush;

public partial class Nuigurumi
{
    private const float GroundRayLift = 0.01f;
    private const float GroundRayLength = 100;

    private static readonly Vector3 MarkerSize = new(0.5f, 1.3f, 0.5f);

    /// <summary>Made once and switched off between walks.</summary>
    private BoxCollider? marker;

    /// <summary>Marks the cell that it is heading for, if any.</summary>
    public Node? destination => marker is { Enabled: true } ? marker.Node : null;

    /// <param name="canThrough">Otherwise the cell is reserved against other plush toys.</param>
    public void PutDestination(Grid3 grid, bool canThrough)
    {
        if (marker == null)
            marker = new Node("destination").Add(new BoxCollider { Center = Up * MarkerSize.Y / 2, Size = MarkerSize });
        marker.Node.Layer = canThrough ? RoomLayers.ThroughNuigurumi : RoomLayers.Nuigurumi;
        marker.Node.LocalPosition = grid.vector;
        // As tall as the plush that it stands for: a smaller plush's reservation is no taller than the plush itself.
        marker.Node.LocalScale = Node.Scale;
        marker.Enabled = true;
    }

    public void RemoveDestination()
    {
        if (marker is { Enabled: true })
            marker.Enabled = false;
    }

    /// <summary>Does what the thing that it stands on is for.</summary>
    public void ActionCurrentGrid()
    {
        var from = grid.vector + Up * GroundRayLift + (Node.Parent?.Position ?? Vector3.Zero);
        if (!Queries.Raycast(from, Down, GroundRayLength, RoomLayers.Solid, out var hit))
            StartAnimation(NuigurumiAction.Stop);
        else if (hit.Node.GetInParents<RoomObject>() is not { } ground)
            StartAnimation(NuigurumiAction.Stand);
        else
        {
            TurnToUse(ground);
            StartAnimation(ground.nuigurumiAction);
            actionTimer += ground.actionDuration;
        }
    }

    private void TurnToUse(RoomObject ground)
    {
        if (TableOfGuestOn(ground) is { } table)
            DirectionChangeTo(table.grid);
        else if (ground.actionDirection == ActionDirection.Along)
            DirectionChange(ground.directionVector);
        else if (ground.actionDirection == ActionDirection.Against)
            DirectionChange(-ground.directionVector);
    }

    private ShopObject? TableOfGuestOn(RoomObject ground)
    {
        if (
            Node.Get<NuigurumiAI_Guest>() is null
            || ground.Node.Get<ShopObject>() is not { element: ShopElement.Chair } chair
        )
            return null;
        return chair.vacantTable ?? (chair.pairs.Count > 0 ? Chance.Pick(chair.pairs) : null);
    }

    private int TryWithoutOwnMarker(Vector3 step, bool throughOthers)
    {
        var (own, layer) = (destination, destination?.Layer);
        own?.Layer = Layers.None;
        var cost = MoveTo(step, throughOthers, allowInvateChair: true, forceMove: false);
        own?.Layer = layer!.Value;
        return cost;
    }
}
