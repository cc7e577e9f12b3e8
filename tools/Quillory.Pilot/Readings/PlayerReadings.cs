/*
 * Answers named readings about the player with values fetched afresh at each call, keeping no
 * state here. No reading uses the session, and only the stock reading uses its argument, as a
 * furniture code. Results are boxed as they come, so their types differ from one reading to
 * another.
 */
namespace Quillory.Pilot;

/// <summary>What a script can read of the player's record.</summary>
public static class PlayerReadings
{
    [Reading("money")]
    public static object Money(Session session, string argument) => Player.CurrentMoney();

    [Reading("food")]
    public static object Food(Session session, string argument) => Player.CurrentFood();

    [Reading("clovers")]
    public static object Clovers(Session session, string argument) => Player.clover;

    [Reading("level")]
    public static object Level(Session session, string argument) => Player.playerLv;

    [Reading("plush")]
    public static object Plush(Session session, string argument) => Player.nuigurumis.Count;

    [Reading("id")]
    public static object Id(Session session, string argument) => Player.playerID;

    /// <summary>
    /// Comes from the text system's current setting, not from Player.
    /// </summary>
    [Reading("language")]
    public static object ShownLanguage(Session session, string argument) => LocalizeText.settingLanguage;

    [Reading("name")]
    public static object Name(Session session, string argument) => Player.playerName;

    /// <summary>
    /// Gives a word, not a flag: "trusted" while TimeChecker.Adjusted is true.
    /// </summary>
    [Reading("clock")]
    public static object ClockTrust(Session session, string argument) => TimeChecker.Adjusted ? "trusted" : "untrusted";

    /// <summary>The copies of a piece of furniture that stand in no room.</summary>
    [Reading("stock")]
    public static object Stock(Session session, string code) =>
        Player.ItemStatusOfFurniture(new FurnitureData(code)).freeCount;
}
