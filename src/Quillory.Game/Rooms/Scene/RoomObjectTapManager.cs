namespace Quillory.Game.Rooms;

/// <summary>Answers taps on what is in a room. A finger that travels pans the view instead.</summary>
public sealed partial class RoomObjectTapManager : SingleTapManager
{
    /// <summary>A touch that has gone further than this is no tap.</summary>
    public const float TapReach = 50;

    private Node? tapStartObject;

    public required RoomManager roomMng { get; init; }

    public required RoomCamera roomCamera { get; init; }

    protected override void StartTap() => tapStartObject = ObjectUnderFinger();

    protected override void Move(Vector2 vector)
    {
        if (DistanceFromTapBeginPoint() > TapReach)
            tapStartObject = null;
        if (tapStartObject == null)
            roomCamera.Pan(vector);
    }

    private Node? ObjectUnderFinger() =>
        roomMng.SceneObjectOnTap(currentTapPoint, null, null, RoomSceneManager.TapTargetLayers());
}
