using System.Text.Json.Serialization;
using static Quillory.Game.Town.QuestMaster;

namespace Quillory.Game.Town;

// Starting a job and settling it.
public sealed partial class QuestData
{
    private const int Away = -1;
    private const int NeverDays = 36_500;
    private const int LeastScoreForBonus = 60;
    private const int ScoreOfNoBonus = 50;
    private const float BonusPerTenScore = 0.1f;
    private const float GrowthExponent = 0.77f;

    /// <summary>0 until the job is settled, and then 1 to 100.</summary>
    [JsonIgnore]
    public int score;

    [JsonIgnore]
    public float moneyCoef = 1;

    [JsonIgnore]
    public List<object> rewardItems = [];

    [JsonIgnore]
    public Quest_Grow growParameter;

    [JsonIgnore]
    public int growValue;

    public NuigurumiData? Worker(PlayerData player) => player.NuigurumiOfID(nuigurumiId);

    public int Pay => Maths.Ceiling(moneyCoef * (master.money * master.time));

    /// <summary>Grows a plush within its limits, and says whether anything changed.</summary>
    public static bool NuigurumiGrow(NuigurumiData target, Quest_Grow growParameter, int growValue)
    {
        var traits = target.parsonality;
        var before = traits.cookSkill + traits.intelligence + traits.speedPot;
        traits.cookSkill = Grown(traits.cookSkill, Quest_Grow.CookSkill);
        traits.intelligence = Grown(traits.intelligence, Quest_Grow.Intelligence);
        traits.speedPot = Grown(traits.speedPot, Quest_Grow.Speed);
        var gain = traits.cookSkill + traits.intelligence + traits.speedPot - before;
        traits.effort += gain;
        return gain != 0;

        int Grown(int value, Quest_Grow kind) =>
            Maths.Clamp(value + (Covers(growParameter, kind) ? growValue : 0), 0, Parsonality.Limit);
    }

    /// <summary>The points that the job's growth would add if it were applied once more.</summary>
    public int GrowthLeftFor(Parsonality traits) =>
        new[]
        {
            (Quest_Grow.CookSkill, traits.cookSkill),
            (Quest_Grow.Intelligence, traits.intelligence),
            (Quest_Grow.Speed, traits.speedPot),
        }
            .Where(trait => Covers(growParameter, trait.Item1))
            .Sum(trait => Math.Min(growValue, Parsonality.Limit - trait.Item2));

    public void QuestStartBy(PlayerData player, NuigurumiData nData)
    {
        var now = player.Now();
        (nuigurumiId, EndDate, RefreshDate) = (nData.id, now.AddHours(master.time), now.AddDays(NeverDays));
        nData.roomNo = Away;
        if (player.notifications.Contains((int)MyNotificationType.QuestFinish))
            GeneralSceneManager.ResetNotifications(player);
        PostAtWorkingPlace(nData.id);
    }

    /// <summary>Scores and pays the job, once, and frees its plush. A job whose plush has gone is just dropped.</summary>
    public void QuestEnd(PlayerData player)
    {
        if (score == 0 && player.NuigurumiOfID(nuigurumiId) is { } worker)
        {
            score = QuestScore.Of(worker, master.requiredAbility);
            moneyCoef = PayFactor(score);
            DecideRewardItem(player.playerLv);
            Grow(worker);
            worker.roomNo = 0;
        }
        // Taken off the list before anything is handed over, since some rewards save the game.
        if (player.activeQuests.Remove(this) && score > 0)
            HandOverEarnings(player);
        PostAtWorkingPlace(0);
    }

    /// <summary>What the pay is multiplied by: a tenth more for each ten points from 60 on.</summary>
    public static float PayFactor(int score) =>
        score >= LeastScoreForBonus ? 1 + BonusPerTenScore * ((score - ScoreOfNoBonus) / 10) : 1;

    /// <summary>A reward comes when a draw below this falls under its rate: the better the score, the likelier.</summary>
    public static int RewardOdds(int score) => Math.Max(100 - score / 2, 1);

    /// <summary>A job's growth in half points, from its hours: it grows ever more slowly with longer jobs.</summary>
    public static int GrowthHalves(int hours) => (int)Math.Round(Math.Pow(hours, GrowthExponent));

    public void DecideRewardItem(int playerLv)
    {
        var odds = RewardOdds(score);
        rewardItems =
        [
            .. master
                .rewards.Where(reward => Chance.Range(0, odds) < reward.rate)
                .Select(reward => reward.ItemFor(this, playerLv))
                .OfType<object>(),
        ];
    }

    private static bool Covers(Quest_Grow growth, Quest_Grow kind) => growth == kind || growth == Quest_Grow.All;

    private void HandOverEarnings(PlayerData player)
    {
        player.AddMoney(Pay);
        rewardItems.ForEach(player.AddItem);
    }

    private void Grow(NuigurumiData worker)
    {
        growParameter =
            master.growParameter == Quest_Grow.Random
                ? Chance.Pick([Quest_Grow.CookSkill, Quest_Grow.Intelligence, Quest_Grow.Speed])
                : master.growParameter;
        var halves = GrowthHalves(master.time);
        growValue = halves / 2 + (halves % 2 == 1 && Chance.Percent(50) ? 1 : 0) + master.growValueAdd;
        if (!NuigurumiGrow(worker, growParameter, growValue))
            growValue = 0;
    }

    private void PostAtWorkingPlace(int plushId)
    {
        if (master.workingPlace.Length == 0)
            return;
        SaveSystem.SetInt($"Working:{master.workingPlace}", plushId);
        SaveSystem.SaveToDisk();
        Utility
            .FindObjects<TownSceneNuigurumi>()
            .Find(figure => figure.workingCode == master.workingPlace)
            ?.WorkingNuigurumiDataSet();
    }
}
