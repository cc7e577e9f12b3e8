/*
 * Tests what the restaurant screen tells and lets the player do: demand in words, stars and rates,
 * the shop plate, room size, music, surveys and the bullets that fly to their marks. Most tests
 * put values into the room's status, redraw or tap the Hud, and read the texts and widgets back.
 * Writing a field does not refresh the screen, so DrawAll must follow, whereas AddReport on the
 * shown room updates the stars by itself. The detail panel is opened through TapSettingButton
 * before its texts are read.
 */
namespace Quillory.Tests;

public sealed class RestaurantHudTests : RoomScreenTest
{
    [Theory]
    [InlineData(1.05f, "普通", "ordinary")]
    [InlineData(0.75f, "少", "few")]
    [InlineData(0.65f, "相当少", "rather few")]
    [InlineData(-1f, "非常少", "quite few")]
    [InlineData(1.15f, "有点多", "a little many")]
    [InlineData(2.6f, "超绝多", "quite many")]
    public void DemandIsToldInDegrees(float value, string chinese, string english)
    {
        // The word depends on how many steps of 0.1 the value lies from 1: 1.05 is half a step and
        // ordinary, 1.15 a little, 0.75 plain and 0.65 rather. Values far out, such as -1, stay at
        // the strongest word.
        Assert.Equal(chinese, RestaurantStatusDetail.CoefStringJp(value, 1, 0.1f, "多", "少"));
        Assert.Equal(english, RestaurantStatusDetail.CoefStringEn(value, 1, 0.1f, "many", "few"));
    }

    [Fact]
    public void OnlyMarkedTastesAreListed()
    {
        var trend = new GuestTrend
        {
            shopAdd_sweet = 35,
            shopAdd_spicy = 9,
            shopAdd_fatty = 20,
        };

        // Sweet at 35 earns a stronger word than fatty at 20, and spicy at 9 is too slight to be
        // named.
        Assert.Equal("rather sweet\nfatty", RestaurantStatusDetail.TrendTasteString(trend));
        Assert.Equal("ordinary", RestaurantStatusDetail.TrendTasteString(new GuestTrend()));
    }

    [Theory]
    [InlineData(2.5f, 2.5f, "2.50")]
    [InlineData(2.499f, 2, "2.49")]
    [InlineData(5.25f, 5, "5.25")]
    public void StarsShowInHalvesAndTheFigureInFull(float star, float shown, string figure)
    {
        Room.roomStatus.star = star;
        Hud.DrawAll();
        Hud.TapSettingButton();

        // Both are cut down, not rounded: 2.499 shows two stars and "2.49", so a half star does
        // not appear before it is earned.
        Assert.Equal((shown, figure), (Hud.Rating.Halves.Value, Hud.detail.StarText.Text));
    }

    [Theory]
    [InlineData(0, 0, 0, "0", "0", "0")]
    [InlineData(1234.7f, 30.2f, 23, "+1,234", "-30", "23")]
    [InlineData(99, 2, 38.6f, "+99", "-2", "39")]
    public void RatesHaveASignOnlyBeforeAnAmountAndGuestsComeWhole(
        float money,
        float food,
        float guests,
        string moneyText,
        string foodText,
        string guestText
    )
    {
        (Room.roomStatus.deltaMoney, Room.roomStatus.deltaFood, Room.roomStatus.deltaGuest) = (money, food, guests);
        Hud.DrawAll();
        Hud.TapSettingButton();

        // Money loses its fraction, 1234.7 giving +1,234, but guests are rounded, 38.6 giving 39.
        // Food is stored as a positive use and shown with a minus; zero has no sign.
        Assert.Equal(
            (moneyText, foodText, guestText),
            (Hud.MoneyText.Text, Hud.FoodText.Text, Hud.detail.GuestText.Text)
        );
    }

