/*
 * Values are saved and match tab positions, so reordering them changes stored choices.
 */
namespace Quillory.Game.Plush;

public enum NuigurumiSort
{
    None,
    CookSkill,
    Intelligence,
    Speed,
    Sweet,
    Spicy,
    Fatty,
    Healthy,
    Appetite,
    MoneySence,
    Rarity,
    ColorCount,
    AllParameter,
    Room,
    BirthDay,
    Name,
}
