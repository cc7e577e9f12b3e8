namespace Quillory.Tests;

public sealed class DemandTests : GameTest
{
    private readonly RoomData room = new(1);

    public DemandTests() => room.TrendSet();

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

        Assert.Equal(guests > 0, room.status.CalculateDelta(Trend));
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
        Assert.Equal(1.00495f, Trend.shopCoef_guest, 1e-4f);
        Assert.Equal(1.00995f, Trend.shopCoef_speed, 1e-4f);
        Assert.Equal(0.84333f, Trend.shopCoef_amount, 1e-4f);
        Assert.Equal((0.1f, -0.05f, -0.025f), (Trend.shopAdd_spicy, Trend.shopAdd_sweet, Trend.shopAdd_fatty));
    }

    [Fact]
    public void WhatIsLearntStaysInRangeAndIsAllThatIsSaved()
    {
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

        var read = RecordJson.Clone(Trend);

        Assert.Equal(
            (0.3f, 2, 2, 0.5f),
            (read.shopCoef_guest, read.shopCoef_money, read.shopCoef_amount, read.shopCoef_speed)
        );
        Assert.Equal((50, -50, 1), (read.shopAdd_sweet, read.shopAdd_spicy, read.ManiacValue()));
        Assert.Equal(0, read.GuestCount());
    }

    [Theory]
    [InlineData(1, 1, 101, 116)]
    [InlineData(2, 14, 201, 301)]
    [InlineData(12, 1, 1201, 101)]
    [InlineData(12, 31, 1227, 101)]
    public void SeasonsFollowATrustedClock(int month, int day, int current, int next)
    {
        DeviceClock.SetGameTime(new DateTime(2025, month, day));
        Assert.Equal("None", SeasonTrendMaster.CurrentSeason().LocalizedTags(","));

        TimeChecker.Adjusted = true;
        Assert.Equal(
            (current, next),
            (SeasonTrendMaster.CurrentSeason().code, SeasonTrendMaster.NextSeason(true).code)
        );
    }

    [Theory]
    [InlineData(2.4f, 2.415f, false)]
    [InlineData(2.49f, 2.505f, true)]
    [InlineData(2.5f, 2.5f, false)]
    public void AVisitBetterThanTheStarRaisesIt(float star, float after, bool isHalfStar)
    {
        room.status.star = star;
        var report = new RestaurantReport { foodScore = 150 };

        Assert.Equal(isHalfStar, room.status.AddReport(report));
        Assert.Equal(after, room.status.star, 1e-5f);
        Assert.Equal(after > star, report.starGet);
    }
}
