/*
 * Checks part-time jobs from the offer to the reward. Player.QuestCheck fills and clears the
 * offers, QuestStartBy sends a plush to work, and QuestEnd pays and frees it. Between these,
 * QuestMaster decides when a job may be offered, QuestScore rates the plush and QuestData works
 * out pay, growth and the words of a resume. The constructor gives each test a new game with an
 * adjusted clock, all missions cleared and one random plush as the worker. Time passes only where
 * a test moves DeviceClock.
 */
using System.Globalization;

namespace Quillory.Tests;

public class JobTests : GameTest
{
    /// <summary>
    /// Its traits are random, so a test that depends on one sets it first.
    /// </summary>
    private readonly NuigurumiData worker;

    public JobTests()
    {
        StartNewGame();
        TimeChecker.Adjusted = true;
        Player.islandData.clearCodes = [.. IslandMissionMaster.Table.All.Select(mission => mission.code)];
        // Has to follow the clear codes, since the player's level, and with it the number of job
        // slots, is worked out from them.
        Player.islandData.RecalcurateDevelopment();
        Player.AddNuigurumi(worker = NuigurumiData.RandomData(Player, 1));
    }

    [Fact]
    public void OffersFillTheSlotsAtDifferentPlacesAndChangeOnTheHourWhileAJobStays()
    {
        Player.QuestCheck();
        var first = Player.activeQuests.ToList();
        // Counting different places also proves that the slots are full: two jobs at one place
        // would count as one and miss the number.
        Assert.Equal(
            IslandLvMaster.StatusOfLv(Player.playerLv).Work,
            first.DistinctBy(job => job.master.place).Count()
        );
        Assert.All(first, job => Assert.Equal((0, 0), (job.RefreshDate.Minute, job.RefreshDate.Second)));

        // Only this job gets a worker. An hour later it is the one offer left of the first set,
        // and the empty slots have been filled with others.
        first[0].QuestStartBy(Player, worker);
        DeviceClock.UtcNow += TimeSpan.FromHours(1);
        Player.QuestCheck();

        Assert.Equal([first[0]], Player.activeQuests.Intersect(first));
        Assert.Equal(first.Count, Player.activeQuests.Count);
    }

    [Fact]
    public void AnUntrustedClockBringsNoJobThatIsBoundToTheTime()
    {
        // The constructor has adjusted the clock, so this takes it back. A job bound to hours or
        // dates then stays out even at a moment that would suit it.
        TimeChecker.Adjusted = false;
        var festival = new DateTime(2027, 8, 4, 17, 0, 0);

        Assert.DoesNotContain(
            QuestMaster.Table.All,
            job => job.IsOfferedAt(festival) && (job.specifiedHour || job.IsDateBound)
        );
    }

    /// <summary>
    /// The window is 20 December to 5 January and the day asked is 25 December. As whole months it
    /// wraps round the year and holds December, but with days the end lies before the start and
    /// nothing matches.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void MonthsRunOverTheNewYearButDatesDoNot(bool hasDays, bool isOffered)
    {
        var job = DatedJob((12, 20), (1, 5), hasDays: hasDays);

        Assert.Equal(isOffered, job.IsOfferedAt(new(2027, 12, 25)));
    }

    /// <summary>
    /// The last hour counts in full: with 17 as the end, 17:59 is offered and 18:00 is not. If the
    /// start is later than the end, as with 22 and 2, the hours run over midnight until 2:59.
    /// </summary>
    [Theory]
    [InlineData(8, 59, false)]
    [InlineData(9, 0, true)]
    [InlineData(17, 59, true)]
    [InlineData(18, 0, false)]
    [InlineData(21, 59, false, 22, 2)]
    [InlineData(22, 0, true, 22, 2)]
    [InlineData(2, 59, true, 22, 2)]
    [InlineData(3, 0, false, 22, 2)]
    public void HoursCountFromTheFirstToTheEndOfTheLast(
        int hour,
        int minute,
        bool isOffered,
        int startHour = 9,
        int endHour = 17
    )
    {
        var job = new QuestMaster
        {
            occurRate = 1,
            specifiedHour = true,
            startHour = startHour,
            endHour = endHour,
        };

        Assert.Equal(isOffered, job.IsOfferedAt(new(2027, 6, 1, hour, minute, 0)));
    }

