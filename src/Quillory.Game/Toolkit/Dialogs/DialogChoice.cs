namespace Quillory.Game.Toolkit;

/// <summary>One answer to a dialog's question. Without an action it only closes the dialog.</summary>
public readonly record struct DialogChoice(string Label, Color Color, Action? Action = null);
