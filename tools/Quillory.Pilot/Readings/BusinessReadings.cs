namespace Quillory.Pilot;

/// <summary>What a script can read of how business is going.</summary>
public static class BusinessReadings
{
    /// <summary>The coins that all open rooms earn in an hour.</summary>
    [Reading("income")]
    public static object Income(Session session, string argument) => Player.DeltaMoney();

    [Reading("food-use")]
    public static object FoodUse(Session session, string argument) => Player.DeltaFood();

    [Reading("food-limit")]
    public static object FoodLimit(Session session, string argument) => Player.FoodLimit();

    [Reading("star")]
    public static object Star(Session session, string argument) => OpenRoom.Manager.roomStatus.star;

    /// <summary>The mean score of the room's last reviews. Stars rise until they are a sixtieth of it.</summary>
    [Reading("score")]
    public static object Score(Session session, string argument) =>
        (int)OpenRoom.Manager.reports.Select(report => report.TotalScore()).DefaultIfEmpty().Average();

    /// <summary>The dishes on the room's menu.</summary>
    [Reading("menu")]
    public static object Menu(Session session, string argument) =>
        OpenRoom.Manager.roomStatus.menuData.FoodDatas().Count;
}