    [Fact]
    public void AVisitThatRaisesTheStarShowsOnTheHudOfItsRoomAlone()
    {
        Room.roomStatus.star = 2.49f;
        Hud.DrawAll();
        // A report for room 2 must leave this Hud alone, though it is good enough to be noticed.
        new RoomStatus(2) { star = 4.99f }.AddReport(Player, new() { foodScore = 300 });
        Assert.Equal(2, Hud.Rating.Halves.Value);

        // No DrawAll follows, so the stars must be refreshed by the report itself.
        Room.roomStatus.AddReport(Player, new() { foodScore = 150 });
        Assert.Equal(2.5f, Hud.Rating.Halves.Value);
    }

    [Fact]
    public void AnEmptyRoomShrinksAndGrowsBackForNothing()
    {
        Player.AddMoney(100_000);
        Hud.TapSettingButton();
        Hud.detail.ExpandRoom();
        // Noted after the first expansion has been paid for, as what comes later must cost
        // nothing.
        var money = Player.CurrentMoney();
        Assert.False(Hud.detail.ExpandButton.Interactable);

        // Calls the method past the disabled button. Had it enlarged the room again, the one
        // reduction below would not end at 6.
        Hud.detail.ExpandRoom();
        Hud.detail.ReduceRoomSize();
        Assert.Equal((6, true), (Room.roomStatus.roomSize, Hud.detail.ExpandButton.Interactable));

        Hud.detail.ExpandRoom();
        Assert.Equal((7, money), (Room.roomStatus.roomSize, Player.CurrentMoney()));
    }

    [Fact]
    public void AVisitorCanNeitherTurnThePlateNorChangeTheRoom()
    {
        // Closed first, so that a plate that did turn would show as a change in closingRooms.
        Player.CloseRoom(1);
        // Without its RoomSceneManager the room counts as visited. It is destroyed at once, since
        // the taps come in the same frame.
        RoomSceneManager.instance!.Node.DestroyNow();

        Hud.TapShopStateButton();
        Hud.TapSettingButton();

        Assert.False(Dialog.isOpen);
        Assert.Equal([1], Player.closingRooms);
        // The complete list of names is compared, so a button for changing the room that slipped
        // in would fail the test.
        Assert.Equal(
            ["Backdrop", "CloseButton", "NamingCancelButton", "NamingOkButton", "RoomSettingHelpButton"],
            Hud.detail.Node.GetAllInChildren<Button>().Select(button => button.Node.Name).Order()
        );
    }

    [Theory]
    [InlineData(ShopState.Close, "Room_ShopOpenDisable_FoodLack")]
    [InlineData(ShopState.Private, "Room_ShopOpenDisable_Private")]
    public void ThePlateSaysWhyItWillNotTurn(ShopState state, string reason)
    {
        // Food is lacking in both rows, yet the private shop names its privacy, so that reason
        // goes before the lack of food.
        Player.lastFood = 0;
        Player.CloseRoom(1);
        Room.shopMng.ShopStateChange(state);

        UiTest.Tap(Hud.StateChangeButton.Node.Rect().OnScreen.Center);

        // Compares just the beginning, since more text may follow the reason.
        Assert.StartsWith(
            Markup.Colored(LocalizeText.StringOfCode(reason)),
            Assert.Single(Dialog.Instances).MainText.Text
        );
        Assert.Equal(state, Room.shopMng.state);
        Assert.Equal([1], Player.closingRooms);
    }

