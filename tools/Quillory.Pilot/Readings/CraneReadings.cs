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

    [Reading("crane-level")]
    public static object Level(Session session, string argument) => Crane.currentLv;
}
