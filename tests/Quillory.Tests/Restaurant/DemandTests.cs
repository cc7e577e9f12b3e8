/*
 * Checks how a room's demand is formed and how it learns. GuestTrend multiplies or adds three
 * layers: the star's, the plot's and what the shop has learnt from reports through AddReport; the
 * room's status turns the result into rates and moves its star. The other half covers
 * SeasonTrendMaster, which picks the season in force, the one to announce next and the words for
 * both. Each case gets a new room with TrendSet already called, so nothing learnt passes from one
 * case to the next through it.
 */
namespace Quillory.Tests;

public sealed class DemandTests : GameTest
{
    private readonly RoomData room = new(1);

    /// <summary>
    /// Must run before a test touches Trend, which only hands on what the room holds.
    /// </summary>
    public DemandTests() => room.TrendSet(Player);

    private GuestTrend Trend => room.trend;

    [Theory]
    [InlineData(4, 60, 20, 7680, 192)]
    [InlineData(4, 360, 10, 3840, 96)]
    [InlineData(0, 60, 0, 0, 0)]
    public void TheRatesAreCappedByWhatSeatsAndStaffCanServe(
        int seats,
        float stay,
        float guests,
        float money,
        float food
    )
    {
        (Trend.seatCount, Trend.shopperCount, Trend.stayTime) = (seats, 2, stay);

        // The answer tells whether the rates changed. No seats leave them at zero, hence false,
        // and the repeated call below changes nothing in any row.
        Assert.Equal(guests > 0, room.status.CalculateDelta(Trend));
        // Both serving rows come to 384 money and 9.6 food a guest; the longer stay halves the
        // guests and the totals with them.
        Assert.Equal((guests, money, food), (room.status.deltaGuest, room.status.deltaMoney, room.status.deltaFood));
        Assert.False(room.status.CalculateDelta(Trend));
    }

    [Fact]
    public void OneReportMovesTheDemandALittle()
    {
        Trend.AddReport(
            new()
            {
                price = 1600,
                amount = 20,
                enterWait = 10,
                waitScore = 50,
                foodReports = [new() { spicy = 5 }],
            }
        );

        Assert.Equal(1.01f, Trend.shopCoef_money, 1e-4f);
        // A wait score of 50 alone would bring the crowd to 1.01, as the queue rows further down
        // show; the other lessons of this report take part of that back.
        Assert.Equal(1.00495f, Trend.shopCoef_guest, 1e-4f);
        Assert.Equal(1.00995f, Trend.shopCoef_speed, 1e-4f);
        Assert.Equal(0.84333f, Trend.shopCoef_amount, 1e-4f);
        // One spicy dish adds 0.1 to spicy, takes half as much from sweet, its opposite, and a
        // quarter as much from fatty.
        Assert.Equal((0.1f, -0.05f, -0.025f), (Trend.shopAdd_spicy, Trend.shopAdd_sweet, Trend.shopAdd_fatty));
    }

    [Fact]
    public void WhatIsLearntStaysInRangeAndIsAllThatIsSaved()
    {
        // A dish moves its taste by 0.1, so sweet needs 500 visits to reach 50. The rest of the
        // 3000 press against the limits.
        for (var visit = 0; visit < 3000; visit++)
            Trend.AddReport(
                new()
                {
                    price = 9000,
                    amount = 90,
                    enterWait = 99,
                    waitScore = -50,
                    foodReports = [new() { sweet = 99 }],
                }
            );

        // A round trip through the saved form keeps the learnt values. The crowd that comes from
        // the star is not among them, so GuestCount reads 0 until the star is set again.
        var read = RecordJson.Clone(Trend);

        Assert.Equal(
            (0.3f, 2, 2, 0.5f),
            (read.shopCoef_guest, read.shopCoef_money, read.shopCoef_amount, read.shopCoef_speed)
        );
        Assert.Equal((50, -50, 1), (read.shopAdd_sweet, read.shopAdd_spicy, read.ManiacValue()));
        Assert.Equal(0, read.GuestCount());
    }

