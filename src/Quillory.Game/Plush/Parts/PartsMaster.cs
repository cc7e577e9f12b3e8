using System.Text.Json.Serialization;

namespace Quillory.Game.Plush;

/// <summary>What a body part is, who can have it and how it is drawn.</summary>
public sealed partial class PartsMaster
{
    private const string FallbackCode = "Head";

    /// <summary>A part this many steps rarer than the plush being made is never drawn.</summary>
    private const int RarityReach = 4;
    private const int HeaviestWeight = 50;

    public static readonly MasterTable<PartsMaster> Table = new(
        "MasterData/PartsMaster/PM_",
        "masters/parts",
        master => master.code,
        master => master.Complete()
    );

    /// <summary>Stands in when even the fallback master is missing.</summary>
    internal static readonly PartsMaster Blank = new();

    public string code { get; init; } = "";
    public PartsType type { get; init; }
    public string partsName { get; init; } = "";

    /// <summary>Both arms, legs or ears of a plush come from one family; a part without one goes with any.</summary>
    [JsonInclude]
    public string subcategory { get; private set; } = "";

    /// <summary>
    /// By animal from the bear on, the last entry serving for the rest: 0 never, 1 most common, more for rarer.
    /// </summary>
    public int[] animalRate { get; init; } = [];
    public PartsMaterial material { get; init; }

    [JsonInclude]
    public int rarity { get; private set; } = 1;

    /// <summary>How strongly each layer takes the main colour (above 0) or the sub colour (below 0).</summary>
    [JsonInclude]
    public float baseColorRate { get; private set; }

    [JsonInclude]
    public float overColorRate { get; private set; }

    [JsonInclude]
    public int colorCount { get; private set; }

    // Sprite names. The first letter is the view (front or back), the second the side (F near, B far).
    [JsonInclude]
    public string FF_base { get; private set; } = "";

    [JsonInclude]
    public string FF_over { get; private set; } = "";

    [JsonInclude]
    public string FB_base { get; private set; } = "";

    [JsonInclude]
    public string FB_over { get; private set; } = "";

    [JsonInclude]
    public string BF_base { get; private set; } = "";

    [JsonInclude]
    public string BF_over { get; private set; } = "";

    [JsonInclude]
    public string BB_base { get; private set; } = "";

    [JsonInclude]
    public string BB_over { get; private set; } = "";

    public static PartsMaster MasterOfCode(string? code) => Table.Find(code) ?? Table.Find(FallbackCode) ?? Blank;

    public static List<string> PartsList(PartsType type) =>
        [.. Table.All.Where(master => master.type == type).Select(master => master.code)];

    /// <summary>The codes that a plush of this rarity and animal can get, each as often as its weight.</summary>
    public static List<string> RandomList(int rarity, PartsType type, AnimalType animal) =>
        [
            .. Table
                .All.Where(master => master.type == type && master.IsForAnimalType(animal))
                .SelectMany(master => Enumerable.Repeat(master.code, master.Weight(rarity, animal))),
        ];

    public static PartsMaterial PartsMaterialEnum(string name) =>
        (PartsMaterial)Math.Max(Array.IndexOf(ConstStrings.PARTS_MATERIAL_NAME, name), 0);

    public static string LocalizedMaterialName(PartsMaterial material) =>
        LocalizeText.Choose(
            (Language.Chinese, ConstStrings.PARTS_MATERIAL_NAME),
            (Language.English, ConstStrings.PARTS_MATERIAL_NAME_EN)
        )[(int)material];

    public string LocalizedMaterialName() => LocalizedMaterialName(material);

    public int AnimalRate(AnimalType animal) =>
        animalRate.Length == 0 ? 0 : animalRate[Math.Clamp((int)animal - 1, 0, animalRate.Length - 1)];

    public bool IsForAnimalType(AnimalType animal) => AnimalRate(animal) > 0;

    private int Weight(int wantedRarity, AnimalType animal)
    {
        var reach = Math.Max(wantedRarity + RarityReach - rarity, 0);
        return Math.Min(reach * reach, HeaviestWeight) / AnimalRate(animal);
    }
}
