namespace Quillory.Pilot;

/// <summary>What a script can read of the menu book.</summary>
public static class MenuReadings
{
    /// <summary>The size, page and place of each block in the book that is open.</summary>
    [Reading("blocks")]
    public static object Blocks(Session session, string argument) =>
        string.Join(";", FoodMenu.Instance?.blocks.Select(Describe) ?? []);

    /// <summary><c>eaten:CODE</c> counts the servings of a dish in the room's last reports.</summary>
    [Reading("eaten")]
    public static object Eaten(Session session, string code) =>
        RoomSceneManager
            .instance!._roomMng.reports.SelectMany(report => report.foodReports)
            .Count(food => food.foodData.code == code);

    private static string Describe(FoodMenuBlock block) =>
        $"{block.type}@{block.page}:{block.position.X:F0},{block.position.Y:F0}";
}