    [Theory]
    [InlineData(0, 20, 0, 600, 15)]
    [InlineData(0.49f, 26.5502f, 0, 698, 16)]
    [InlineData(0.5f, 26.6969f, 1, 700, 16)]
    [InlineData(2.5f, 64.3832f, 5, 1100, 22)]
    [InlineData(5, 129.5755f, 10, 1600, 30)]
    public void TheStarSetsTheCrowdWholeNumbersCutDown(float star, float guests, int rarity, int budget, int appetite)
    {
        // Rarity is star x 2, budget 600 + 200 x star and appetite 15 + 3 x star, each cut down.
        // At 0.49 that is 0.98 to 0, 698, and 16.47 to 16; at 2.5 it is 5, 1100, and 22.5 to 22.
        Trend.SetStar(star);
        Assert.Equal(guests, Trend.guestCount, 1e-3f);
        Assert.Equal((rarity, budget, appetite), (Trend.guestRarity, Trend.guestMoney, Trend.guestAmount));
    }

    [Theory]
    [InlineData(0, 1, 1, 1, 1, 0, 0, 0)]
    [InlineData(1, 1, 1, 1, 1, 0, 0, 0)]
    [InlineData(2, 0.1f, 1, 1, 1, 0, 0, 0)]
    [InlineData(3, 0.7f, 1, 0.8f, 1, 0, -50, 50)]
    [InlineData(4, 1.2f, 0.8f, 1.25f, 1, 0, 30, 0)]
    [InlineData(5, 1.8f, 1, 1.1f, 1.2f, -1, 20, 0)]
    [InlineData(6, 0.8f, 2.5f, 1, 0.8f, 4, -30, 30)]
    [InlineData(7, 1, 1, 1, 1, 0, 0, 0)]
    public void EachPlotHasACrowdOfItsOwn(
        int roomNo,
        float guests,
        float money,
        float speed,
        float amount,
        int rarity,
        int fatty,
        int healthy
    )
    {
        // Plots 0, 1 and 7 have no crowd of their own and get the neutral values, 1 to multiply by
        // and 0 to add.
        Trend.SetArea(roomNo);
        Assert.Equal(
            (guests, money, speed, amount),
            (Trend.areaCoef_guest, Trend.areaCoef_money, Trend.areaCoef_speed, Trend.areaCoef_amount)
        );
        Assert.Equal((rarity, fatty, healthy), (Trend.areaAdd_rarity, Trend.areaAdd_fatty, Trend.areaAdd_healthy));
    }

    /// <summary>What the TV and the reminders say of a season's tags: all of them, or with no separator the first.</summary>
    [Theory]
    [InlineData(new[] { "Summer", "Autumn" }, ", ", "Summer, Autumn")]
    [InlineData(new[] { "Summer", "Autumn" }, "", "Summer")]
    [InlineData(new[] { "", "Autumn" }, ", ", "Autumn")]
    [InlineData(new string[0], ", ", "None")]
    [InlineData(new string[0], "", "None")]
    public void ASeasonIsToldByItsTags(string[] tags, string separator, string told) =>
        Assert.Equal(told, new SeasonTrendMaster.Season { strongTags = tags }.LocalizedTags(separator));

    /// <summary>A taste is favoured above nought, and hot or cold dishes above their usual 1; the row names the tags.</summary>
    [Theory]
    [InlineData(5, 0, 1.2f, 1, "sweet hot")]
    [InlineData(0, 3, 1, 1.5f, "spicy cold")]
    [InlineData(0, 0, 1, 1, "")]
    [InlineData(1, 1, 1.01f, 1.01f, "sweet spicy hot cold")]
    public void ASeasonIsToldByTheTastesItFavours(int sweet, int spicy, float hot, float cold, string favoured)
    {
        var season = new SeasonTrendMaster.Season
        {
            sweet = sweet,
            spicy = spicy,
            hot = hot,
            cold = cold,
        };

        // The tags pass through the same lookup as the season's text, so the test does not depend
        // on the language. The order is fixed as sweet, spicy, hot, cold, and a season that
        // favours nothing gives an empty text, not the None that missing tags give.
        var names = favoured.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(TagMaster.LocalizedName);
        Assert.Equal(string.Join(", ", names), season.LocalizedTaste(", "));
    }

