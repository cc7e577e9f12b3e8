/*
 * Turns cleared puzzle blocks into a dish's figures. AddBlock runs once per block, works out its
 * strength and passes it to the figure that the block moves; StatusFinalize comes last and sets
 * novelty and the date. Sweet and fatty gains are written as falls in spicy and healthy, so each
 * axis is one signed number. Gains below a whole point wait in private remainders between blocks.
 */
namespace Quillory.Game.Restaurant;

public sealed partial class FoodData
{
    private const float CoefPerStrength = 0.02f;
    private const float FrozenDiscount = 0.3f;

    // What is left of gains too small for a whole point; they add up over several blocks.
    private float qf;
    /// <summary>
    /// Each direction has its own remainder, so 0.6 of sweet and 0.6 of spicy wait apart and do not
    /// cancel out.
    /// </summary>
    private float spf;
    private float swf;
    private float ftf;
    private float hlf;

    /// <summary>Cooks one cleared block into the dish. A taste that tempers the opposite one also adds quality.</summary>
    public void AddBlock(PlayerData player, CookingPuzzleBlockType blockType, int combo, CookTaste cookTaste)
    {
        // Taken before the switch, so a colour change cannot alter the strength of its own block
        // through the new recipe's rarity.
        var strength = BlockStrength(player, combo, cookTaste);
        switch (blockType)
        {
            case CookingPuzzleBlockType.Quality:
                AddQuality(strength);
                break;
            case CookingPuzzleBlockType.Sweet:
                Season(AddSweet, cookTaste.sweet, opposite: spicy);
                break;
            case CookingPuzzleBlockType.Spicy:
                Season(AddSpicy, cookTaste.spicy, opposite: sweet);
                break;
            case CookingPuzzleBlockType.Fatty:
                Season(AddFatty, cookTaste.fatty, opposite: healthy);
                break;
            case CookingPuzzleBlockType.Healthy:
                Season(AddHealthy, cookTaste.healthy, opposite: fatty);
                break;
            case CookingPuzzleBlockType.SpeedUp:
                speedCoef = Raised(speedCoef, cookTaste.speed);
                break;
            case CookingPuzzleBlockType.AmountUp:
                amountCoef = Raised(amountCoef, cookTaste.amount);
                AddQuality(strength);
                break;
            case CookingPuzzleBlockType.PriceUp:
                priceCoef = Raised(priceCoef, cookTaste.money);
                break;
            case CookingPuzzleBlockType.ColorChange:
                TurnIntoColorVariant();
                break;
            case CookingPuzzleBlockType.Frozen:
                Freeze();
                break;
        }

        // The opposite taste is read before this block changes it. The floor of 0.2 lets a taste
        // that the cook is bad at still gain a little: a liking of -90 would otherwise leave 0.1.
        void Season(Action<float> addTaste, int liking, int opposite)
        {
            if (opposite > 0)
                AddQuality(strength);
            addTaste(strength * MathF.Max(Bonus(liking), 0.2f));
        }

        // At strength 1 a leaning of 50 adds 0.02 * 1.5 = 0.03. However low the leaning, at least
        // half the plain gain is kept.
        float Raised(float coef, int leaning) =>
            ClampCoef(coef + CoefPerStrength * strength * MathF.Max(Bonus(leaning), 0.5f));
    }

    /// <summary>Quality comes at half the rate of the tastes, and at half that again once the dish is frozen.</summary>
    public void AddQuality(float value) =>
        quality = Math.Clamp(quality + WholePoints(ref qf, value * (frozen ? 0.25f : 0.5f)), 0, HighestQuality);

    /// <summary>
    /// Sweet is the negative side of spicy, so a gain here also takes away spiciness. Fatty and
    /// healthy work the same way.
    /// </summary>
    public void AddSweet(float value) => spicy = ClampTaste(spicy - WholePoints(ref swf, value));

    public void AddSpicy(float value) => spicy = ClampTaste(spicy + WholePoints(ref spf, value));

    public void AddFatty(float value) => healthy = ClampTaste(healthy - WholePoints(ref ftf, value));

    public void AddHealthy(float value) => healthy = ClampTaste(healthy + WholePoints(ref hlf, value));

