namespace Quillory.Game.Plush;

/// <summary>The pattern of the plush that keeps one of the town's facilities.</summary>
public sealed class ShopkeeperMaster
{
    public const string File = "masters/shopkeepers.json";

    private const int Ability = 50;

    private static readonly Lazy<ShopkeeperMaster[]> Loaded = new(() => DataFile.Read<ShopkeeperMaster[]>(File));

    public string name { get; init; } = "";
    public string name_en { get; init; } = "";
    public AnimalType animal { get; init; }

    /// <summary>The main colour is its fabric's; the sub colour goes to patterns and the face.</summary>
    public int color { get; init; }
    public int subColor { get; init; }

    /// <summary>One code for each kind of part; arms, legs and ears are sewn on twice.</summary>
    public string[] parts { get; init; } = [];

    /// <summary>The colour of each thing that it wears.</summary>
    public Dictionary<string, int> clothes { get; init; } = [];

    /// <summary>Two pronouns and three tics from the wording table.</summary>
    public string[] words { get; init; } = [];
    public int politeness { get; init; }

    /// <summary>In the order of the places.</summary>
    public static IReadOnlyList<ShopkeeperMaster> All => Loaded.Value;

    /// <summary>A new record, the same each time but for the language of its name.</summary>
    public NuigurumiData Make()
    {
        var keeper = new NuigurumiData
        {
            Head = Fabric(PartsType.Head),
            Body = Fabric(PartsType.Body),
            RightArm = Fabric(PartsType.Arm),
            LeftArm = Fabric(PartsType.Arm),
            RightLeg = Fabric(PartsType.Leg),
            LeftLeg = Fabric(PartsType.Leg),
            Tail = Fabric(PartsType.Tail),
            RightEar = Fabric(PartsType.Ear),
            LeftEar = Fabric(PartsType.Ear),
            Eye = Feature(PartsType.Eye),
            Mouth = Feature(PartsType.Mouth),
            Eyeblow = Feature(PartsType.Eyeblow),
            Cheek = Feature(PartsType.Cheek),
            Nose = Feature(PartsType.Nose),
            animal = animal,
            WordSet = [LocalizeText.Unbroken((Language.Chinese, name), (Language.English, name_en)), .. words],
            wordPliteness = politeness,
        };
        keeper.parsonality.Normalize(Ability);
        foreach (var (code, colorNo) in clothes)
            keeper.WearClothes(ClothesData.DataFromCode(code, colorNo, subColor));
        return keeper;
    }

    private PartsData? Fabric(PartsType type) => Part(type, color, subColor);

    private PartsData? Feature(PartsType type) => Part(type, subColor, color);

    private PartsData? Part(PartsType type, int main, int sub) =>
        Array.Find(parts, code => PartsMaster.MasterOfCode(code).type == type) is { } found
            ? PartsData.Create(found, main, sub)
            : null;
}