    /// <summary>
    /// A star of 2.5 and what the room has learnt, with the crowd of a plot: the fourth plot's quick guests, or the
    /// sixth's rich, rare and small-eating ones who care for health and not for fat.
    /// </summary>
    [Theory]
    [InlineData(4, 115.8898f, 5, 1.125f, 1320, 24, 1.1f, 40, -10)]
    [InlineData(6, 77.2598f, 9, 0.9f, 4125, 19, 0.88f, -20, 20)]
    public void TheCrowdOfARoomIsItsStarsTimesItsPlotsTimesWhatItHasLearnt(
        int roomNo,
        float guests,
        int rarity,
        float speed,
        int budget,
        int appetite,
        float appetiteCoef,
        int fatty,
        int healthy
    )
    {
        // For plot 4, guests are 64.3832 x 1.2 x 1.5 = 115.8898, the budget is 1100 x 0.8 x 1.5 =
        // 1320 and the appetite 22 x 1 x 1.1 = 24.2, cut to 24. Rarity and flavours are added
        // instead: plot 6 has rarity 5 + 4 = 9 and fatty -30 + 10 = -20.
        Trend.SetStar(2.5f);
        Trend.SetArea(roomNo);
        (Trend.shopCoef_guest, Trend.shopCoef_money, Trend.shopCoef_amount, Trend.shopCoef_speed) = (
            1.5f,
            1.5f,
            1.1f,
            0.9f
        );
        (Trend.shopAdd_fatty, Trend.shopAdd_healthy) = (10, -10);

        Assert.Equal(guests, Trend.GuestCount(), 1e-3f);
        Assert.Equal(speed, Trend.SpeedCoef(), 1e-5f);
        Assert.Equal(appetiteCoef, Trend.AppetiteCoef(), 1e-5f);
        Assert.Equal(
            (rarity, budget, appetite, fatty, healthy),
            (Trend.Rarity(), Trend.MoneySence(), Trend.Appetite(), Trend.FattyAdd(), Trend.HealthyAdd())
        );
    }

    /// <summary>
    /// A guest with nothing to eat and nothing to pay, so that only the queue and the wait teach anything. A star-1
    /// room's queue is long from 31 seconds on and short under 5.
    /// </summary>
    [Theory]
    [InlineData(1, 29, 0, false, 1, 1)]
    [InlineData(1, 30, 0, false, 1, 1)]
    [InlineData(1, 31, 0, false, 0.98f, 1)]
    [InlineData(1, 31, 0, true, 1, 1)]
    [InlineData(0, 20, 0, false, 1, 1)]
    [InlineData(0, 21, 0, false, 0.98f, 1)]
    [InlineData(1, 6, 0, false, 1, 1)]
    [InlineData(1, 5, 0, false, 1, 1)]
    [InlineData(1, 4, 0, false, 1.01f, 1)]
    [InlineData(1, 10, -51, false, 0.98f, 0.99f)]
    [InlineData(1, 10, -50, false, 0.98f, 0.99f)]
    [InlineData(1, 10, -49, false, 0.995f, 0.99f)]
    [InlineData(1, 10, -1, false, 0.995f, 0.99f)]
    [InlineData(1, 10, 1, false, 1.0002f, 1.01f)]
    [InlineData(1, 10, 50, false, 1.01f, 1.01f)]
    [InlineData(1, 10, -50, true, 1, 1)]
    public void AQueueOrAWaitTeachesTheRoomItsCrowdAndItsPace(
        int star,
        float enterWait,
        int waitScore,
        bool isEarly,
        float guests,
        float speed
    )
    {
        // Pace moves by 0.01 on the sign of the wait score alone. The crowd follows its size: a
        // good score adds 0.0002 a point, so 50 gives 1.01, while a bad one costs 0.005, or 0.02
        // from -50 down. A score of 0 teaches nothing, and in the early guest's rows neither the
        // long queue nor the bad wait does.
        Trend.AddReport(
            new()
            {
                currentStar = star,
                enterWait = enterWait,
                waitScore = waitScore,
                earlyGuest = isEarly,
            }
        );

        Assert.Equal(guests, Trend.shopCoef_guest, 1e-5f);
        Assert.Equal(speed, Trend.shopCoef_speed, 1e-5f);
    }

