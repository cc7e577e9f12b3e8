/*
 * Turns text templates into what a plush says, and describes what it is doing now. TalkWords
 * replaces the placeholders with the plush's own words, localized and passed through Markup, and
 * TalkWordsByStringCode does the same for a text looked up by code. WhatsNowString decides by the
 * sign of roomNo, and may change it.
 */
namespace Quillory.Game.Plush;

public sealed partial class NuigurumiData
{
    private static readonly (string Placeholder, WordSlot Slot)[] WordPlaceholders =
    [
        ("{f0}", WordSlot.Suffix0),
        ("{f1}", WordSlot.Suffix1),
        ("{f2}", WordSlot.Suffix2),
        ("{p1}", WordSlot.Pronoun1),
        ("{p2}", WordSlot.Pronoun2),
        ("{name}", WordSlot.Name),
    ];

    /// <summary>Fills a text with the plush's words and the player's name, none of which can act as markup.</summary>
    public string TalkWords(PlayerData player, string text)
    {
        foreach (var (placeholder, slot) in WordPlaceholders)
            text = text.Replace(placeholder, Filled(slot, WordingMaster.Master.Localized(slot, GetWord(slot))));
        // The player's name goes in last, so a placeholder typed into it is not filled in.
        return text.Replace("{pName}", Markup.Literal(player.playerName));
    }

    private static string Filled(WordSlot slot, string word) =>
        slot is WordSlot.Suffix0 or WordSlot.Suffix1 or WordSlot.Suffix2 ? Markup.Tic(word) : Markup.Literal(word);

    public string TalkWordsByStringCode(PlayerData player, string code) =>
        TalkWords(player, LocalizeText.StringOfCode(code));

    /// <summary>One line on what it is doing. A plush that is away with no job to show for it comes home.</summary>
    public string WhatsNowString(PlayerData player)
    {
        if (roomNo > 0)
            return "＠" + Markup.Literal(player.RoomName(roomNo));
        if (roomNo < 0 && CurrentJob(player) is { } job)
        {
            // CurrentJob has already left out Recruiting, so a state other than Working is
            // reported as finished.
            var line =
                job.State(player) == QuestState.Working
                    ? LocalizeText.Choose(
                        (Language.Chinese, ConstStrings.WHATS_NOW_WORKING),
                        (Language.English, ConstStrings.WHATS_NOW_EN_WORKING)
                    )
                    : LocalizeText.Choose(
                        (Language.Chinese, ConstStrings.WHATS_NOW_FINISHED),
                        (Language.English, ConstStrings.WHATS_NOW_EN_FINISHED)
                    );
            return line.Replace("{questName}", job.QuestName());
        }
        // Reached when free, or when away without a job. Writing 0 turns a stale -1 into free, so
        // asking for this line can change the saved record.
        roomNo = 0;
        return LocalizeText.Choose(
            (Language.Chinese, ConstStrings.WHATS_NOW_FREE),
            (Language.English, ConstStrings.WHATS_NOW_EN_FREE)
        );
    }

    /// <summary>
    /// A job still recruiting does not count, even if it names this plush.
    /// </summary>
    private QuestData? CurrentJob(PlayerData player) =>
        player.activeQuests.Find(job => job.nuigurumiId == id && job.State(player) != QuestState.Recruiting);
}
