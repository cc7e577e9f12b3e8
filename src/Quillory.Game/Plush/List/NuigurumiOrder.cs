/*
 * Turns a sequence of plush toys into a new list in the chosen order, which the window then cuts
 * into pages. Ranked orders run from high to low through Rank, while room, birthday and name run
 * upwards.
 */
namespace Quillory.Game.Plush;

/// <summary>The orders in which plush toys can be listed.</summary>
public static class NuigurumiOrder
{
    /// <summary>Puts those that work in no room after all the rooms.</summary>
    private const int AfterRooms = 20;

    /// <summary>
    /// Room 3 keeps the key 3, while roomNo -1 becomes 19 and 0 becomes 20, so those away on a job
    /// come just before the free ones. In ranked orders the id also descends, so equal ranks put
    /// the higher id first. Equal birthdays or names keep their incoming order, as OrderBy is
    /// stable.
    /// </summary>
    public static List<NuigurumiData> Sorted(IEnumerable<NuigurumiData> toys, NuigurumiSort sort) =>
        [
            .. sort switch
            {
                NuigurumiSort.None => toys,
                NuigurumiSort.Room => toys.OrderBy(toy => (toy.roomNo + (toy.roomNo > 0 ? 0 : AfterRooms), toy.id)),
                NuigurumiSort.BirthDay => toys.OrderBy(toy => toy.BirthdayInt()),
                NuigurumiSort.Name => toys.OrderBy(toy => toy.nuigurumiName, StringComparer.CurrentCultureIgnoreCase),
                _ => toys.OrderByDescending(toy => (Rank(toy, sort), toy.id)),
            },
        ];

    /// <summary>
    /// The colour count is negated because the caller sorts downwards, which puts the plush with
    /// the fewest colours first. AllParameter falls to the last case, the sum of three skills.
    /// </summary>
    private static int Rank(NuigurumiData toy, NuigurumiSort sort)
    {
        var gifts = toy.parsonality;
        return sort switch
        {
            NuigurumiSort.CookSkill => gifts.cookSkill,
            NuigurumiSort.Intelligence => gifts.intelligence,
            NuigurumiSort.Speed => gifts.speedPot,
            NuigurumiSort.Sweet => gifts.taste_sweet,
            NuigurumiSort.Spicy => gifts.taste_spicy,
            NuigurumiSort.Fatty => gifts.taste_fatty,
            NuigurumiSort.Healthy => gifts.taste_healthy,
            NuigurumiSort.Appetite => gifts.appetite,
            NuigurumiSort.MoneySence => gifts.moneySence,
            NuigurumiSort.Rarity => toy.Rarity(),
            NuigurumiSort.ColorCount => -toy.ColorCount(),
            _ => gifts.cookSkill + gifts.intelligence + gifts.speedPot,
        };
    }
}
