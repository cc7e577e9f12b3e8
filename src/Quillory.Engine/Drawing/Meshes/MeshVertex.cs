namespace Quillory.Engine.Drawing;

/// <param name="Glow">How much of the material's emission shows here: 1 on a window, 0 on a wall.</param>
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Color Color, float Glow = 0);
