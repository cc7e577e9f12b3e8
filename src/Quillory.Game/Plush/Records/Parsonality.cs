/*
 * Stores a plush's abilities and tastes under short JSON keys and turns the stored potentials into
 * the figures that play uses. Each of speed, appetite and moneySence is computed from its Pot
 * field on reading and converted back on writing, so only the potential is kept. Random builds a
 * new set from rarity and main colour through RandomLeanings and AddTastes. After JSON is read,
 * OnDeserialized forces the values back into range. The Localized methods share Grade, which picks
 * a word by tens.
 */
using System.Text.Json.Serialization;

namespace Quillory.Game.Plush;

/// <summary>A plush's abilities and potentials (0 to 100) and its tastes (-100 to 100).</summary>
public sealed class Parsonality : IJsonOnDeserialized
{
    public const int Limit = 100;

    /// <summary>The richest guests go a little over the limit.</summary>
    private const int MoneySenceLimit = 103;
    private const int Average = 50;
    /// <summary>
    /// A budget potential of 30 gives a budget of 800, and moneySence bends away from this point in
    /// both directions.
    /// </summary>
    private const int AverageBudget = 800;
    private const int AverageBudgetPot = 30;
    private const int ColorTasteBonus = 30;

    /// <summary>
    /// These four are indices into the array from RandomLeanings, whose length is Healthy + 1, so
    /// Healthy must stay the highest.
    /// </summary>
    private const int Sweet = 0;
    private const int Spicy = 1;
    private const int Fatty = 2;
    private const int Healthy = 3;

    /// <summary>The taste that a plush of mostly one colour leans to, from colour 1 on.</summary>
    private static readonly int[] TasteOfColor =
    [
        Sweet,
        Fatty,
        Fatty,
        Healthy,
        Healthy,
        Spicy,
        Healthy,
        Sweet,
        Spicy,
        Fatty,
        Spicy,
        Sweet,
    ];

    /// <summary>
    /// The short keys are the stored format: renaming a field is harmless, but changing its key
    /// makes older data lose the value.
    /// </summary>
    [JsonPropertyName("cs")]
    public int cookSkill;

    [JsonPropertyName("it")]
    public int intelligence;

    [JsonPropertyName("sw")]
    public int taste_sweet;

    [JsonPropertyName("sp")]
    public int taste_spicy;

    [JsonPropertyName("ft")]
    public int taste_fatty;

    [JsonPropertyName("hl")]
    public int taste_healthy;

    [JsonPropertyName("spd")]
    public int speedPot = 100;

    [JsonPropertyName("ap")]
    public int appetitePot = 100;

    /// <summary>
    /// Data without this key keeps 1000 until OnDeserialized cuts it to 103.
    /// </summary>
    [JsonPropertyName("ms")]
    public int moneySencePot = 1000;

    /// <summary>How much it has grown through part-time jobs.</summary>
    [JsonPropertyName("ef")]
    public int effort;

    /// <summary>In percent of the usual pace: 50 to 200.</summary>
    public int speed
    {
        // Two straight lines meet at potential 50: 49 gives 99, 50 gives 100 and 100 gives 200.
        get => speedPot < Average ? speedPot + Average : 2 * speedPot;
        // Halving drops the remainder, so a speed of 101 is stored as 50 and reads back as 100.
        set => speedPot = value < 2 * Average ? value - Average : value / 2;
    }

    /// <summary>The amount of food that fills it: 15 to 60.</summary>
    public int appetite
    {
        get => appetitePot < Average ? appetitePot * 15 / Average + 15 : appetitePot * 30 / Average;
        // Integer division rounds down both ways: an appetite of 29 is stored as 46, which reads
        // back as 28.
        set => appetitePot = value < 30 ? (value - 15) * Average / 15 : value * Average / 30;
    }

    /// <summary>What it expects to pay for a meal: 350 to about 3,500.</summary>
    public int moneySence
    {
        get
        {
            var lead = moneySencePot - AverageBudgetPot;
            // The square loses the sign of lead, so Math.Sign restores it. Potential 0 gives 800 -
            // 450 = 350, and 103 gives 800 + 2664 = 3464.
            return AverageBudget + Math.Sign(lead) * (lead * lead / 2);
        }
        set
        {
            var lead = value - AverageBudget;
            // Inverts the getter: 3250 has a lead of 2450, the root of 4900 is 70, and the
            // potential becomes 100.
            moneySencePot = AverageBudgetPot + Math.Sign(lead) * (int)MathF.Sqrt(2 * Math.Abs(lead));
        }
    }

