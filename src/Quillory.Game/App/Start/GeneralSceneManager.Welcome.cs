/*
 * Compares the player's state on return with what was noted on leaving, and reports sales or opens
 * a greeting. NoteBalancesOnLeaving runs when focus is lost; CheckAndOpenSalesReport and then
 * Greet run once a clock check has adjusted the time. The notes pass between them through
 * Preferences, where a LastDate of 0 means that there is no absence to report.
 */
namespace Quillory.Game.App;

// What the butler says when the player comes back.
public sealed partial class GeneralSceneManager
{
    private const string LastMoneyKey = "LastMoney";
    private const string LastFoodKey = "LastFood";
    private const string LastDateKey = "LastDate";
    private const string LastPlayKey = "lastPlayDate";
    private const float HalfAnHourInDays = 1f / 48;
    private const int LeastReportedSales = 100;
    private const int LongAbsenceDays = 30;

    /// <summary>Tells what was earned while the player was away, at most once for each absence.</summary>
    public void CheckAndOpenSalesReport()
    {
        if (TitleSceneManager.isTitle)
            return;
        PlayerData.RedrawStatus();
        // An open dialog ends the test before TakeLongEnoughAbsence runs, so the absence is not
        // used up and a later check can still report it.
        if (Dialog.isOpen || !TakeLongEnoughAbsence())
            return;
        var money = Player.CurrentMoney() - Preferences.GetInt(LastMoneyKey);
        // Food is subtracted the other way round, as the amount used up. Sales of 99, or no food
        // eaten, give no report.
        var food = Preferences.GetInt(LastFoodKey) - Player.CurrentFood();
        if (money < LeastReportedSales || food <= 0)
            return;
        var butler = Player.ButlerData();
        var report = butler.TalkWordsByStringCode(Player, "SalesReport_Msg");
        Dialog.Said(
            feet => NuigurumiView.OnCanvas(feet, butler, DialogView.FigureHeight).Talk(DialogView.TalkSeconds),
            report.Replace("{food}", $"{food}").Replace("{money}", $"{money:N0}"),
            LocalizeText.StringOfCode("SalesReport_Title")
        );
    }

    private bool TakeLongEnoughAbsence()
    {
        var leftAt = Preferences.GetInt(LastDateKey);
        // Cleared whatever the outcome, so a short absence is used up too.
        Preferences.SetInt(LastDateKey, 0);
        Preferences.Save();
        // Having left at 12:00, a return at 12:40 compares 12:10 and counts, while one at 12:20
        // compares 11:50 and does not.
        return leftAt != 0 && Player.DateInt(-HalfAnHourInDays) >= leftAt;
    }

    private void NoteBalancesOnLeaving()
    {
        if (TimeChecker.Adjusted)
        {
            Preferences.SetInt(LastMoneyKey, Player.CurrentMoney());
            Preferences.SetInt(LastFoodKey, Player.CurrentFood());
            Preferences.SetInt("LastSeason", SeasonTrendMaster.CurrentSeason(Player).code);
        }
        // Without an adjusted clock the departure time cannot be relied on, so 0 cancels the next
        // report.
        Preferences.SetInt(LastDateKey, TimeChecker.Adjusted ? Player.DateInt() : 0);
        Preferences.Save();
    }

    private static string? GreetingAfter(DateTime lastPlay, DateTime now)
    {
        // Tested first, so going from late December to early January gives the New Year greeting
        // however short the gap, and a longer gap does not replace it.
        if (now.Year == lastPlay.Year + 1 && now.Month == 1)
            return "Greeting_NewYear";
        return (now - lastPlay).TotalDays > LongAbsenceDays ? "Greeting_LongSpan" : null;
    }

    private void Greet()
    {
        // Returns before the play date is rewritten, so a greeting held back by an open story can
        // still come at a later check.
        if (Node.GetInChildren<StoryManager>() is not null)
            return;
        var (lastPlay, now) = (Preferences.GetString(LastPlayKey), Player.Now());
        if (lastPlay.Length > 0 && GreetingAfter(BinaryDate.Parse(lastPlay), now) is { } greeting)
            StoryManager.Open(Player, [greeting]);
        // Rewritten at each check that gets here, so absence is measured from the last such check.
        // A first run has no stored date and gets no greeting.
        Preferences.SetString(LastPlayKey, BinaryDate.ToText(now));
        Preferences.Save();
    }
}
