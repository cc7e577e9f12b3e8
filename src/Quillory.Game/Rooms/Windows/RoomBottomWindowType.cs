/*
 * Tells item windows apart; a window created without a type is None.
 */
namespace Quillory.Game.Rooms;

public enum RoomBottomWindowType
{
    None,
    Makeover,
    Nuigurumi,
}