    /// <summary>
    /// The day limits hold only in the first and last month. On 1 April the job is offered although
    /// 1 is less than the starting day 10.
    /// </summary>
    [Theory]
    [InlineData(3, 9, false)]
    [InlineData(3, 10, true)]
    [InlineData(4, 1, true)]
    [InlineData(5, 20, true)]
    [InlineData(5, 21, false)]
    [InlineData(2, 28, false)]
    [InlineData(6, 1, false)]
    public void DatesCountFromTheFirstDayToTheLast(int month, int day, bool isOffered)
    {
        var job = DatedJob((3, 10), (5, 20));

        Assert.Equal(isOffered, job.IsOfferedAt(new(2027, month, day)));
    }

    /// <summary>
    /// Table rows with a weight of zero or less are switched off, whatever the time. The other
    /// tests therefore set occurRate to 1.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void AJobOfNoWeightIsNeverOffered(int occurRate, bool isOffered) =>
        Assert.Equal(isOffered, new QuestMaster { occurRate = occurRate }.IsOfferedAt(new(2027, 6, 1)));

    /// <summary>
    /// An offer made exactly on the hour lasts the full hour. Minutes and seconds are taken off but
    /// a fraction of a second stays, so 10:23:45.5 gives 11:00:00.5, and the last hour of a day
    /// ends at midnight.
    /// </summary>
    [Theory]
    [InlineData("10:23:45.5", "11:00:00.5")]
    [InlineData("10:00:00", "11:00:00")]
    [InlineData("10:59:59", "11:00:00")]
    [InlineData("23:59:59", "00:00:00")]
    public void AnOfferIsWithdrawnOnTheNextHour(string made, string withdrawn) =>
        Assert.Equal(
            TimeSpan.Parse(withdrawn, CultureInfo.InvariantCulture),
            PlayerData.NextHour(DateTime.Parse($"2027-06-01 {made}", CultureInfo.InvariantCulture)).TimeOfDay
        );

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void AnOfferGoesOnceItsHourHasCome(int secondsPast, bool isGone)
    {
        Player.QuestCheck();
        var offer = Player.activeQuests[0];
        // Adding the difference between the two game times puts the clock a chosen number of
        // seconds from the refresh, without turning a game time into UTC.
        DeviceClock.UtcNow += offer.RefreshDate.AddSeconds(secondsPast) - Player.Now();

        Player.QuestCheck();

        Assert.Equal(isGone, !Player.activeQuests.Contains(offer));
    }

    /// <summary>
    /// The end itself already counts as finished; only the second before it is still working time.
    /// </summary>
    [Theory]
    [InlineData(-1, QuestState.Working)]
    [InlineData(0, QuestState.Finished)]
    [InlineData(1, QuestState.Finished)]
    public void AJobIsOverAtItsEnd(int secondsPast, QuestState state)
    {
        var job = Start("flyers");
        DeviceClock.UtcNow += job.EndDate.AddSeconds(secondsPast) - Player.Now();

        Assert.Equal(state, job.State(Player));
    }