    /// <summary>A rarer plush is abler and has stronger tastes.</summary>
    public static Parsonality Random(int rarity, int majorityColorNo)
    {
        const int spread = 60;
        var made = new Parsonality
        {
            cookSkill = Math.Min(Chance.Range(0, rarity + spread), Limit),
            intelligence = Math.Min(Chance.Range(0, rarity + spread), Limit),
            speedPot = Math.Min(rarity + Chance.Range(0, spread), Limit),
            appetitePot = Chance.Range(0, Limit),
            moneySencePot = Math.Min(rarity + Chance.Range(0, spread), Limit),
        };
        var leanings = RandomLeanings(rarity, majorityColorNo);
        made.AddTastes(Taste(Sweet), Taste(Spicy), Taste(Fatty), Taste(Healthy));
        return made;

        int Taste(int taste) => Chance.Range(-20, 50) + leanings[taste];
    }

    /// <summary>Makes every ability the same and takes away all tastes.</summary>
    public void Normalize(int value)
    {
        // The value is stored without clamping, and it sets the budget potential too; effort is
        // left alone.
        cookSkill = intelligence = speedPot = appetitePot = moneySencePot = value;
        taste_sweet = taste_spicy = taste_fatty = taste_healthy = 0;
    }

    public void AddTastes(int sweet, int spicy, int fatty, int healthy)
    {
        // Clamping follows the addition, so a taste at 90 that gains 30 stops at 100 and the
        // surplus is lost.
        taste_sweet = Math.Clamp(taste_sweet + sweet, -Limit, Limit);
        taste_spicy = Math.Clamp(taste_spicy + spicy, -Limit, Limit);
        taste_fatty = Math.Clamp(taste_fatty + fatty, -Limit, Limit);
        taste_healthy = Math.Clamp(taste_healthy + healthy, -Limit, Limit);
    }

    public string LocalizedStringOfCookSkill() =>
        Grade(cookSkill, ConstStrings.PARAMTER_COOKSKILL, ConstStrings.PARAMTER_EN_COOKSKILL);

    public string LocalizedStringOfIntelligence() =>
        Grade(intelligence, ConstStrings.PARAMTER_INTELLIGENCE, ConstStrings.PARAMTER_EN_INTELLIGENCE);

    public string LocalizedStringOfSpeed() =>
        Grade(speedPot, ConstStrings.PARAMTER_SPEED, ConstStrings.PARAMTER_EN_SPEED);

    public string LocalizedStringOfAppetite() =>
        Grade(appetitePot, ConstStrings.PARAMTER_APPETITE, ConstStrings.PARAMTER_EN_APPETITE);

    public int RoundedMoneySence()
    {
        // The step grows with the amount and the division rounds down: 1499 becomes 1450 and 3464
        // becomes 3000.
        var step = moneySence switch
        {
            < 1500 => 50,
            < 3000 => 100,
            _ => 500,
        };
        return moneySence / step * step;
    }

    // Another player's plush with negative abilities would have a negative price.
    void IJsonOnDeserialized.OnDeserialized()
    {
        cookSkill = Math.Clamp(cookSkill, 0, Limit);
        intelligence = Math.Clamp(intelligence, 0, Limit);
        speedPot = Math.Clamp(speedPot, 0, Limit);
        appetitePot = Math.Clamp(appetitePot, 0, Limit);
        moneySencePot = Math.Clamp(moneySencePot, 0, MoneySenceLimit);
        effort = Math.Max(effort, 0);
        // Adding nothing still runs the clamps, which brings the tastes into range.
        AddTastes(0, 0, 0, 0);
    }

    private static int[] RandomLeanings(int rarity, int majorityColorNo)
    {
        var leanings = new int[Healthy + 1];
        // The three changes add up to zero, so rarity widens tastes without raising their total.
        // They may hit the same taste: at rarity 20, +40, -20 and -20 can cancel out.
        foreach (var change in (int[])[2 * rarity, -rarity, -rarity])
            leanings[Chance.Range(0, leanings.Length)] += change;
        if (ROColor.IsColor(majorityColorNo))
            leanings[TasteOfColor[majorityColorNo - 1]] += ColorTasteBonus;
        return leanings;
    }

    /// <summary>
    /// Every ten points move one word up, and the clamp keeps 100 and above on the last word. The
    /// index is limited by the first array alone, so the English one needs at least as many
    /// entries.
    /// </summary>
    private static string Grade(int value, string[] first, string[] english) =>
        LocalizeText.Choose((Language.Chinese, first), (Language.English, english))[
            Math.Clamp(value / 10, 0, first.Length - 1)
        ];
}
