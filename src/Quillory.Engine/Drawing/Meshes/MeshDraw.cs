/*
 * A mesh to draw; equality compares mesh and material by reference, not contents.
 */
namespace Quillory.Engine.Drawing;

public readonly record struct MeshDraw(Mesh Mesh, MeshMaterial Material, Matrix4x4 Place);
