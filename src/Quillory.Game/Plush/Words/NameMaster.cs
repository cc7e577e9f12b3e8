namespace Quillory.Game.Plush;

/// <summary>The pieces that plush names are made of, in each language.</summary>
public sealed class NameMaster
{
    public const string File = "masters/names.json";

    private static readonly Lazy<NameMaster> Loaded = new(() => DataFile.Read<NameMaster>(File));

    /// <summary>Kana that would be awkward to say where a stem meets an ending.</summary>
    private static readonly (string Awkward, string Smooth)[] Joints =
    [
        ("ーー", "ー"),
        ("ーッ", "ッ"),
        ("ンン", "ン"),
        ("ンッ", "ン"),
        ("ンー", "ニー"),
        ("コロナ", "コロネ"),
        ("コローナ", "コローネ"),
    ];

    public Dictionary<AnimalType, string[]> stems { get; init; } = [];
    public string[] endings { get; init; } = [];

    /// <summary>English names, with {} where the ending goes.</summary>
    public Dictionary<AnimalType, string[]> patterns_en { get; init; } = [];
    public string[] endings_en { get; init; } = [];

    public static NameMaster Master => Loaded.Value;

    public string RandomName(AnimalType animal) =>
        LocalizeText.IsChinese
            ? Smoothed(Chance.Pick(stems[animal]) + Chance.Pick(endings))
            : LocalizeText.NoBreak(Chance.Pick(patterns_en[animal]).Replace("{}", Chance.Pick(endings_en)));

    private static string Smoothed(string name) =>
        Joints.Aggregate(name, (smoothed, joint) => smoothed.Replace(joint.Awkward, joint.Smooth));
}
