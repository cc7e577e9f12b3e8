/*
 * Gathers what a cook and a recipe contribute into one set of numbers and turns that into blocks.
 * The TasteFrom methods read either source, Sum adds the results, and BlockListUp makes the total
 * into the bag that CookingBoard draws from. Drawing takes nothing out of the bag, so its counts
 * are weights and not a supply. Icons marks the same numbers for the balloons, by thresholds of
 * its own.
 */
using static Quillory.Game.Restaurant.CookingPuzzleBlockType;

namespace Quillory.Game.Restaurant;

/// <summary>What a cook or a recipe brings to the puzzle: which blocks are dealt often, and which count for more.</summary>
public sealed record CookTaste(
    int quality = 0,
    int spicy = 0,
    int sweet = 0,
    int fatty = 0,
    int healthy = 0,
    int money = 0,
    int speed = 0,
    int amount = 0
)
{
    private const int FewestQualityBlocks = 10;
    private const int MostQualityBlocks = 30;

    /// <summary>How many blocks of a taste or a leaning the bag holds when nobody cares for it.</summary>
    private const int UsualBlocks = 5;

    private (CookingPuzzleBlockType Type, int Value)[] Flavors =>
        [(Spicy, spicy), (Sweet, sweet), (Fatty, fatty), (Healthy, healthy)];

    public static CookTaste TasteFromNuigurumi(NuigurumiData cook)
    {
        var nature = cook.parsonality;
        return new(
            nature.cookSkill,
            nature.taste_spicy,
            nature.taste_sweet,
            nature.taste_fatty,
            nature.taste_healthy,
            Leaning(nature.moneySencePot),
            Leaning(nature.speedPot),
            Leaning(nature.appetitePot)
        );

        // Moves the middle of the scale to zero, so that a low potential counts against the
        // leaning: half of the limit gives 0, and a potential of 0 gives minus the limit.
        static int Leaning(int potential) => 2 * potential - Parsonality.Limit;
    }

    public static CookTaste TasteFromFoodMaster(FoodMaster master) =>
        new(
            master.quality,
            master.spicy,
            master.sweet,
            master.fatty,
            master.healthy,
            master.taste_money,
            master.taste_speed,
            master.taste_amount
        );

    public static CookTaste TasteFromRecipe(string code) => TasteFromFoodMaster(FoodMaster.DataOfCode(code));

    public static CookTaste Sum(params CookTaste[] tastes) =>
        new(
            tastes.Sum(taste => taste.quality),
            tastes.Sum(taste => taste.spicy),
            tastes.Sum(taste => taste.sweet),
            tastes.Sum(taste => taste.fatty),
            tastes.Sum(taste => taste.healthy),
            tastes.Sum(taste => taste.money),
            tastes.Sum(taste => taste.speed),
            tastes.Sum(taste => taste.amount)
        );

    /// <summary>The bag that blocks are drawn from. About half of it is plain, and it always holds five kinds.</summary>
    public static CookingPuzzleBlockType[] BlockListUp(params CookTaste[] tastes)
    {
        var sum = Sum(tastes);
        List<CookingPuzzleBlockType> bag = [];

        // A negative total is raised to zero first, since a fractional power of it would be NaN.
        // Quality 100 gives 12 here, so 22 quality blocks and as many plain ones.
        var skill = Maths.Floor(0.5f * MathF.Pow(Math.Max(sum.quality, 0), 0.7f));
        var qualityBlocks = Math.Min(FewestQualityBlocks + skill, MostQualityBlocks);
        Add(Quality, qualityBlocks, plain: qualityBlocks);

        foreach (var (type, value) in sum.Flavors)
        {
            // Integer division drops the remainder: 37 gives 8 blocks, 150 or more gives 20, and
            // -50 or less leaves the taste out.
            var count = Math.Clamp(UsualBlocks + value / 10, 0, 20);
            Add(type, count, plain: count);
        }
        foreach (var (type, value) in new[] { (PriceUp, sum.money), (SpeedUp, sum.speed), (AmountUp, sum.amount) })
        {
            // The floor of three keeps each leaning in the bag, which with quality and plain makes
            // the five kinds even if no taste is left. Plain blocks only fill up to the usual
            // five: a count of 3 brings 2 of them, a count of 8 none.
            var count = Math.Clamp(UsualBlocks + value / 20, 3, 10);
            Add(type, count, plain: Math.Max(UsualBlocks - count, 0));
        }
        return [.. bag];

        void Add(CookingPuzzleBlockType type, int count, int plain) =>
            bag.AddRange([.. Enumerable.Repeat(type, count), .. Enumerable.Repeat(None, plain)]);
    }

    /// <summary>One icon for each thing that it likes, and two for each that it loves.</summary>
    public CookingPuzzleBlockType[] Icons()
    {
        (CookingPuzzleBlockType Type, int Value)[] leanings = [(SpeedUp, speed), (AmountUp, amount), (PriceUp, money)];
        return
        [
            .. Flavors.SelectMany(flavor => Marks(flavor, likes: 20, loves: 50)),
            .. leanings.SelectMany(leaning => Marks(leaning, likes: 30, loves: 60)),
        ];
    }

    /// <summary>
    /// A value that reaches both thresholds yields its type twice: with 20 and 50, spicy 55 gives
    /// two icons, 20 gives one and 19 none.
    /// </summary>
    private static IEnumerable<CookingPuzzleBlockType> Marks(
        (CookingPuzzleBlockType Type, int Value) taste,
        int likes,
        int loves
    ) => new[] { likes, loves }.Where(threshold => taste.Value >= threshold).Select(_ => taste.Type);
}
