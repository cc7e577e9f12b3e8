namespace Quillory.Pilot;

/// <summary>What a script can read of the ride on screen.</summary>
public static class TrainSceneReadings
{
    private static TrainSceneManager Train =>
        TrainSceneManager.Instance ?? throw new PilotException("The train scene is not open.");

    /// <summary>The islands floating past that carry a room, with its name and stars.</summary>
    [Reading("shown-islands")]
    public static object Shown(Session session, string argument) =>
        Enumerable.Range(0, TrainData.TrainIslands).Count(Train.IsShown);

    /// <summary>The islands drawn empty with the word that their room could not be read.</summary>
    [Reading("unreadable-islands")]
    public static object Unreadable(Session session, string argument) =>
        Train.RoomNameTexts.Count(name => name.Text == LocalizeText.StringOfCode("OtherRoom_RoomDataNotExist"));
}
