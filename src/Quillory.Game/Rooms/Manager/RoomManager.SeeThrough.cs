namespace Quillory.Game.Rooms;

public partial class RoomManager
{
    private const float SeeThroughAlpha = 0.2f;

    /// <summary>Pieces that reach this height are faded, and taps pass through them.</summary>
    public float transparentHeight { get; set; } = 100;

    /// <param name="maxValueReset">The layout has changed, so the scene's slider may need a new end.</param>
    public void TransparentByHeight(bool maxValueReset)
    {
        if (maxValueReset)
            RoomScene?.FollowRoomHeight();
        foreach (var piece in Pieces().Where(CanFade))
            piece.SetSpriteAlpha(IsSeeThrough(piece, transparentHeight) ? SeeThroughAlpha : 1);
    }

    /// <summary>The highest top of any piece; one that is being carried outside the room does not count.</summary>
    public float HeightOfHighestObject()
    {
        var outside = RoomObjectDragger.Instance is { dragObjectIsInRoom: false } dragger ? dragger.dragObject : null;
        return Pieces().Where(piece => piece != outside).Select(piece => piece.Top).Append(0).Max();
    }

    /// <summary>Clears the floor of plush toys for a makeover.</summary>
    public void NuigurumiHidden()
    {
        foreach (var plush in PlushToys)
            plush.RemoveDestination();
        foreach (var balloon in NuigurumiLayer.GetAllInChildren<EmotionBaloon>(includeInactive: true))
            balloon.SelfDestroy();
        NuigurumiLayer.Active = false;
    }

    /// <summary>Sets how strongly the room's camera blurs the top and bottom of the picture.</summary>
    public void Bluring(float value) => Camera.Main?.Node.Get<TextureBlur>()?.maxBlurSize = value;

    private static bool CanFade(RoomObject piece) =>
        piece.type is RoomObjectType.Furniture or RoomObjectType.WallObject;

    private static bool IsSeeThrough(RoomObject piece, float height) => CanFade(piece) && piece.Top >= height;
}
