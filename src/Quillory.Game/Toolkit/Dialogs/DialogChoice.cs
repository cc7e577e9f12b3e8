namespace Quillory.Game.Toolkit;

/// <summary>
/// One answer to a dialog's question. Without an action it only closes the dialog, and is then the way out that Esc
/// takes; a cancel that must also undo something says so with <see cref="IsWayOut"/>.
/// </summary>
public readonly record struct DialogChoice(string Label, Color Color, Action? Action = null)
{
    public bool IsWayOut { get; init; } = Action is null;
}
