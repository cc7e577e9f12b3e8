namespace Quillory.Game.Rooms;

/// <summary>One of a piece's boxes as the piece is turned now, ready to be tried at any cell.</summary>
/// <param name="Offset">From the piece's cell to the box's centre.</param>
public readonly record struct PieceBox(Vector3 Offset, Vector3 Size)
{
    /// <summary>A touch under a half, so that neighbours that share a face do not meet.</summary>
    private const float LooseHalf = 0.49f;

    public Vector3 LooseHalfSize => Size * LooseHalf;

    public static PieceBox Of(BoxCollider collider, RoomObject piece) => Of(collider, piece, piece.yRotation);

    public static PieceBox Of(BoxCollider collider, RoomObject piece, int rotation)
    {
        var center = collider.Center + (collider.Node == piece.Node ? Vector3.Zero : collider.Node.LocalPosition);
        return new(center.Turned(rotation), Vector3.Abs(collider.Size.Turned(rotation)));
    }
}