    [Fact]
    public void TheMusicButtonGoesRoundTheOwnedTracksAndEvenAnEmptyRoomRemembers()
    {
        var music = new Node("Music").Add<BGMManager>();
        var owned = Player.PlayableBGMs();
        Hud.TapSettingButton();

        // One tap for each owned track makes a full round, so every track comes up once and the
        // last is MyRoom, where it began.
        var round = owned.ConvertAll(_ => NextTrack());
        Assert.Equal(owned.Order(), round.Order());
        Assert.Equal(Tracks.MyRoom, round[^1]);

        // One step further, so that what is saved differs from the starting track.
        var chosen = NextTrack();
        Hud.detail.TapCloseButton();
        Assert.NotEqual(Tracks.MyRoom, chosen);
        // Read from a fresh load, which proves that closing the panel stored the choice though the
        // room is empty.
        Assert.Equal(chosen, RoomData.Load(1).status.BGMName);

        string NextTrack()
        {
            Hud.detail.TapBGMButton();
            Assert.Equal(Room.roomStatus.BGMName, music.currentBgmName);
            return Room.roomStatus.BGMName;
        }
    }

    [Fact]
    public void MarksStayOnTheirScales()
    {
        var report = new RestaurantReport
        {
            currentStar = 1,
            foodScore = 30,
            moneyScore = -60,
            waitScore = 100,
            quietScore = 30,
            shopperTag = "Spring",
        };

        // Scores beyond a scale stop at its end: money at -60 gives 0 and wait at 100 gives 1.
        Assert.Equal(new SurveyMarks(0.5f, Amount: 0, Price: 0, Wait: 1, 0.75f), SurveyMarks.Of(report));
    }

    [Fact]
    public void SwipesAndButtonsLeafThroughTheSurveysOneWayAndATapPutsThemAway()
    {
        Vector2 left = new(200, 700);
        Vector2 right = new(500, 700);
        Room.reports = [new() { guestName = "Old" }, new() { guestName = "New" }];
        Hud.TapReportButton();
        Settle();
        // The surveys open on the last report in the list, the newest.
        Assert.Equal(("New", "2 / 2"), Read());

        Assert.Equal(("Old", "1 / 2"), Swipe(left, right));
        // At the oldest survey a further swipe stays put and does not wrap round.
        Assert.Equal(("Old", "1 / 2"), Swipe(left, right));
        UiTest.Tap(Hud.survey.Pager.Next.Node.Rect().OnScreen.Center);
        Settle();
        Assert.Equal(("New", "2 / 2"), Read());
        UiTest.Tap(Hud.survey.Pager.Previous.Node.Rect().OnScreen.Center);
        Settle();
        Assert.Equal(("Old", "1 / 2"), Read());
        // The open survey keeps its own pages: "New" is still the second of two after the room has
        // lost a report.
        Room.reports.RemoveAt(0);
        Assert.Equal(("New", "2 / 2"), Swipe(right, left));
        Assert.True(Hud.survey.Node.Active);
        // A swipe taken back turns no page, and went too far to be a tap.
        Stroke(0, left, right, left);
        Settle();
        Assert.Equal((true, "New"), (Hud.survey.Node.Active, Read().Item1));

        UiTest.Tap(left);
        Settle();
        Assert.False(Hud.survey.Node.Active);

        static (string, string) Swipe(Vector2 from, Vector2 to)
        {
            UiTest.Drag(from, to);
            Settle();
            return Read();
        }

        static (string, string) Read() => (Hud.survey.NameText.Text, Hud.survey.Pager.Number.Text);
    }

    [Fact]
    public void BulletsArriveOnceFromAnywhere()
    {
        var arrivals = 0;
        foreach (var start in new Vector2[] { new(20, 20), new(730, 1320), new(140, 1100), new(375, 600) })
        {
            // Four starting points with three kinds of bullet make the twelve arrivals expected
            // below.
            RestaurantStatusBullet.StarBullet(start, () => arrivals++);
            RestaurantStatusBullet.ReportBullet(start, () => arrivals++);
            RestaurantStatusBullet.RecipeBullet(start, rarity: 7, () => arrivals++);
        }
        // Launching must not count as arriving; the callback waits for the flight.
        Assert.Equal(0, arrivals);

        // Long enough for the flights to end and for a callback that fired twice to push the count
        // past twelve.
        Step(600);

        Assert.Equal(12, arrivals);
    }
}
