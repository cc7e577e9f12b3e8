namespace Quillory.Game.Rooms;

/// <summary>Answers for one further cell of a large piece. It goes where the piece goes and cannot be moved alone.</summary>
public sealed class RoomSubObject : RoomObject
{
    public RoomSubObject() => isSubObject = true;

    /// <summary>How much higher than the piece its box is.</summary>
    public float heightOffset { get; init; }

    public override Vector3 position
    {
        get => Owner.position + Node.LocalPosition.Turned(Owner.yRotation);
        set { }
    }

    public override int yRotation
    {
        get => Owner.yRotation;
        set { }
    }

    private RoomObject Owner =>
        field ??= ParentRoomObjectOf(Node) ?? throw new InvalidOperationException($"\"{Node}\" is part of no piece.");
}
