namespace Quillory.Engine.Input;

/// <summary>A key that went down or repeated, or else some typed text.</summary>
public readonly record struct Keystroke(Key Key, string Text = "");
