/*
 * Tries the parts that toy animals are made from: the table as a whole, then what each animal can
 * be given, then each part by itself. Run hands each animal to CheckAnimal and each part to
 * CheckPart, which passes the part's sprite names on to CheckSprite to be painted. What fails is
 * gathered in the one CheckReport, so a fault in one part does not keep the others from being
 * tried.
 */
namespace Quillory.Pilot;

public static class PartsCheck
{
    private const string Folder = "masters/parts";
    private const int FewestParts = 140;
    private const int HighestRarity = 7;
    private const float TrialDensity = 0.25f;

    /// <summary>
    /// Enum.GetValues sorts by value, so the slice drops the lowest animal type.
    /// </summary>
    private static readonly AnimalType[] Animals = Enum.GetValues<AnimalType>()[1..];

    private static readonly string[] NamedCodes =
    [
        .. "Head None noseRate cheekRate eyeblowRate body1_bi eyeblow6 cheek4".Split(' '),
        .. "head0 body0 arm0 leg0 tail_maru_normal ear_maru_normal eye0 mouth1".Split(' '),
        .. "dummyHead dummyBody dummyArm dummyEar dummyEye dummyMouth".Split(' '),
    ];

    /// <summary>Every animal can be made, in every material, and every part can be drawn.</summary>
    [Check("parts")]
    public static void Run(CheckReport report)
    {
        var parts = PartsMaster.Table.All;
        foreach (var code in NamedCodes)
            report.Require(PartsMaster.Table.Find(code) is not null, Folder, $"the game needs the part {code}");
        foreach (var rarity in Enumerable.Range(1, HighestRarity))
            report.Require(parts.Any(part => part.rarity == rarity), Folder, $"no part has rarity {rarity}");
        foreach (var animal in Animals)
            CheckAnimal(animal, report);
        // Parts are tried in parallel, so CheckPart and what it calls may be at work on several
        // threads at once, the report included.
        Parallel.ForEach(parts, part => CheckPart(part, report));
        report.Count("parts", parts.Count(part => part.type != PartsType.None), FewestParts);
    }

    private static void CheckAnimal(AnimalType animal, CheckReport report)
    {
        foreach (var type in Enum.GetValues<PartsType>().Where(type => Needs(animal, type)))
        {
            var plainest = PartsMaster.RandomList(0, type, animal).Select(PartsMaster.MasterOfCode);
            report.Require(plainest.Any(part => part.rarity == 1), Folder, $"a {animal} has no plain {type}");
            // This goes by the order of the enum: a type moved or added before Eye falls under the
            // material rule below.
            if (type >= PartsType.Eye)
                continue;

            // Missions ask for toys that are made of one material throughout.
            var made = PartsMaster.Table.All.Where(part => part.type == type && part.IsForAnimalType(animal));
            // Except leaves the materials that no such part has, and each is a failure of its own.
            // A new material therefore needs a part for each animal and type that gets this far.
            foreach (var material in Enum.GetValues<PartsMaterial>().Except(made.Select(part => part.material)))
                report.Fail(Folder, $"a {animal} has no {material} {type}");
        }
    }

    /// <summary>
    /// A type added to the enum falls to the last arm, and is then needed by each animal.
    /// </summary>
    private static bool Needs(AnimalType animal, PartsType type) =>
        type switch
        {
            PartsType.None => false,
            PartsType.Ear => animal != AnimalType.Bird,
            PartsType.Nose => NuigurumiData.NoseRate(animal) > 0,
            _ => true,
        };

    private static void CheckPart(PartsMaster part, CheckReport report)
    {
        var where = $"{PartsMaster.Table.FileOf(part)}, {part.code}";
        float[] rates = [part.baseColorRate, part.overColorRate];
        // A negative rate means two colours; otherwise the sign of the larger rate decides. Rates
        // of 0 and 0 give 0, 0.4 and 0 give 1, and -1 and 0.4 give 2.
        var colorsUsed = rates.Any(rate => rate < 0) ? 2 : Math.Sign(rates.Max());
        report.Require(part.colorCount == colorsUsed, where, $"its layers use {colorsUsed} colours");
        report.Require(
            part.code.Contains("rainbow") == (part.material == PartsMaterial.Rainbow),
            where,
            "the codes of rainbow parts, and no others, must hold \"rainbow\""
        );
        string[] fronts = [part.FF_base, part.FF_over, part.FB_base, part.FB_over];
        // Union also drops repeats, so a sprite that several layers of a part share is painted
        // once for that part. Except takes out the layers without a name.
        var sprites = fronts.Union([part.BF_base, part.BF_over, part.BB_base, part.BB_over]).Except([""]).ToList();
        report.Require(
            part.code != "None" || sprites.Count == 0,
            where,
            "it stands for no part, and must show nothing"
        );
        foreach (var name in sprites)
            CheckSprite(name, where, report);
    }

    private static void CheckSprite(string name, string where, CheckReport report)
    {
        // The painting is itself the test and its result is dropped. An exception let through here
        // would end the parallel loop and the check with it, without saying which part was at
        // fault.
        try
        {
            if (PartSprites.Find(name) is { } sprite)
                SpriteBaker.Paint(sprite, TrialDensity);
            else
                report.Fail(where, $"there is no sprite, pattern or fabric for {name}");
        }
        catch (Exception failure)
        {
            report.Fail(where, $"{name} cannot be painted: {failure.Message}");
        }
    }
}
