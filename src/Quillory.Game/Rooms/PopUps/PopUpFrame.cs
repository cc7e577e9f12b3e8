namespace Quillory.Game.Rooms;

/// <summary>The pieces that every pinned pop-up has; see <see cref="RoomObjectPopUpView"/>.</summary>
public sealed class PopUpFrame
{
    /// <summary>The whole screen: put the rule component here.</summary>
    public required Node Root { get; init; }

    /// <summary>The patch: put the contents here. It may take its height from them with <c>Stacks</c>.</summary>
    public required Node Body { get; init; }

    /// <summary>Holds the pin.</summary>
    public required Node Vector { get; init; }

    /// <summary>Lies on the sender, with the thread hanging from it.</summary>
    public required Node PinObject { get; init; }

    /// <summary>Moves the pin to a point of the screen, or takes it away.</summary>
    public void PointAt(Vector2? point)
    {
        PinObject.Active = point is not null;
        PinObject.Position = new(point ?? Vector2.Zero, 0);
    }
}
