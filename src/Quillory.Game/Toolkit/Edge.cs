/*
 * Names the four sides, so that code can take one as a value.
 */
namespace Quillory.Game.Toolkit;

public enum Edge
{
    Top,
    Bottom,
    Left,
    Right,
}
