using System.Globalization;

namespace Quillory.Pilot;

/// <summary>What a script can read of the crane machine.</summary>
public static class CraneReadings
{
    private static CaptureSceneManager Crane =>
        CaptureSceneManager.instance ?? throw new PilotException("The crane game is not open.");

    /// <summary>The claw's phase by name, such as None or WaitLeft.</summary>
    [Reading("crane-phase")]
    public static object Phase(Session session, string argument) => Crane.currentPhase.ToString();

    /// <summary>The plush toys lying in the machine.</summary>
    [Reading("crane-plush")]
    public static object Plush(Session session, string argument) => Crane.roomMng.Nuigurumis.Count();

    [Reading("crane-blocks")]
    public static object Blocks(Session session, string argument) => Crane.roomMng.Blocks.Count();

    /// <summary>Caught plush toys that wait for the results.</summary>
    [Reading("crane-caught")]
    public static object Caught(Session session, string argument) => Crane.gotNuigurumis.Count;

    /// <summary>What hangs in the claw.</summary>
    [Reading("crane-held")]
    public static object Held(Session session, string argument) =>
        Crane.UfoObj.GetAllInChildren<CaptureRoomNuigurumi>().Count;

    /// <summary>The carriage's place over the floor, as x,z.</summary>
    [Reading("crane-claw")]
    public static object Claw(Session session, string argument) =>
        string.Create(CultureInfo.InvariantCulture, $"{Crane.UfoBase.Position.X:0.00},{Crane.UfoBase.Position.Z:0.00}");

    /// <summary>The names of the plush toys in the machine, in order, joined by commas.</summary>
    [Reading("crane-room")]
    public static object Room(Session session, string argument) =>
        string.Join(',', Crane.roomMng.Nuigurumis.Select(plush => plush.data.nuigurumiName));

    /// <summary>Whether the renewal by video is still to be had in this period, as its button shows.</summary>
    [Reading("crane-renew-ready")]
    public static object RenewReady(Session session, string argument) => Crane.MovieRenewButton.Face.Color.G > 0.5f;

    /// <summary>How fast game time runs: 0 while the game is paused.</summary>
    [Reading("time-scale")]
    public static object TimeScale(Session session, string argument) => Time.Scale;

    [Reading("crane-level")]
    public static object Level(Session session, string argument) => Crane.currentLv;
}
