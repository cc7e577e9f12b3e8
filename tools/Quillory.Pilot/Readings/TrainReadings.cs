namespace Quillory.Pilot;

/// <summary>What a script can read of the ride.</summary>
public static class TrainReadings
{
    private static TrainSceneManager Train =>
        TrainSceneManager.Instance ?? throw new PilotException("The train scene is not open.");

    /// <summary>The islands that carry a room, of the six that float past.</summary>
    [Reading("islands")]
    public static object Islands(Session session, string argument) =>
        Enumerable.Range(0, TrainData.TrainIslands).Count(Train.IsShown);

    /// <summary>The islands drawn empty with the word that their room could not be read.</summary>
    [Reading("unreadable-islands")]
    public static object Unreadable(Session session, string argument) =>
        Train.RoomNameTexts.Count(name => name.Text == LocalizeText.StringOfCode("OtherRoom_RoomDataNotExist"));
}
