/*
 * Gives each job of the staff a bit of its own, so that one value can hold several.
 */
namespace Quillory.Game.Restaurant;

[Flags]
public enum StaffRoles
{
    None = 0,
    Guide = 1,
    Server = 2,
    Cook = 4,
    Cashier = 8,
    All = Guide | Server | Cook | Cashier,
}