    /// <summary>
    /// Without an ability the luck counts double. Otherwise luck, half the trait and a tenth of the
    /// effort are added, each rounded down: 50 + 49 + 0 = 99 for a trait of 99 and an effort of 9.
    /// For low speed the trait works backwards: 10 + 50 - 49 = 11 at speed 99. The sum is kept from
    /// 1 to 100, so 50 + 50 + 1 still gives 100.
    /// </summary>
    [Theory]
    [InlineData(QuestRequiredAbility.None, 50, 0, 0, 100)]
    [InlineData(QuestRequiredAbility.None, 0, 0, 0, 1)]
    [InlineData(QuestRequiredAbility.None, 1, 0, 0, 2)]
    [InlineData(QuestRequiredAbility.CookSkill, 50, 100, 0, 100)]
    [InlineData(QuestRequiredAbility.CookSkill, 50, 99, 9, 99)]
    [InlineData(QuestRequiredAbility.CookSkill, 50, 99, 10, 100)]
    [InlineData(QuestRequiredAbility.CookSkill, 50, 100, 10, 100)]
    [InlineData(QuestRequiredAbility.CookSkill, 0, 0, 299, 29)]
    [InlineData(QuestRequiredAbility.CookSkill, 0, 0, 300, 30)]
    [InlineData(QuestRequiredAbility.CookSkill, 0, 0, 301, 30)]
    [InlineData(QuestRequiredAbility.Speed_High, 10, 41, 0, 30)]
    [InlineData(QuestRequiredAbility.Speed_Low, 10, 100, 0, 10)]
    [InlineData(QuestRequiredAbility.Speed_Low, 10, 99, 0, 11)]
    [InlineData(QuestRequiredAbility.Speed_Low, 10, 0, 0, 60)]
    public void TheScoreIsLuckAndGiftAndATenthOfTheEffort(
        QuestRequiredAbility ability,
        int luck,
        int trait,
        int effortDrawn,
        int score
    )
    {
        (worker.parsonality.cookSkill, worker.parsonality.speedPot) = (trait, trait);

        Assert.Equal(score, QuestScore.Of(worker, ability, luck, effortDrawn));
    }

    /// <summary>
    /// The rows sit at the edges: 9 is still E and 10 is D. The top grade SS belongs to 100 alone,
    /// as 99 is S.
    /// </summary>
    [Theory]
    [InlineData(9, "E")]
    [InlineData(10, "D")]
    [InlineData(20, "D+")]
    [InlineData(30, "C")]
    [InlineData(49, "C+")]
    [InlineData(50, "B")]
    [InlineData(59, "B")]
    [InlineData(60, "B+")]
    [InlineData(70, "A")]
    [InlineData(89, "A+")]
    [InlineData(99, "S")]
    [InlineData(100, "SS")]
    public void EachTenPointsIsAGrade(int score, string grade) => Assert.Equal(grade, QuestScore.Grade(score));

    /// <summary>
    /// The factor is 1 up to 59 and rises by 0.1 at 60, 70, 80 and 90, with a last step to 1.5 at
    /// 100 exactly. In the row for 70 the pay is 121 and not 120: 1.2f lies slightly above 1.2, and
    /// rounding up turns that trace into a whole coin.
    /// </summary>
    [Theory]
    [InlineData(1, 1.0f, 100, 1, 100)]
    [InlineData(59, 1.0f, 100, 3, 300)]
    [InlineData(60, 1.1f, 100, 3, 330)]
    [InlineData(69, 1.1f, 100, 3, 330)]
    [InlineData(70, 1.2f, 100, 1, 121)]
    [InlineData(87, 1.3f, 100, 3, 390)]
    [InlineData(99, 1.4f, 100, 3, 420)]
    [InlineData(100, 1.5f, 100, 3, 450)]
    public void ScoresFromSixtyPayATenthMoreForEachTenPoints(int score, float factor, int hourly, int hours, int pay)
    {
        var job = new QuestData
        {
            code = "flyers",
            score = score,
            moneyCoef = QuestData.PayFactor(score),
        };
        // Hours and hourly money are multiplied as whole numbers first, and the product is rounded
        // up once. Rounding each hour by itself could add a coin per hour.
        var paid = Maths.Ceiling(job.moneyCoef * (hourly * hours));

        Assert.Equal((factor, pay), (job.moneyCoef, paid));
        // The row's hourly money never reaches the job, so Pay is compared with the same formula
        // on the job's own money and time.
        Assert.Equal(Maths.Ceiling(job.moneyCoef * (job.Money() * job.Time())), job.Pay);
    }