    /// <summary>Ends the cooking. A dish is novel as far as it went against its recipe.</summary>
    public void StatusFinalize(PlayerData player)
    {
        // Clamped first, so that novelty is worked out from figures within their limits.
        ClampFigures();
        var recipe = master;
        novelty =
            recipe.defaultNovelty
            + AgainstTaste(recipe.sweet, sweet)
            + AgainstTaste(recipe.spicy, spicy)
            + AgainstTaste(recipe.fatty, fatty)
            + AgainstTaste(recipe.healthy, healthy)
            + AgainstLeaning(recipe.taste_speed, speedCoef)
            + AgainstLeaning(recipe.taste_amount, amountCoef)
            + AgainstLeaning(recipe.taste_money, priceCoef);
        birthDayInt = player.DateInt();

        // Counts only when the recipe's value is negative and the dish went that way: a wanted -40
        // gives 40 at the full taste limit and 20 at half of it. Multiplying before dividing keeps
        // the whole-number division from losing the share.
        static int AgainstTaste(int wanted, int made) => Math.Max(-wanted, 0) * Math.Max(made, 0) / TasteLimit;

        // Counts when coefficient and leaning point opposite ways: a leaning of 50 with 0.5 gives
        // 25, and so does -50 with 1.5. The same direction gives 0.
        static int AgainstLeaning(int wanted, float coef) => Math.Max((int)((1 - coef) * wanted), 0);
    }

    private static float Bonus(int percent) => 1 + percent / 100f;

    private static int ClampTaste(int taste) => Math.Clamp(taste, -TasteLimit, TasteLimit);

    private static float ClampCoef(float coef) => Maths.ClampOr(coef, LowestCoef, HighestCoef, 1);

    /// <summary>
    /// Two gains of 0.6 return 0 and then 1, with 0.2 kept. Rounding down keeps the remainder from
    /// going below zero, even for a negative gain.
    /// </summary>
    private static int WholePoints(ref float remainder, float gain)
    {
        remainder += gain;
        var points = Maths.Floor(remainder);
        remainder -= points;
        return points;
    }

    /// <summary>Chains, the player's level and a good cook make a block stronger; a rare recipe makes it weaker.</summary>
    private float BlockStrength(PlayerData player, int combo, CookTaste taste)
    {
        // The first block of a chain counts 1, the fourth 1.9, and from the fifth on it stays at
        // 2.
        var chain = MathF.Min(0.3f * combo + 0.7f, 2);
        // Rarity 1 leaves the strength as it is, and rarity 3 halves it.
        var ease = 1.25f - 0.25f * master.rarity;
        return chain * 0.5f * ease * Bonus(player.playerLv) * Bonus(taste.quality);
    }

    private void TurnIntoColorVariant()
    {
        // Kept from before the code changes, because master then gives the coloured recipe and the
        // differences below need both.
        var plain = master;
        if (plain.coloredFoodCode.Length == 0)
            return;
        code = plain.coloredFoodCode;
        var shift = ColorFlavors.ShiftOf(master, colorNo);
        // A coloured recipe of lower quality takes nothing away, while the taste shifts below may
        // go either way.
        quality += Math.Max(master.defaultQuality - plain.defaultQuality, 0);
        spicy += master.SpicyLeaning - plain.SpicyLeaning + shift.Spicy;
        healthy += master.HealthyLeaning - plain.HealthyLeaning + shift.Healthy;
        ClampFigures();
    }

    private void Freeze()
    {
        // Without this a second frozen block would cut the price and halve the quality again.
        if (frozen)
            return;
        frozen = true;
        priceCoef = ClampCoef(priceCoef - FrozenDiscount);
        speedCoef = ClampCoef(speedCoef + 1);
        // Whole-number halving, so 45 becomes 22. Quality added later comes in at the frozen rate
        // of AddQuality.
        quality /= 2;
    }

    /// <summary>
    /// Needed after direct additions such as those of a colour change, which skip the clamping in
    /// the Add methods.
    /// </summary>
    private void ClampFigures()
    {
        quality = Math.Clamp(quality, 0, HighestQuality);
        (spicy, healthy) = (ClampTaste(spicy), ClampTaste(healthy));
        (priceCoef, amountCoef, speedCoef) = (ClampCoef(priceCoef), ClampCoef(amountCoef), ClampCoef(speedCoef));
    }
}
