/*
 * Follows a guest's verdict on a visit from single scores to the total, the written remarks and
 * the room's trend. The Set methods of RestaurantReport each fill their own score fields from the
 * meal, the wait, the seats or the menu; TotalScore and MakeComment then read those fields. That
 * is why some tests fill the fields by hand and call just the last step. The report, trend and
 * guest are shared by the helpers and tests of one instance, and xUnit makes a new instance for
 * each test case.
 */
namespace Quillory.Tests;

public sealed class ReportTests : GameTest
{
    private readonly RestaurantReport report = new();
    private readonly GuestTrend trend = new() { seatCount = 6 };

    // Its appetite is 30.
    private readonly NuigurumiData guest = new() { WordSet = ["Kit", "我", "你", "喵", "喵呜", "喵"] };

    /// <summary>
    /// Scores depend on the guest's personality, so it is brought to a known state before the test
    /// body runs.
    /// </summary>
    public ReportTests() => guest.parsonality.Normalize(50);

    [Fact]
    public void AMealIsScoredAsItsDishesArrive()
    {
        var first = SampleMasters.Dish();
        report.SetFoodReport(Player, new Serving(first), guest, trend);

        // 3.2 * 400 / 1000, less for being 4 short of 24, is 0.747 of a fair value.
        Assert.Equal((60, 4, 16, -9), (report.foodScore, report.amountShort, report.amountScore, report.moneyScore));
        // A dish already judged gives null and adds nothing. Counted again, it would pull the mean
        // below from 75 to 70.
        Assert.Null(report.SetFoodReport(Player, new Serving(first), guest, trend));

        var second = SampleMasters.Dish(amount: 10, price: 1000, defaultQuality: 90);
        second.birthDayInt = Player.DateInt(-8);
        report.SetFoodReport(Player, new Serving(second), guest, trend);

        // The food score is the mean of 60 and 90. The 10 more in amount bring the meal from 20 to
        // 30, past the 24 wanted, so nothing is short.
        Assert.Equal((75, 0, 30, 10), (report.foodScore, report.amountShort, report.amountScore, report.newFoodScore));
    }

    [Theory]
    [InlineData(AnimalType.Dog, false, 10, 30, 0)]
    [InlineData(AnimalType.Dog, false, 200, -40, 0)]
    [InlineData(AnimalType.Cat, false, 10, 30, -45)]
    [InlineData(AnimalType.Cat, true, 10, 30, 15)]
    public void HeatPleasesAllButAnUnwarnedCat(AnimalType animal, bool warned, float cooled, int hot, int neko)
    {
        guest.animal = animal;
        var soup = new Serving(SampleMasters.Dish(temperature: 80), 1, 80, cooled, warned);

        // The cat's trouble with heat is kept in its own score, so hot stays 30 for dog and cat
        // alike. A warning turns neko from -45 to 15.
        var verdict = RestaurantReport.MakeFoodReport(soup, guest, trend);

        Assert.Equal((hot, 0, neko), (verdict.hot, verdict.cold, verdict.neko));
    }

    [Theory]
    [InlineData(30, false, 60)]
    [InlineData(103, false, -18)]
    [InlineData(103, true, -9)]
    public void WaitingCostsByTheGuestsPace(float stress, bool early, int score)
    {
        Player.foodRank = 3;
        report.earlyGuest = early;

        // Coming early halves the penalty, from -18 to -9. The same call also fills the food rank
        // score, which the wait does not touch.
        report.SetWaitScore(Player, guest, stress);

        Assert.Equal((score, 37), (report.waitScore, report.foodRankScore));
    }

    [Fact]
    public void SeatsAreJudgedByWhoIsNear()
    {
        guest.parsonality.speedPot = 100;
        report.SetSeatScore(guest, trend, otherGuests: [1], staff: [2]);
        Assert.Equal((35, 30, -20), (report.quietScore, report.crowdedScore, report.emptySeatScore));

        // The second call replaces the scores instead of adding to them, as the unchanged 35
        // shows. With five other guests for six seats the empty seats no longer count against the
        // room.
        report.SetSeatScore(guest, trend, otherGuests: [1, 1, 1, 1, 1], staff: [0]);
        Assert.Equal((35, 100, 16), (report.quietScore, report.crowdedScore, report.emptySeatScore));
    }

