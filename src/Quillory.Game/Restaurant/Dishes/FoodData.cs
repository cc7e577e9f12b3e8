using System.Text.Json.Serialization;

namespace Quillory.Game.Restaurant;

/// <summary>A dish as one cook made it. Two records are the same dish only as objects; see <see cref="isEqual"/>.</summary>
public sealed partial class FoodData : IJsonOnDeserialized
{
    public const float LowestCoef = 0.2f;
    public const float HighestCoef = 5;
    public const int TasteLimit = 100;
    public const int HighestQuality = 100;

    /// <summary>Far above what cooking reaches; it only keeps a forged file from overflowing the scores.</summary>
    private const int HighestNovelty = 10_000;
    private const float FetchingShare = 0.1f;
    private const float ThawingShare = 0.9f;

    [JsonPropertyName("c")]
    public string code = "";

    /// <summary>Spicy above 0, sweet below.</summary>
    [JsonPropertyName("ss")]
    public int spicy;

    /// <summary>Healthy above 0, fatty below.</summary>
    [JsonPropertyName("fh")]
    public int healthy;

    [JsonPropertyName("_fr")]
    public bool frozen;

    [JsonPropertyName("pc")]
    public float priceCoef = 1;

    [JsonPropertyName("ac")]
    public float amountCoef = 1;

    [JsonPropertyName("sc")]
    public float speedCoef = 1;

    [JsonPropertyName("q")]
    public int quality;

    [JsonPropertyName("n")]
    public int novelty;

    [JsonPropertyName("cl")]
    public int colorNo;

    /// <summary>The date number of when it was cooked; 0 for a dish that was given.</summary>
    [JsonPropertyName("bd")]
    public int birthDayInt;

    public int sweet => -spicy;

    public int fatty => -healthy;

    public FoodMaster master => FoodMaster.DataOfCode(code);

    public int price => (int)(priceCoef * master.price);

    /// <summary>The food that one serving uses up.</summary>
    public int amount => Maths.Ceiling(amountCoef * master.amount);

    public float time => master.time / speedCoef;

    public FoodType foodType => master.foodType;

    public int number => master.number;

    /// <summary>The plain dish of a code, as it is before any cooking.</summary>
    public static FoodData NewDataOfCode(string code)
    {
        var master = FoodMaster.DataOfCode(code);
        return new FoodData
        {
            // Codes are found in any case but compared exactly, so the master's spelling is kept.
            code = master.code.Length > 0 ? master.code : code,
            spicy = master.SpicyLeaning / 2,
            healthy = master.HealthyLeaning / 2,
            quality = master.defaultQuality,
            novelty = master.defaultNovelty,
        };
    }

    /// <summary>The same dish by value, whether or not frozen and whenever cooked.</summary>
    public bool isEqual(FoodData? other) =>
        other is not null
        && (code, spicy, healthy, quality) == (other.code, other.spicy, other.healthy, other.quality)
        && (priceCoef, amountCoef, speedCoef) == (other.priceCoef, other.amountCoef, other.speedCoef)
        && (novelty, colorNo) == (other.novelty, other.colorNo);

    public string localizedName() =>
        LocalizeText.NoBreak(DishNames.Titled(localizedNameHeader().Replace("{0}", localizedMasterName())));

    /// <summary>The dish's adjectives, with {0} where its name goes.</summary>
    public string localizedNameHeader() => DishNames.Header(this);

    public string localizedMasterName() => DishNames.InColor(master, colorNo);

    /// <summary>Fresh steps for one serving. A frozen dish is only fetched and thawed.</summary>
    public List<CookProcess> CookingProcess() =>
        frozen
            ? [new(CookProcessType.Fridge, FetchingShare * time), new(CookProcessType.Microwave, ThawingShare * time)]
            : [.. master.process.Select(step => new CookProcess(step.type, step.time / speedCoef))];

    /// <summary>The recipe that it was cooked from, which for a colour variant is another dish.</summary>
    public string RecipeCode() =>
        colorNo == 0
            ? code
            : FoodMaster.CodeListOfRarity(0).Find(recipe => FoodMaster.DataOfCode(recipe).coloredFoodCode == code)
                ?? code;

    // The record may come from another player's file.
    void IJsonOnDeserialized.OnDeserialized()
    {
        code ??= "";
        ClampFigures();
        novelty = Math.Clamp(novelty, -HighestNovelty, HighestNovelty);
        colorNo = ROColor.IsColor(colorNo) ? colorNo : 0;
    }
}