    /// <summary>A plain room at star 0, where a guest expects 12 (15 x 0.8) of food.</summary>
    [Theory]
    [InlineData(11, 0, 1)]
    [InlineData(12, 0, 1)]
    [InlineData(13, 0, 1 + 0.05f / 12)]
    [InlineData(24, 0, 1.05f)]
    [InlineData(12, 1, 1 - 0.02f / 12)]
    [InlineData(12, 6, 0.99f)]
    public void AGuestWhoAteMoreTeachesABiggerAppetiteAndOneLeftShortASmaller(int amount, int leftShort, float appetite)
    {
        (Trend.shopCoef_amount, Trend.shopCoef_money) = (1, 1);
        // The learnt coefficients are set to 1 by hand and plot 1 is neutral, so the expected
        // figure is a single step away from 1.
        Trend.SetStar(0);
        Trend.SetArea(1);

        // Eating beyond the 12 adds 0.05 for each whole expectation: 13 adds 0.05 x 1/12. Food
        // left short takes 0.02 on the same scale: 6 costs 0.02 x 6/12 = 0.01. Eating less with
        // nothing left short, as with 11, changes nothing.
        Trend.AddReport(
            new()
            {
                amount = amount,
                amountShort = leftShort,
                price = 12 * 40,
                enterWait = 10,
            }
        );

        Assert.Equal(appetite, Trend.shopCoef_amount, 1e-5f);
    }

    /// <summary>A dish teaches a taste only when it tasted of more than the room has learnt, and more than nothing.</summary>
    [Theory]
    [InlineData(10, 10, 10)]
    [InlineData(10, 11, 10.1f)]
    [InlineData(-5, 0, -5)]
    [InlineData(-5, 1, -4.9f)]
    [InlineData(50, 99, 50)]
    public void ADishTeachesItsTasteOnlyWhenItTastesOfMore(float learnt, int sweet, float after)
    {
        Trend.shopAdd_sweet = learnt;
        // Read before the report, because the cost to the crowd depends on how much more one-sided
        // the room becomes.
        var before = Trend.ManiacValue();

        Trend.AddReport(new() { enterWait = 10, foodReports = [new() { sweet = sweet }] });

        Assert.Equal(after, Trend.shopAdd_sweet, 1e-4f);
        // The crowd shrinks by 0.15 of the rise in ManiacValue. Where nothing was learnt the rise
        // is 0 and the crowd stays at 1.
        var specialising = (Trend.ManiacValue() - before) * 0.15f;
        Assert.Equal(1 - specialising, Trend.shopCoef_guest, 1e-5f);
        // Holds for the rows where the dish tasted of no more than was known or of nothing: the
        // related flavours must stay still as well.
        if (sweet <= Math.Max(learnt, 0))
            Assert.Equal((0, 0), (Trend.shopAdd_spicy, Trend.shopAdd_fatty));
    }

    [Theory]
    [InlineData(1, 1, 101, 116)]
    [InlineData(2, 14, 201, 301)]
    [InlineData(12, 1, 1201, 101)]
    [InlineData(12, 31, 1227, 101)]
    public void SeasonsFollowATrustedClock(int month, int day, int current, int next)
    {
        DeviceClock.SetGameTime(new DateTime(2025, month, day));
        // Until the time is marked as adjusted there is no season, whatever the date says.
        Assert.Equal("None", SeasonTrendMaster.CurrentSeason(Player).LocalizedTags(","));

        TimeChecker.Adjusted = true;
        // A season's code is the month x 100 plus the day it begins, so 1227 starts on 27
        // December. From there the next one goes round to 101 in the new year.
        Assert.Equal(
            (current, next),
            (SeasonTrendMaster.CurrentSeason(Player).code, SeasonTrendMaster.NextSeason(Player, true).code)
        );
    }