    [Theory]
    [InlineData(1, 0, -15)]
    [InlineData(9, 1, 30)]
    [InlineData(1, 7, 20)]
    public void AMenuScoresByItsBestSide(int ofOneType, int otherTypes, int score)
    {
        // Nine dishes of one type score by their number and eight different ones by their variety;
        // a lone dish has neither and gets -15.
        var types = Enumerable
            .Repeat(FoodType.Side, ofOneType)
            .Concat(Enumerable.Range(1, otherTypes).Select(type => (FoodType)type));

        report.SetMenuScore(
            new()
            {
                list = [.. types.Select(type => new FoodMenuBlockData { data = SampleMasters.Dish(foodType: type) })],
            }
        );

        Assert.Equal(score, report.menuScore);
    }

    [Fact]
    public void TheFoodCapsEveryOtherPartOfTheTotal()
    {
        (report.foodScore, report.amountScore, report.moneyScore, report.waitScore, report.quietScore) = (
            60,
            100,
            -50,
            100,
            100
        );
        (report.foodTag, report.shopperTag, report.furnitureTag, report.shopperTagIsStong) = (
            "Moon",
            "Moon",
            "Autumn",
            true
        );

        // The terms follow the order of the assignments above: amount 100 brings 20, money -50
        // takes 20, wait 100 brings 30, quiet 100 brings 20, and the tags add 30.
        Assert.Equal(60 + 20 - 20 + 30 + 20 + 30, report.TotalScore());
        // With no food score a bad menu cannot push the total below zero.
        Assert.Equal(0, new RestaurantReport { menuScore = -15 }.TotalScore());
    }

    [Fact]
    public void OfSixRemarksTheWeakestIsDroppedAndTheRestAreInTheGuestsWords()
    {
        report.foodReports =
        [
            new()
            {
                foodData = SampleMasters.Dish(),
                quality = 95,
                novelty = 27,
                sweet = 12,
                spicy = -26,
            },
        ];
        (report.foodRankScore, report.foodTag, report.moneyScore, report.price) = (20, "Moon", 30, 1000);
        (report.waitScore, report.shopperTag, report.furnitureTag, report.furnitureTagIsStrong) = (
            85,
            "Autumn",
            "Moon",
            true
        );

        // Both comment lists are built from the fields in this one call, so the scores and tags
        // must be set beforehand.
        report.MakeComment(Player, guest);

        // A strong dislike earns a place as a liking does: spicy at -26 is kept, while sweet at 12
        // is not. The list has an order of its own and does not go by strength.
        Assert.Equal(Said("PriceGood", "QualityGood", "NoveltyGood1", "SpicyBad", "FoodTag"), report.foodComments);
        Assert.Equal(Said("WaitGood1", "FurnitureTagGood"), report.shopComments);
        // Said uses the guest's own lookup, so one sentence is spelled out to catch an error that
        // both sides would share.
        Assert.Equal(LocalizeText.NoBreak("What pretty Full Moon decorations, meow!"), report.shopComments[1]);
    }

    [Fact]
    public void ADishOfNothingLeavesTheRatesSound()
    {
        var room = new RoomData(1);
        // The trend has to be set up before the report is scored against it.
        room.TrendSet(Player);
        // An empty dish has neither price nor amount, so a ratio of the two could turn into NaN
        // and spread into the room's lasting rates.
        report.SetFoodReport(Player, new Serving(new FoodData()), guest, room.trend);
        report.MakeComment(Player, guest);
        room.trend.AddReport(report);

        Assert.Equal((1, 1.01f), (room.trend.shopCoef_money, room.trend.shopCoef_guest));
        (room.trend.seatCount, room.trend.shopperCount, room.trend.stayTime) = (2, 2, float.NaN);
        // NaN fails every ordered comparison and can slip past a plain range check; the
        // calculation has to answer false here.
        Assert.False(room.status.CalculateDelta(room.trend));
        Assert.Equal(0, report.foodScore);
    }

    /// <summary>
    /// Builds the expected remarks from the guest's words. The tag is filled in as Moon, so it
    /// suits no remark about another tag.
    /// </summary>
    private IEnumerable<string> Said(params string[] codes) =>
        codes.Select(code =>
            guest
                .TalkWordsByStringCode(Player, "SurveyComment_" + code)
                .Replace("{tag}", TagMaster.LocalizedName("Moon"))
        );
}
