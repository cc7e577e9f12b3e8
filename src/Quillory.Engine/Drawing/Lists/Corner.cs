namespace Quillory.Engine.Drawing;

/// <summary>A corner of a quad. <paramref name="Uv"/> runs from 0 to 1 across the sprite, from its bottom left.</summary>
public readonly record struct Corner(Vector3 Position, Vector2 Uv, Color Color);
