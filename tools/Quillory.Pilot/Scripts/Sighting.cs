namespace Quillory.Pilot;

/// <summary>Where a target shows on the screen, and the node that it is, if it is one.</summary>
public sealed record Sighting(Vector2 Point, Node? Node = null)
{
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
            return UiSurvey.AreaOf(node) is { } area ? new(area.Center, node) : null;
        var position = node.Get<Collider>()?.Bounds.Center ?? node.Position;
        var point = node.GetInParents<Canvas>() is null ? Camera.Main?.WorldToScreen(position).XY() : position.XY();
        return point is { } seen && Device.Screen.Contains(seen) ? new(seen, node) : null;
    }
}
