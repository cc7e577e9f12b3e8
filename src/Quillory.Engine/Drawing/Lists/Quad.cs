namespace Quillory.Engine.Drawing;

/// <summary>Four corners in turn, usually from the bottom left to the right. Repeat one to get a triangle.</summary>
public readonly record struct Quad(Sprite Sprite, Corner A, Corner B, Corner C, Corner D, TintMode Mode = default);
