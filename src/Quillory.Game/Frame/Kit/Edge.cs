/*
 * Lists four sides, numbered from 0 for Top to 3 for Right.
 */
namespace Quillory.Game.Frame;

public enum Edge
{
    Top,
    Bottom,
    Left,
    Right,
}
