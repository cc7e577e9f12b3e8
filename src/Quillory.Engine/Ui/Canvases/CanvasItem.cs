namespace Quillory.Engine.Ui;

/// <summary>One thing that a canvas draws: a graphic or, with none, the figure of sprites at and below the node.</summary>
internal readonly record struct CanvasItem(Node Node, Graphic? Graphic, Surroundings Surroundings);
