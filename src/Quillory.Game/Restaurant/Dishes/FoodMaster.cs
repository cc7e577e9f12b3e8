using System.Text.Json.Serialization;

namespace Quillory.Game.Restaurant;

/// <summary>What a dish is before a cook has made it their own.</summary>
public sealed partial class FoodMaster
{
    public const int HighestRarity = 4;

    /// <summary>Dishes are drawn large for the menus; in a room they are shown at this scale.</summary>
    public const float RoomScale = 0.5f;

    /// <summary>The side of every dish's picture.</summary>
    public const int PictureSize = 128;

    private const string FallbackCode = "coffee0";

    public static readonly MasterTable<FoodMaster> Table = new(
        "MasterData/FoodMaster/FDM_",
        "masters/dishes",
        master => master.code,
        master => master.NamePictures()
    );

    private static readonly FoodMaster None = new();

    /// <summary>The place in the catalogue.</summary>
    public int number { get; init; }
    public string code { get; init; } = "";

    /// <summary>May hold a placeholder, such as {Sauce}, for a word that goes by the dish's colour.</summary>
    public string foodName { get; init; } = "";
    public string foodName_en { get; init; } = "";
    public FoodType foodType { get; init; }
    public Cutlery useCutlery { get; init; }
    public int rarity { get; init; } = 1;
    public int amount { get; init; }
    public int price { get; init; }

    /// <summary>Above 0 for a hot dish, below 0 for a cold one.</summary>
    public int temperature { get; init; }
    public string[] tag { get; init; } = [];
    public int defaultQuality { get; init; }
    public int defaultNovelty { get; init; }

    /// <summary>What the recipe adds to the cook's quality in the puzzle.</summary>
    public int quality { get; init; }
    public int sweet { get; init; }
    public int spicy { get; init; }
    public int fatty { get; init; }
    public int healthy { get; init; }
    public int taste_speed { get; init; }
    public int taste_amount { get; init; }
    public int taste_money { get; init; }

    /// <summary>The variant that a colour block turns the dish into.</summary>
    public string coloredFoodCode { get; init; } = "";
    public bool canBeFrozen { get; init; }
    public string atlasName { get; init; } = "";

    [JsonInclude]
    public string spriteName { get; private set; } = "";

    [JsonInclude]
    public string overSpriteName { get; private set; } = "";

    /// <summary>How strongly the dish's colour tints the base picture (above 0) or the overlay (below 0).</summary>
    public float colorRate { get; init; }
    public int spriteSize { get; init; } = PictureSize;
    public string cookTag { get; init; } = "";
    public CookStep[] process { get; init; } = [];

    public float time => process.Sum(step => step.time);

    /// <summary>How much more spicy than sweet the recipe is. A taste that it avoids counts as none.</summary>
    public int SpicyLeaning => Math.Max(spicy, 0) - Math.Max(sweet, 0);

    /// <summary>The same for healthy against fatty.</summary>
    public int HealthyLeaning => Math.Max(healthy, 0) - Math.Max(fatty, 0);

    /// <summary>The name for lists, with a blank mark for its colour word.</summary>
    public string localizedName => LocalizeText.NoBreak(DishNames.WithBlanks(this));

    /// <summary>The master of a code; one with an empty code for an unknown dish.</summary>
    public static FoodMaster DataOfCode(string? code) => Table.Find(code) ?? None;

    /// <summary>The codes of one rarity; of all, commonest first, for anything but 1 to 4.</summary>
    public static List<string> CodeListOfRarity(int rarity) =>
        [
            .. Table
                .All.Where(master => master.rarity == rarity || rarity is < 1 or > HighestRarity)
                .OrderBy(master => (master.rarity, master.number))
                .Select(master => master.code),
        ];

    /// <summary>A random dish of the rarity, of the type as well if there is one.</summary>
    public static string RandomCodeOfRarity(int rarity, FoodType type = FoodType.None)
    {
        var codes = CodeListOfRarity(rarity);
        if (codes.Count == 0)
            return FallbackCode;
        var ofType = codes.FindAll(code => DataOfCode(code).foodType == type);
        return Chance.Pick(ofType.Count > 0 ? ofType : codes);
    }

    public static string FoodTypeStr(FoodType type) =>
        LocalizeText.Choose(
            (Language.Chinese, ConstStrings.FOOD_TYPE_STRING),
            (Language.English, ConstStrings.FOOD_TYPE_STRING_EN)
        )[Enum.IsDefined(type) ? (int)type : 0];

    /// <summary>Unless the file says otherwise, pictures go by the code and only a tinted overlay exists.</summary>
    private void NamePictures()
    {
        if (spriteName == "")
            spriteName = $"Dish_{code}";
        if (overSpriteName == "" && colorRate < 0)
            overSpriteName = $"{spriteName}_Over";
    }
}
