using System.Globalization;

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

    /// <summary>How fast the islands go round, against their usual speed.</summary>
    [Reading("drift")]
    public static object Drift(Session session, string argument) =>
        MathF.Round(Train.Node.Require<IslandDrift>().Animator.Speed, 2).ToString(CultureInfo.InvariantCulture);

    /// <summary>The islands' names that show while the open card is drawn over some or all of them.</summary>
    [Reading("cut-names")]
    public static object CutNames(Session session, string argument)
    {
        if (
            new Target("InfoWindow").Find().FirstOrDefault()?.Node is not { } card
            || UiSurvey.AreaOf(card) is not { } taken
        )
            return 0;
        return UiSurvey
            .Labels()
            .Count(seen => Train.RoomNameTexts.Contains(seen.Label) && !seen.Area.Intersect(taken).IsEmpty);
    }

    /// <summary>The islands drawn empty with the word that their room could not be read.</summary>
    [Reading("unreadable-islands")]
    public static object Unreadable(Session session, string argument) =>
        Train.RoomNameTexts.Count(name => name.Text == LocalizeText.StringOfCode("OtherRoom_RoomDataNotExist"));
}
