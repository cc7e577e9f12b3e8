namespace Quillory.Game.Rooms;

/// <summary>An arrow on a canvas that stands for a direction in the room, so far out from its parent's middle.</summary>
public sealed class RoomArrow(float reach) : Component
{
    public void Point(Vector3 direction)
    {
        var seen = RoomCameraRig.Seen(direction).Normalized();
        Node.Tilted(float.RadiansToDegrees(MathF.Atan2(seen.Y, seen.X))).Rect().Offset = seen * reach;
    }
}
