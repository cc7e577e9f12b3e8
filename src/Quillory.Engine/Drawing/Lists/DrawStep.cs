/*
 * Keeps one draw order across DrawList's separate tables; mask steps carry a depth instead.
 */
namespace Quillory.Engine.Drawing;

public readonly record struct DrawStep(DrawOp Op, int Index);
