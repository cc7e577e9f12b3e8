/*
 * Checks the job table in two passes. CheckJob looks at each job alone, and the rest of Check asks
 * what the jobs offer together: a festival job, one open at all hours, and a recipe for each of
 * the rarest dishes.
 */
namespace Quillory.Pilot;

/// <summary>The part-time jobs: their words, their rewards, and that there is always one to take.</summary>
public static class JobCheck
{
    private const int LeastJobs = 24;
    private const int RarestDish = 4;

    private static IReadOnlyList<QuestMaster> Jobs => QuestMaster.Table.All;

    [Check("jobs")]
    public static void Check(CheckReport report)
    {
        report.Count("jobs", Jobs.Count, LeastJobs);
        foreach (var job in Jobs)
            CheckJob(report, job, $"{QuestMaster.Table.FileOf(job)}: {job.code}");
        report.Require(Jobs.Any(job => job.code.Contains("matsuri")), "masters/jobs", "there is no festival job");
        // A single job has to meet all of this at once; two that cover different days or hours are
        // not enough.
        report.Require(
            Jobs.Any(job =>
                job is { occurRate: > 0, specifiedHour: false, IsDateBound: false }
                && job.dayOfWeek.All(isOpen => isOpen)
            ),
            "masters/jobs",
            "no job is offered at every hour"
        );
        // Only a job bound to dates may have the rate SureOffer.
        report.Require(
            Jobs.All(job => job.occurRate != PlayerData.SureOffer || job.IsDateBound),
            "masters/jobs",
            "a job that is sure to be offered all year would crowd out the others"
        );
        // A recipe is a reward named "[R]" and the dish's code. Birthday cakes are exempt from
        // needing one.
        var rewards = Jobs.SelectMany(job => job.rewards).Select(reward => reward.itemName).ToHashSet();
        foreach (
            var dish in FoodMaster.Table.All.Where(dish =>
                dish.rarity == RarestDish && !dish.code.StartsWith("BirthdayCake", StringComparison.Ordinal)
            )
        )
            report.Require(rewards.Contains($"[R]{dish.code}"), "masters/jobs", $"no job gives the recipe {dish.code}");
    }

    private static void CheckJob(CheckReport report, QuestMaster job, string where)
    {
        // The requirement text and the rewards are asked of an offer, not of the master, so one is
        // made here with only its code set.
        var offer = new QuestData { code = job.code };
        string[] words = [job.questName, job.questName_en, job.bonusString, job.bonusString_en, offer.RequireString()];
        report.Require(words.All(text => text.Length > 0), where, "a text is missing");
        // Also catches an empty dayOfWeek, which would pass the test for open weekdays in Check.
        report.Require(
            job is { time: > 0, money: > 0, dayOfWeek.Length: 7 },
            where,
            "needs hours, pay and seven weekdays"
        );
        // Each reward must already yield an item for a player of level 1.
        foreach (var reward in job.rewards)
            report.Require(
                reward.ItemFor(offer, playerLv: 1) is not null,
                where,
                $"the reward {reward.itemName} is nothing"
            );
    }
}
