namespace Quillory.Game.Town;

/// <summary>A part-time job: what it asks and pays, and when and where it is offered.</summary>
public sealed partial class QuestMaster : CalendarMaster
{
    private const string NoneCode = "None";

    public static readonly MasterTable<QuestMaster> Table = new(
        "MasterData/QuestMaster/QM_",
        "masters/jobs",
        master => master.code
    );

    private static readonly QuestMaster None = new() { code = NoneCode };

    public string questName { get; init; } = "";
    public string questName_en { get; init; } = "";

    /// <summary>In hours.</summary>
    public int time { get; init; }

    /// <summary>The pay per hour.</summary>
    public int money { get; init; }
    public QuestRequiredAbility requiredAbility { get; init; }
    public string bonusString { get; init; } = "";
    public string bonusString_en { get; init; } = "";

    /// <summary>Empty for the standard text of the ability.</summary>
    public string requireString { get; init; } = "";
    public string requireString_en { get; init; } = "";

    /// <summary>The job point of the town where it is offered.</summary>
    public string place { get; init; } = "";

    /// <summary>The town figure that shows the plush at work, or "Shopper" and a facility's number.</summary>
    public string workingPlace { get; init; } = "";
    public Quest_Grow growParameter { get; init; }
    public int growValueAdd { get; init; }
    public bool specifiedHour { get; init; }
    public int startHour { get; init; }
    public int endHour { get; init; }

    /// <summary>100 for a job that is offered whenever it may be; else its weight in the draw.</summary>
    public int occurRate { get; init; }
    public QuestReward[] rewards { get; init; } = [];

    /// <summary>What a plush gets better at by doing the job.</summary>
    public enum Quest_Grow
    {
        Random,
        All,
        CookSkill,
        Intelligence,
        Speed,
    }

    /// <summary>The master of a code; one with the code "None" for an unknown job.</summary>
    public static QuestMaster DataOfCode(string? aCode) => Table.Find(aCode) ?? None;

    public static List<string> CodeList() => [.. Table.All.Select(master => master.code)];

    /// <summary>Dates and hours count only by a trusted clock, and dates never run over the new year.</summary>
    public bool IsOfferedAt(DateTime now) =>
        occurRate > 0
        && (TimeChecker.Adjusted || !(IsDateBound || specifiedHour))
        && IsOnCalendar(now)
        && !(specifiedDay && startMonth > endMonth)
        && (!specifiedHour || IsWithin(now.Hour, startHour, endHour));

    public string localizedName() =>
        LocalizeText.Unbroken((Language.Chinese, questName), (Language.English, questName_en));
}
