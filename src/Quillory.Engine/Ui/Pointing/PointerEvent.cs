namespace Quillory.Engine.Ui;

/// <summary>Where the pointer is on the screen, and how far it went since it was last reported.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta = default);
