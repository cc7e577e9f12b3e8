namespace Quillory.Engine.Ui;

/// <summary>A control that is there to be clicked.</summary>
public sealed class Button : Control;
