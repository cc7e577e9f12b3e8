/*
 * Keeps the little a job has to remember, its code, the plush on it and two dates, and works out
 * the rest on demand. Texts, hours and pay are read through the master of the code, and the stage
 * comes from the plush's id and the player's clock, so no stage is stored that could disagree with
 * them. QuestStartBy sets the id and the dates, and from then on State goes from Working to
 * Finished by time alone.
 */
namespace Quillory.Game.Town;

/// <summary>A part-time job on offer or under way.</summary>
public sealed partial class QuestData
{
    public const int Nobody = -1;

    public string code = "";
    public int nuigurumiId = Nobody;
    public long endDateBin;
    public long refreshDateBin;

    public DateTime EndDate
    {
        get => BinaryDate.ToDate(endDateBin);
        set => endDateBin = value.ToBinary();
    }

    /// <summary>When an offer that nobody took is withdrawn.</summary>
    public DateTime RefreshDate
    {
        get => BinaryDate.ToDate(refreshDateBin);
        set => refreshDateBin = value.ToBinary();
    }

    /// <summary>
    /// Looked up anew on each read; an unknown code gives the "None" master, so this is not null.
    /// </summary>
    public QuestMaster master => QuestMaster.DataOfCode(code);

    public QuestState State(PlayerData player)
    {
        // An id of 0 counts as nobody too, not just Nobody.
        if (nuigurumiId <= 0)
            return QuestState.Recruiting;
        return EndDate > player.Now() ? QuestState.Working : QuestState.Finished;
    }

    public string QuestName() =>
        LocalizeText.Choose((Language.Chinese, master.questName), (Language.English, master.questName_en));

    public string BonusString() =>
        LocalizeText.Choose((Language.Chinese, master.bonusString), (Language.English, master.bonusString_en));

    public string RequireString() =>
        LocalizeText.Choose((Language.Chinese, master.requireString), (Language.English, master.requireString_en))
            is { Length: > 0 } text
            ? text
            : LocalizeText.StringOfCode($"Quest_Require_{master.requiredAbility}");

    public int Time() => master.time;

    public int Money() => master.money;

    public QuestRequiredAbility RequiredAbility() => master.requiredAbility;
}
