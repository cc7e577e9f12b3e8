namespace Quillory.Pilot;

/// <summary>Where a target shows on the screen, and the node that it is, if it is one.</summary>
public sealed record Sighting(Vector2 Point, Node? Node = null)
{
    /// <summary>How finely an area is searched for a point that its node takes.</summary>
    private const int SearchSteps = 16;

    /// <summary>Why a player could not press it now, or null when they could.</summary>
    public string? Obstacle
    {
        get
        {
            if (Node is null)
                return null;
            var listener = PointerInput.TargetAt(Point);
            var own = Node.GetInParents<PointerTarget>() ?? Node.GetInChildren<PointerTarget>();
            if (own is { IsUsable: false })
                return "it is disabled";
            var isCovered =
                listener is not null
                && listener != own
                && !listener.Node.IsWithin(Node)
                && (own is not null || listener is Control);
            if (isCovered)
                return $"it is covered by {listener!.Node.Path}";
            return own is not null && listener is null ? "it takes no taps" : null;
        }
    }

    /// <summary>Where a node of the UI or of the world shows, or null when it does not.</summary>
    public static Sighting? Of(Node node)
    {
        if (node.Get<UiRect>() is not null)
            return UiSurvey.AreaOf(node) is { } area ? new(PointTaken(node, area), node) : null;
        var position = node.Get<Collider>()?.Bounds.Center ?? node.Position;
        var point = node.GetInParents<Canvas>() is null ? Camera.Main?.WorldToScreen(position).XY() : position.XY();
        return point is { } seen && Device.Screen.Contains(seen) ? new(seen, node) : null;
    }

    /// <summary>
    /// The middle of the area, or the point nearest to it that the node's tap area takes, when it leaves its middle to
    /// what lies beneath, as a talk does with what its words ask the player to drag.
    /// </summary>
    private static Vector2 PointTaken(Node node, Rect area)
    {
        if (node.Get<TapArea>()?.Shape is not { } takes || takes(area.Center))
            return area.Center;
        var points =
            from across in Enumerable.Range(0, SearchSteps + 1)
            from up in Enumerable.Range(0, SearchSteps + 1)
            let point = area.Min + area.Size * new Vector2(across, up) / SearchSteps
            orderby Vector2.Distance(point, area.Center)
            select point;
        return points.FirstOrDefault(takes, area.Center);
    }
}
