namespace Quillory.Game.Rooms;

/// <summary>The square that a photo will show.</summary>
public sealed class PhotoTrim : Component
{
    /// <summary>What helps to aim, and is not in the picture.</summary>
    public required Node Guides { get; init; }

    public required Label RoomId { get; init; }

    public required Node Rainy { get; init; }

    public required Node Snowy { get; init; }
}
