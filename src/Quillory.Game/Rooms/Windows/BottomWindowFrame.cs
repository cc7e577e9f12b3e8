namespace Quillory.Game.Rooms;

/// <summary>The pieces that every item window has; see <see cref="RoomBottomWindowView"/>.</summary>
public sealed class BottomWindowFrame
{
    /// <summary>Raised when the window has slid out.</summary>
    public event Action? Hidden;

    /// <summary>The whole screen: put the rule component here, and any panel that opens over the window.</summary>
    public required Node Root { get; init; }

    public required Animator Animator { get; init; }

    /// <summary>A column of the header, the icons and the footer, which closes up round those that are inactive.</summary>
    public required Patch Back { get; init; }

    /// <summary>A row above the icons, for tabs and filters. It takes no room while it is empty.</summary>
    public required Node Header { get; init; }

    public required Node IconArea { get; init; }

    /// <summary>Holds the tools, the pager and the finish button.</summary>
    public required Node Footer { get; init; }

    /// <summary>A row at the footer's left end, with room for two small round buttons or one narrow one.</summary>
    public required Node Tools { get; init; }

    public required Pager Pager { get; init; }

    public required Button FinishButton { get; init; }

    internal void AnnounceHidden() => Hidden?.Invoke();
}
