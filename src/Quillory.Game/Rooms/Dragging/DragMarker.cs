namespace Quillory.Game.Rooms;

/// <summary>What a drag shows outside the room itself: the point where it acts, what is in hand, and the way to the stock.</summary>
public sealed class DragMarker : Component
{
    public required Node Point { get; init; }

    /// <summary>Marks the point, for players who have asked for that.</summary>
    public required Node Ring { get; init; }

    /// <summary>Holds the picture of what is being carried while it has no place in the room.</summary>
    public required Node Hand { get; init; }

    public required Animator StockHint { get; init; }

    /// <param name="canReturn">It came from the room, so the player is shown where to drop it to put it away.</param>
    public void Carry(RoomObject thing, bool canReturn)
    {
        DragMarkerView.Picture(thing, Hand);
        StockHint.SetBool(Motion.Appear, canReturn);
    }

    public void Show(Vector2 point, bool isCarrying)
    {
        Point.BottomLeft(point.X, point.Y).Active = true;
        Hand.Active = isCarrying;
    }

    public void Hide()
    {
        Point.Active = false;
        Hand.DestroyChildren();
        StockHint.SetBool(Motion.Appear, false);
    }
}
