/*
 * Draws new plushes at random, for general use and as restaurant guests. RandomData settles the
 * animal and the shared colour first, then draws the body and the optional face details, and only
 * then the personality, which depends on the rarity and main colour of the finished parts. The
 * guest overload runs that whole path and then adjusts the personality to the trend. Animals and
 * wording types are both picked by DrawByPercent from lists of percentages.
 */
namespace Quillory.Game.Plush;

public sealed partial class NuigurumiData
{
    private const int ReplacesTrendColorPercent = 80;

    /// <summary>How many plush toys in a hundred are each animal, from the bear on.</summary>
    private static readonly int[] AnimalPercents = [30, 20, 15, 15, 10, 3, 3, 4];

    /// <summary>
    /// A new plush, born today by the player's clock. Most of its parts share one colour, which is the trend colour one
    /// time in five.
    /// </summary>
    public static NuigurumiData RandomData(
        PlayerData player,
        int rarity,
        AnimalType animal = AnimalType.None,
        int trendColor = 0
    )
    {
        // AnimalPercents starts at the bear, so the drawn index is added to Bear: index 2 gives
        // Cat.
        if (animal == AnimalType.None)
            animal = AnimalType.Bear + DrawByPercent(AnimalPercents);
        if (!ROColor.IsColor(trendColor) || Chance.Percent(ReplacesTrendColorPercent))
            trendColor = ROColor.RandomColorNo();

        // The animal is set before anything is drawn, because the part draws, the face rates and
        // the speech lines all read it.
        var plush = new NuigurumiData { animal = animal };
        plush.DrawBody(rarity, trendColor);
        plush.DrawFaceDetails(rarity);
        plush.nuigurumiName = RandomName(animal);
        plush.WordingRandomSetUp();
        // Rarity and MajorityColor keep their results in the plush, so they may be called only
        // once all parts are in place. A part changed after this needs ResetCashe.
        plush.parsonality = Parsonality.Random(plush.Rarity(), plush.MajorityColor());
        plush.SetBirthday(player.Now());
        plush.earScale = RandomEarScale(animal);
        return plush;
    }

    /// <summary>A guest of the kind that a restaurant attracts.</summary>
    public static NuigurumiData RandomData(PlayerData player, GuestTrend trend)
    {
        var guest = RandomData(player, trend.Rarity());
        var nature = guest.parsonality;
        // The clamp comes after the random factor, so it holds for the final value: a trend of
        // 1000 gives 800 to 1200, while one of 5000 gives at least 4000 and ends at 3500. The cast
        // drops the fraction.
        nature.moneySence = (int)Math.Clamp(Chance.Range(0.8f, 1.2f) * trend.MoneySence(), 350, 3500);
        nature.appetite = (int)Math.Clamp(Chance.Range(0.6f, 1.5f) * trend.Appetite(), 15, 60);
        // Scales the value already drawn for this guest, unlike the two above, which replace
        // theirs.
        nature.speedPot = (int)Math.Clamp(trend.SpeedCoef() * nature.speedPot, 0, Parsonality.Limit);
        nature.AddTastes(trend.SweetAdd(), trend.SpicyAdd(), trend.FattyAdd(), trend.HealthyAdd());
        return guest;
    }

    public static string RandomName(AnimalType animal) =>
        animal == AnimalType.None ? "No Name" : NameMaster.Master.RandomName(animal);

    public static int RandomWordingType() => DrawByPercent(WordingMaster.Master.types.Select(type => type.rate));

    public static int NoseRate(AnimalType animal) => Rate("noseRate", animal);

    public static int CheekRate(AnimalType animal) => Rate("cheekRate", animal);

    public static int EyeblowRate(AnimalType animal) => Rate("eyeblowRate", animal);

    /// <summary>Draws its pronouns, tics and politeness.</summary>
    public void WordingRandomSetUp()
    {
        // The index stays valid because RandomWordingType walks the same list of types in the same
        // order.
        var type = WordingMaster.Master.types[RandomWordingType()];
        pronoun1 = Chance.Pick(type.pronoun1);
        pronoun2 = Chance.Pick(type.pronoun2);
        (suffix0, suffix1, suffix2) = Chance.Pick(WordingMaster.Master.SpeechLines(animal, type));
        wordPliteness = Chance.Range(type.politeness[0], type.politeness[^1] + 1);
    }

    /// <summary>
    /// These percentages are stored as the animalRate of a master whose code is the name of the
    /// rate. If that master is missing, the fallback master's rate is used without any error.
    /// AnimalType.None reads the same entry as the bear.
    /// </summary>
    private static int Rate(string code, AnimalType animal) => PartsMaster.MasterOfCode(code).AnimalRate(animal);

    /// <summary>The index of one of the shares; the first where they add up to less than a hundred.</summary>
    private static int DrawByPercent(IEnumerable<int> percents)
    {
        // Takes each share off the roll until it falls below 0. With shares of 30, 20 and 15, a
        // roll of 52 goes to 22, 2 and -13, which gives index 2.
        var roll = Chance.Range(0, 100);
        foreach (var (index, percent) in percents.Index())
        {
            roll -= percent;
            if (roll < 0)
                return index;
        }
        return 0;
    }

    /// <summary>The ranges run past 1, so that many ears come out at full size.</summary>
    private static float RandomEarScale(AnimalType animal)
    {
        var scale = animal switch
        {
            AnimalType.Bear => Chance.Range(0.8f, 1.1f),
            AnimalType.Rabbit or AnimalType.Dog => Chance.Range(0.9f, 1.1f),
            _ => Chance.Range(0.8f, 1.2f),
        };
        return Math.Min(scale, 1);
    }

    private void DrawBody(int wantedRarity, int color)
    {
        Head = One(PartsType.Head);
        Body = One(PartsType.Body);
        Tail = One(PartsType.Tail);
        Eye = One(PartsType.Eye);
        Mouth = One(PartsType.Mouth);
        (LeftArm, RightArm) = Pair(PartsType.Arm);
        (LeftLeg, RightLeg) = Pair(PartsType.Leg);
        // A bird's ears stay null, which the rarity and colour sums skip.
        if (animal != AnimalType.Bird)
            (LeftEar, RightEar) = Pair(PartsType.Ear);

        PartsData? One(PartsType type) => PartsData.RandomParts(wantedRarity, type, animal, color);

        (PartsData?, PartsData?) Pair(PartsType type)
        {
            // One call asks for both sides, since arms, legs and ears have to match in family; two
            // calls to One would draw each side on its own.
            var parts = PartsData.RandomParts(wantedRarity, type, animal, 2, color);
            return (parts[0], parts[1]);
        }
    }

    private void DrawFaceDetails(int wantedRarity)
    {
        Nose = Perhaps(PartsType.Nose, NoseRate(animal));
        Cheek = Perhaps(PartsType.Cheek, CheekRate(animal));
        Eyeblow = Perhaps(PartsType.Eyeblow, EyeblowRate(animal));

        // Passes 0 instead of the shared colour, so these details do not follow the trend colour.
        // A failed roll leaves the slot null.
        PartsData? Perhaps(PartsType type, int percent) =>
            Chance.Percent(percent) ? PartsData.RandomParts(wantedRarity, type, animal, 0) : null;
    }
}