    /// <summary>
    /// The number falls as the score rises: it is 100 minus half the score, rounded down. A score
    /// of 3 gives 100 - 1 = 99, and the best score gives 50.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 99)]
    [InlineData(3, 99)]
    [InlineData(99, 51)]
    [InlineData(100, 50)]
    public void ABetterScoreMakesEveryRewardLikelier(int score, int odds) =>
        Assert.Equal(odds, QuestData.RewardOdds(score));

    /// <summary>
    /// Growth is counted in halves. A job of 24 hours gives 12, whereas 24 jobs of one hour would
    /// give 24.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(8, 5)]
    [InlineData(12, 7)]
    [InlineData(24, 12)]
    public void LongerJobsGrowAPlushMoreSlowly(int hours, int halves) =>
        Assert.Equal(halves, QuestData.GrowthHalves(hours));

    /// <summary>
    /// The steps are the same on both sides of zero: up to 10 is degree 0, up to 30 is 1, up to 50
    /// is 2 and beyond that 3, with a minus for dislike. The plush hesitates until the taste passes
    /// 10, so a neutral one sounds unsure too.
    /// </summary>
    [Theory]
    [InlineData(-51, -3, true)]
    [InlineData(-50, -2, true)]
    [InlineData(-31, -2, true)]
    [InlineData(-30, -1, true)]
    [InlineData(-11, -1, true)]
    [InlineData(-10, 0, true)]
    [InlineData(10, 0, true)]
    [InlineData(11, 1, false)]
    [InlineData(30, 1, false)]
    [InlineData(31, 2, false)]
    [InlineData(50, 2, false)]
    [InlineData(51, 3, false)]
    [InlineData(100, 3, false)]
    public void AResumeSaysHowMuchThePlushLovesTheFlavour(int taste, int degree, bool isHesitant)
    {
        worker.parsonality.taste_spicy = taste;

        Assert.Equal(
            ("Flavor_Spicy", LocalizeText.StringOfCode($"Flavor_degree{degree}"), isHesitant),
            QuestData.Pitch(worker, QuestRequiredAbility.Flavor_Spicy)
        );
    }

    /// <summary>
    /// Skill and intelligence are enough from 50 on. A job for the fast is still in doubt at 104
    /// and sure at 106, and a job for the slow is sure up to 95. The pitch goes by speed, whereas
    /// the score test sets speedPot.
    /// </summary>
    [Theory]
    [InlineData(QuestRequiredAbility.CookSkill, 49, true)]
    [InlineData(QuestRequiredAbility.CookSkill, 50, false)]
    [InlineData(QuestRequiredAbility.Intelligence, 49, true)]
    [InlineData(QuestRequiredAbility.Intelligence, 50, false)]
    [InlineData(QuestRequiredAbility.Speed_High, 104, true)]
    [InlineData(QuestRequiredAbility.Speed_High, 106, false)]
    [InlineData(QuestRequiredAbility.Speed_Low, 95, false)]
    [InlineData(QuestRequiredAbility.Speed_Low, 96, true)]
    [InlineData(QuestRequiredAbility.Speed_Low, 97, true)]
    public void APlushThatFallsShortOfAJobSoundsUnsure(QuestRequiredAbility ability, int trait, bool isHesitant)
    {
        (worker.parsonality.cookSkill, worker.parsonality.intelligence, worker.parsonality.speed) = (
            trait,
            trait,
            trait
        );

        Assert.Equal(isHesitant, QuestData.Pitch(worker, ability).IsHesitant);
    }