    /// <summary>A season is in force from the first minute of its first day by the game clock.</summary>
    [Theory]
    [InlineData(1, 15, 23, 59, 101)]
    [InlineData(1, 16, 0, 0, 116)]
    [InlineData(1, 17, 0, 0, 116)]
    [InlineData(2, 28, 12, 0, 215)]
    [InlineData(3, 1, 0, 0, 301)]
    [InlineData(3, 19, 23, 59, 301)]
    [InlineData(3, 20, 0, 0, 320)]
    [InlineData(12, 26, 23, 59, 1201)]
    [InlineData(12, 27, 0, 0, 1227)]
    public void ASeasonBeginsOnItsFirstDayByTheGameClock(int month, int day, int hour, int minute, int code)
    {
        TimeChecker.Adjusted = true;
        // Set after Adjusted here and before it in the test above; the season is worked out when
        // asked, so the order does not matter.
        DeviceClock.SetGameTime(new DateTime(2025, month, day, hour, minute, 0));
        Assert.Equal(code, SeasonTrendMaster.CurrentSeason(Player).code);
    }

    /// <summary>
    /// A made-up year: A from January and again from February, B from March and again from May, a quiet July, C from
    /// September. Asked to skip what is no news, the next season passes over a tag that follows itself and over the
    /// quiet one; past the last, the first comes.
    /// </summary>
    [Theory]
    [InlineData(1, 15, false, 101, 201)]
    [InlineData(1, 15, true, 101, 301)]
    [InlineData(2, 28, false, 201, 301)]
    [InlineData(2, 28, true, 201, 301)]
    [InlineData(3, 1, false, 301, 501)]
    [InlineData(3, 1, true, 301, 701)]
    [InlineData(4, 30, true, 301, 701)]
    [InlineData(5, 1, false, 501, 701)]
    [InlineData(5, 1, true, 501, 101)]
    [InlineData(8, 31, false, 701, 101)]
    [InlineData(12, 31, false, 901, 101)]
    public void TheNextSeasonToAnnounceSkipsWhatWouldBeNoNews(int month, int day, bool skip, int current, int next)
    {
        SeasonTrendMaster year = new()
        {
            seasons = [From(1, "A"), From(2, "A"), From(3, "B"), From(5, "B"), From(7), From(9, "C")],
        };
        var today = new DateTime(2025, month, day, 12, 0, 0);

        // On 15 January the plain next season is 201, but it repeats tag A, so with skip the
        // answer moves on to 301.
        Assert.Equal((current, next), (year.SeasonOn(today).code, year.SeasonAfter(today, skip).code));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(6, 15)]
    [InlineData(12, 31)]
    public void AYearOfOneSeasonIsAlwaysThatSeason(int month, int day)
    {
        SeasonTrendMaster year = new() { seasons = [From(1, "A")] };
        var today = new DateTime(2025, month, day);

        // Skip is asked for and the only tag follows itself, so the search has to stop and give
        // the same season instead of passing over it for good.
        Assert.Equal((101, 101), (year.SeasonOn(today).code, year.SeasonAfter(today, true).code));
    }

    [Theory]
    [InlineData(2.4f, 2.415f, false)]
    [InlineData(2.49f, 2.505f, true)]
    [InlineData(2.5f, 2.5f, false)]
    public void AVisitBetterThanTheStarRaisesIt(float star, float after, bool isHalfStar)
    {
        room.status.star = star;
        var report = new RestaurantReport { foodScore = 150 };

        // True only when the star reaches a new half: 2.49 passes 2.5, while 2.4 rises to 2.415
        // and gives false.
        Assert.Equal(isHalfStar, room.status.AddReport(Player, report));
        Assert.Equal(after, room.status.star, 1e-5f);
        // starGet is written into the report by the call and marks any rise, even one that reaches
        // no half star.
        Assert.Equal(after > star, report.starGet);
    }

    /// <summary>A season from the first of a month, with a strong tag or none.</summary>
    private static SeasonTrendMaster.Season From(int month, string? tag = null) =>
        new()
        {
            month = month,
            day = 1,
            strongTags = tag is null ? [] : [tag],
        };
}
