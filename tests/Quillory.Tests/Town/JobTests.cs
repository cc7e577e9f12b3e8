namespace Quillory.Tests;

public class JobTests : GameTest
{
    private readonly NuigurumiData worker;

    public JobTests()
    {
        StartNewGame();
        TimeChecker.Adjusted = true;
        Player.islandData.clearCodes = [.. IslandMissionMaster.Table.All.Select(mission => mission.code)];
        Player.islandData.RecalcurateDevelopment();
        Player.AddNuigurumi(worker = NuigurumiData.RandomData(1));
    }

    [Fact]
    public void OffersFillTheSlotsAtDifferentPlacesAndChangeOnTheHourWhileAJobStays()
    {
        Player.QuestCheck();
        var first = Player.activeQuests.ToList();
        Assert.Equal(
            IslandLvMaster.StatusOfLv(Player.playerLv).Work,
            first.DistinctBy(job => job.master.place).Count()
        );
        Assert.All(first, job => Assert.Equal((0, 0), (job.RefreshDate.Minute, job.RefreshDate.Second)));

        first[0].QuestStartBy(worker);
        DeviceClock.UtcNow += TimeSpan.FromHours(1);
        Player.QuestCheck();

        Assert.Equal([first[0]], Player.activeQuests.Intersect(first));
        Assert.Equal(first.Count, Player.activeQuests.Count);
    }

    [Fact]
    public void AnUntrustedClockBringsNoJobThatIsBoundToTheTime()
    {
        TimeChecker.Adjusted = false;
        var festival = new DateTime(2027, 8, 4, 17, 0, 0);

        Assert.DoesNotContain(
            QuestMaster.Table.All,
            job => job.IsOfferedAt(festival) && (job.specifiedHour || job.IsDateBound)
        );
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void MonthsRunOverTheNewYearButDatesDoNot(bool hasDays, bool isOffered)
    {
        var job = new QuestMaster
        {
            occurRate = 1,
            specifiedManth = true,
            specifiedDay = hasDays,
            startMonth = 12,
            startDay = 20,
            endMonth = 1,
            endDay = 5,
        };

        Assert.Equal(isOffered, job.IsOfferedAt(new(2027, 12, 25)));
    }

    [Fact]
    public void AJobIsPaidOnceAndFreesItsGrownPlush()
    {
        worker.parsonality.Normalize(50);
        var (job, money, wits) = (Start("clerk"), Player.CurrentMoney(), worker.parsonality.intelligence);
        Assert.Equal((-1, worker), (worker.roomNo, NuigurumiData.ShopperData(4)));

        job.QuestEnd();
        job.QuestEnd();

        Assert.Equal((0, money + job.Pay), (worker.roomNo, Player.CurrentMoney()));
        Assert.InRange(worker.parsonality.intelligence - wits, 2, 3);
        Assert.NotSame(worker, NuigurumiData.ShopperData(4));
        Assert.Empty(Player.activeQuests);
    }

    [Fact]
    public void AJobWhosePlushHasGoneGivesUpItsSlot()
    {
        var (job, money) = (Start("flyers"), Player.CurrentMoney());
        Player.nuigurumis.Remove(worker);
        Player.QuestCheck();
        job.QuestEnd();

        Assert.DoesNotContain(job, Player.activeQuests);
        Assert.Equal(money, Player.CurrentMoney());
    }

    [Theory]
    [InlineData("[F]Nothing", null)]
    [InlineData("[C]Nothing", null)]
    [InlineData("[R]Nothing", null)]
    [InlineData("[W]Clock", typeof(FurnitureData))]
    [InlineData("[R]Salad", typeof(RecipeData))]
    [InlineData("[Food]", typeof(string))]
    public void ARewardWithNoMasterIsSkipped(string name, Type? kind) =>
        Assert.Equal(kind, new QuestReward(name, 100).ItemFor(Start("flyers"))?.GetType());

    [Fact]
    public void GrowthStopsAtTheLimitAndCountsAsEffort()
    {
        (worker.parsonality.cookSkill, worker.parsonality.effort) = (98, 0);

        Assert.True(QuestData.NuigurumiGrow(worker, QuestMaster.Quest_Grow.CookSkill, 3));
        Assert.False(QuestData.NuigurumiGrow(worker, QuestMaster.Quest_Grow.CookSkill, 3));
        Assert.Equal((100, 2), (worker.parsonality.cookSkill, worker.parsonality.effort));
    }

    private QuestData Start(string code)
    {
        var job = new QuestData { code = code };
        Player.activeQuests.Add(job);
        job.QuestStartBy(worker);
        return job;
    }
}