    [Fact]
    public void AJobIsPaidOnceAndFreesItsGrownPlush()
    {
        worker.parsonality.Normalize(50);
        // The tuple is filled from left to right, so the job has started before the money and the
        // intelligence are read.
        var (job, money, wits) = (Start("clerk"), Player.CurrentMoney(), worker.parsonality.intelligence);
        // While the clerk's job runs, the worker is in room -1 and appears as the shopper.
        Assert.Equal((-1, worker), (worker.roomNo, NuigurumiData.ShopperData(Player, 4)));

        job.QuestEnd(Player);
        // The second call must do nothing; otherwise the money below would have grown by twice the
        // pay.
        job.QuestEnd(Player);

        Assert.Equal((0, money + job.Pay), (worker.roomNo, Player.CurrentMoney()));
        // The growth may be 2 or 3 points, so a range is tested and not one number.
        Assert.InRange(worker.parsonality.intelligence - wits, 2, 3);
        Assert.NotSame(worker, NuigurumiData.ShopperData(Player, 4));
        Assert.Empty(Player.activeQuests);
    }

    /// <summary>The market stall always gives food, a hundredth of its plain pay.</summary>
    [Fact]
    public void ANewJobWaitsForAPlushAndAFinishedOneHandsOverItsRewards()
    {
        // A job that no plush has taken is recruiting, whatever the time.
        Assert.Equal(QuestState.Recruiting, new QuestData { code = "marketStall" }.State(Player));
        var job = Start("marketStall");
        // Read before the job ends, because QuestEnd adds the food to the player at once.
        var food = Player.CurrentFood();

        job.QuestEnd(Player);

        var reward = Assert.Single(
            job.rewardItems.OfType<string>(),
            item => item.StartsWith("Food", StringComparison.Ordinal)
        );
        // The reward is a text with the amount behind the word, so Food6 means that the store must
        // have grown by 6.
        Assert.Equal(food + int.Parse(reward["Food".Length..], CultureInfo.InvariantCulture), Player.CurrentFood());
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Chinese)]
    public void AJobWithNoWordsOfItsOwnAsksInTheWordsOfItsAbility(Language language)
    {
        LocalizeText.settingLanguage = language;
        // This job has no request text under its own code, so RequireString falls back to the
        // shared text for its ability.
        var job = new QuestData { code = "flyers" };

        Assert.Equal(LocalizeText.StringOfCode($"Quest_Require_{job.RequiredAbility()}"), job.RequireString());
    }

    [Fact]
    public void APlushAtWorkStillMindsTheShopAfterARestart()
    {
        Start("clerk");
        Player.Save();
        Restart();

        // Compared by name, since the plush loaded after the restart is a different object from
        // the worker held here.
        Assert.Equal(worker.nuigurumiName, NuigurumiData.ShopperData(Player, 4).nuigurumiName);
    }

    /// <summary>
    /// The slot must come free either way: by the regular check or by QuestEnd itself. If the check
    /// has already removed the job, the later QuestEnd still has to pass without paying.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AJobWhosePlushHasGoneGivesUpItsSlot(bool isCheckedFirst)
    {
        var (job, money) = (Start("flyers"), Player.CurrentMoney());
        Player.nuigurumis.Remove(worker);
        if (isCheckedFirst)
            Player.QuestCheck();
        job.QuestEnd(Player);

        Assert.DoesNotContain(job, Player.activeQuests);
        Assert.Equal(money, Player.CurrentMoney());
    }

    /// <summary>
    /// The brackets choose the kind of item and the rest is its code. F, W and T all give furniture
    /// data, Food gives a text, and a code that is not in its table gives null, so the job hands
    /// over nothing for it.
    /// </summary>
    [Theory]
    [InlineData("[F]Nothing", null)]
    [InlineData("[C]Nothing", null)]
    [InlineData("[R]Nothing", null)]
    [InlineData("[F]Plant", typeof(FurnitureData))]
    [InlineData("[W]Clock", typeof(FurnitureData))]
    [InlineData("[R]Salad", typeof(RecipeData))]
    [InlineData("[Food]", typeof(string))]
    [InlineData("[C]PetChick0", typeof(ClothesData))]
    [InlineData("[T]FPWood", typeof(FurnitureData))]
    public void ARewardWithNoMasterIsSkipped(string name, Type? kind) =>
        Assert.Equal(kind, new QuestReward(name, 100).ItemFor(Start("flyers"), Player.playerLv)?.GetType());

    /// <summary>A hundredth of the pay before any bonus: 4 for an hour at 400, 14 for four hours at 350.</summary>
    [Theory]
    [InlineData("flyers", "Food4")]
    [InlineData("sweeping", "Food6")]
    [InlineData("statue", "Food14")]
    public void FoodForAJobIsAHundredthOfItsPlainPay(string code, string food) =>
        Assert.Equal(food, new QuestReward("[Food]", 100).ItemFor(Start(code), Player.playerLv));

    /// <summary>
    /// The luck of 50 is the middle from which the colours pull. Red adds the full 50 for a warm
    /// job and takes it away for a cold one, where the floor of 1 applies. Being somewhat dark
    /// moves the score by 10, down to 40 for light and up to 60 for dark.
    /// </summary>
    [Theory]
    [InlineData(QuestRequiredAbility.ColorCount_High, 9)]
    [InlineData(QuestRequiredAbility.ColorCount_Low, 100)]
    [InlineData(QuestRequiredAbility.Color_Hot, 100)]
    [InlineData(QuestRequiredAbility.Color_Cold, 1)]
    [InlineData(QuestRequiredAbility.Color_Light, 40)]
    [InlineData(QuestRequiredAbility.Color_Dark, 60)]
    public void AnAllRedSomewhatDarkPlushIsScoredOnItsColours(QuestRequiredAbility ability, int score) =>
        Assert.Equal(score, QuestScore.Of(NuigurumiData.TestData(), ability, luck: 50, effortDrawn: 0));

    /// <summary>The first and the last of each kind of ability, and those that speak of the plush's own figures.</summary>
    [Theory]
    [InlineData(QuestRequiredAbility.Flavor_Sweet, "Flavor_Sweet")]
    [InlineData(QuestRequiredAbility.Flavor_Healthy, "Flavor_Healthy")]
    [InlineData(QuestRequiredAbility.Color_Hot, "Color_Hot")]
    [InlineData(QuestRequiredAbility.Color_Dark, "Color_Dark")]
    [InlineData(QuestRequiredAbility.Speed_High, "Speed")]
    [InlineData(QuestRequiredAbility.Speed_Low, "Speed")]
    [InlineData(QuestRequiredAbility.CookSkill, "Skill")]
    [InlineData(QuestRequiredAbility.Intelligence, "Intelligence")]
    [InlineData(QuestRequiredAbility.None, "None")]
    public void AResumeSpeaksOfWhatTheJobAsksFor(QuestRequiredAbility ability, string topic) =>
        Assert.Equal(topic, QuestData.Pitch(worker, ability).Topic);

    /// <summary>
    /// Luck 20 on a bear whose first main parts wear one colour each, the rest red. Five colours are middling: a job for
    /// many finds fewer too few, and a job for few finds more too many.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 70)]
    [InlineData(4, 4, 45)]
    [InlineData(5, 12, 36)]
    [InlineData(6, 20, 28)]
    [InlineData(7, 28, 20)]
    public void AJobForManyColoursOrForFewCountsThem(int colours, int forMany, int forFew)
    {
        var plush = NuigurumiData.TestData();
        // The slot number picks a different rainbow colour for each of the first parts, and the
        // parts after them stay red.
        foreach (var (slot, part) in plush.MainParts.Take(colours).Index())
            part!.colorNo = NuigurumiData.RainbowColors[slot];
        // The colours were written straight into the parts, so the plush has to drop its
        // remembered figures before it is counted.
        plush.ResetCashe();
        // Guards the set-up: the rows mean nothing unless the plush really shows that many
        // colours.
        Assert.Equal(colours, plush.ColorCount());

        // The gift can be negative. For many colours, six give exactly the luck of 20, five pull
        // it down to 12 and one would fall below the floor of 1. For few, one colour adds the full
        // 50 and seven add nothing.
        Assert.Equal(
            (forMany, forFew),
            (
                QuestScore.Of(plush, QuestRequiredAbility.ColorCount_High, luck: 20, effortDrawn: 0),
                QuestScore.Of(plush, QuestRequiredAbility.ColorCount_Low, luck: 20, effortDrawn: 0)
            )
        );
        // Five colours are good enough for both kinds of job, so the plush hesitates below five
        // here and above five in the next check.
        Assert.Equal(
            ("ColorCount", $"{colours}", colours < 5),
            QuestData.Pitch(plush, QuestRequiredAbility.ColorCount_High)
        );
        Assert.Equal(
            ("ColorCount", $"{colours}", colours > 5),
            QuestData.Pitch(plush, QuestRequiredAbility.ColorCount_Low)
        );
    }

    /// <summary>
    /// Each step begins at its lower edge: -50, 0, 40 and 80. Zero therefore already belongs to the
    /// middle degree, and -1 does not.
    /// </summary>
    [Theory]
    [InlineData(-51, 0)]
    [InlineData(-50, 1)]
    [InlineData(-1, 1)]
    [InlineData(0, 2)]
    [InlineData(39, 2)]
    [InlineData(40, 3)]
    [InlineData(79, 3)]
    [InlineData(80, 4)]
    public void AResumeSaysHowWarmOrLightThePlushIsBySteps(int trait, int degree) =>
        Assert.Equal(degree, QuestData.ColourDegree(trait));

    /// <summary>
    /// When start and end fall in the same month both day limits apply at once, and both of those
    /// days are included.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(20, true)]
    [InlineData(21, false)]
    public void AWindowWithinOneMonthIsOfferedOnItsDays(int day, bool isOffered)
    {
        var job = DatedJob((5, 10), (5, 20));

        Assert.Equal(isOffered, job.IsOfferedAt(new(2027, 5, day)));
    }

    /// <summary>The best score pays half as much again for each of the job's hours.</summary>
    [Theory]
    [InlineData("flyers", 600)]
    [InlineData("sweeping", 900)]
    [InlineData("statue", 2_100)]
    public void AJobPaysItsHourlyMoneyForEachOfItsHours(string code, int pay)
    {
        var job = new QuestData
        {
            code = code,
            score = 100,
            moneyCoef = QuestData.PayFactor(100),
        };
        // The factor at 100 is 1.5, so flyers pay 400 x 1 x 1.5 = 600 and the statue pays 350 x 4
        // x 1.5 = 2100.
        Assert.Equal(pay, job.Pay);
    }

    [Fact]
    public void GrowthStopsAtTheLimitAndCountsAsEffort()
    {
        (worker.parsonality.cookSkill, worker.parsonality.effort) = (98, 0);

        // Three points are offered but only two fit below 100. The effort rises by what was really
        // gained, so it becomes 2, and the second call gains nothing and returns false.
        Assert.True(QuestData.NuigurumiGrow(worker, QuestMaster.Quest_Grow.CookSkill, 3));
        Assert.False(QuestData.NuigurumiGrow(worker, QuestMaster.Quest_Grow.CookSkill, 3));
        Assert.Equal((100, 2), (worker.parsonality.cookSkill, worker.parsonality.effort));
    }

    /// <summary>
    /// Puts a chosen job into the active list and sends the worker off, without the random offers
    /// of QuestCheck. The job is added first, as a real offer would be in the list before a plush
    /// takes it.
    /// </summary>
    private QuestData Start(string code)
    {
        var job = new QuestData { code = code };
        Player.activeQuests.Add(job);
        job.QuestStartBy(Player, worker);
        return job;
    }

    /// <summary>A job offered every time between two dates of the year, or through the whole of their months.</summary>
    private static QuestMaster DatedJob((int Month, int Day) from, (int Month, int Day) to, bool hasDays = true) =>
        new()
        {
            occurRate = 1,
            specifiedManth = true,
            specifiedDay = hasDays,
            startMonth = from.Month,
            startDay = from.Day,
            endMonth = to.Month,
            endDay = to.Day,
        };
}
