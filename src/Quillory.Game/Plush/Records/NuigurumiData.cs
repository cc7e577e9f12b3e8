using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Quillory.Game.Plush;

/// <summary>One plush toy, wherever it is kept. Two records are the same plush only as objects.</summary>
public sealed partial class NuigurumiData : IJsonOnDeserialized
{
    /// <summary>The <see cref="roomNo"/> of a plush that is away on a part-time job.</summary>
    public const int Away = -1;
    public const int MostClothes = 9;

    private const float SmallestEars = 0.5f;

    // The saved fields are all in this file, because their order is the order of the keys.
    public int id;
    public PartsData? Head;
    public PartsData? Body;
    public PartsData? RightArm;
    public PartsData? LeftArm;
    public PartsData? RightLeg;
    public PartsData? LeftLeg;
    public PartsData? Tail;
    public PartsData? RightEar;
    public PartsData? LeftEar;
    public PartsData? Eye;
    public PartsData? Mouth;
    public PartsData? Eyeblow;
    public PartsData? Cheek;
    public PartsData? Nose;
    public AnimalType animal;

    [JsonPropertyName("_wc")]
    public List<ClothesData> wearingClothes = [];

    /// <summary>The name, two pronouns and three verbal tics.</summary>
    [JsonPropertyName("_p")]
    public List<string> WordSet =
    [
        LocalizeText.Choose((Language.Chinese, "小熊"), (Language.English, "Teddy")),
        "我",
        "你",
        "嗷",
        "",
        "",
    ];

    /// <summary>The room that it works in; 0 when free and below 0 when away.</summary>
    [JsonPropertyName("_r")]
    public int roomNo;

    [JsonInclude, JsonPropertyName("_s")]
    private List<int> roles = [1, 1, 1, 1];

    [JsonPropertyName("_ps")]
    public Parsonality parsonality = new();

    /// <summary>Appended to a text code to choose the variant that suits its manners.</summary>
    [JsonPropertyName("_wp")]
    public int wordPliteness;

    [JsonPropertyName("_bs")]
    public long birthday;

    [JsonPropertyName("_mk")]
    public List<int> marking = [];

    /// <summary>The player from whose room it comes; empty for the player's own.</summary>
    [JsonPropertyName("_ow")]
    public string ownerID = "";

    [JsonPropertyName("_es")]
    public float earScale = 1;

    public bool isGuide
    {
        get => GetRoll(0);
        set => SetRoll(0, value);
    }

    public bool isServer
    {
        get => GetRoll(1);
        set => SetRoll(1, value);
    }

    public bool isCooker
    {
        get => GetRoll(2);
        set => SetRoll(2, value);
    }

    public bool isCasher
    {
        get => GetRoll(3);
        set => SetRoll(3, value);
    }

    public bool isNull => PartsData.isNullOrEmpty(Head);

    public static bool IsNull([NotNullWhen(false)] NuigurumiData? record) =>
        record is null || record.isNull || record.Head!.code == PartsData.FailedCode;

    /// <summary>Roles that an older file does not list are on.</summary>
    public bool GetRoll(int index) => index >= roles.Count || roles[index] > 0;

    public void SetRoll(int index, bool on)
    {
        while (roles.Count <= index)
            roles.Add(1);
        roles[index] = on ? 1 : 0;
    }

    /// <summary>Puts the item on, and gives back what came off for it, or the item itself if there is no room.</summary>
    public ClothesData[] WearClothes(ClothesData item)
    {
        if (ClothesData.isNullOrEmpty(item))
            return [];
        var displaced = wearingClothes.FindAll(worn => item.ConflictWith(worn));
        if (wearingClothes.Count - displaced.Count >= MostClothes)
            return [item];

        displaced.ForEach(RemoveClothes);
        wearingClothes.Add(item.copy);
        return [.. displaced];
    }

    public void RemoveClothes(ClothesData item) => wearingClothes.Remove(item);

    public DateTime Birthday() => BinaryDate.ToDate(birthday);

    public void SetBirthday(DateTime day) => birthday = BinaryDate.From(day);

    /// <summary>A number that orders birthdays within a year.</summary>
    public int BirthdayInt()
    {
        var born = Birthday();
        return born.Month * 1_000_000 + born.Day * 10_000 + born.Hour * 100 + born.Minute;
    }

    /// <summary>A plush born on 29 February also celebrates on the days before and after.</summary>
    public bool isBirthday(DateTime now)
    {
        var born = Birthday();
        var isSameDay = (now.Month, now.Day) == (born.Month, born.Day);
        var isByLeapDay = born is { Month: 2, Day: 29 } && (now.Month, now.Day) is (2, 28) or (3, 1);
        return now.Year > born.Year && (isSameDay || isByLeapDay);
    }

    public string LocalizedStringOfAnimal() =>
        LocalizeText.Choose(
            (Language.Chinese, ConstStrings.ANIMAL_TYPE_NAME[(int)animal]),
            (Language.English, animal.ToString())
        );

    // The record may come from another player's file.
    void IJsonOnDeserialized.OnDeserialized()
    {
        DropParts(part => part.isNull);
        animal = Enum.IsDefined(animal) ? animal : AnimalType.None;
        wearingClothes =
        [
            .. wearingClothes
                .Where(item => !ClothesData.isNullOrEmpty(item))
                .Take(MostClothes)
                .Select(item => item.copy),
        ];
        wordPliteness = Math.Clamp(wordPliteness, 0, WordingMaster.MostPolite);
        birthday = BinaryDate.IsValid(birthday) ? birthday : 0;
        earScale = Maths.ClampOr(earScale, SmallestEars, 1, 1);
    }
}
