/*
 * Puts one chosen trouble on the session's service line, or files a repair copy of the player's
 * save through the support desk.
 */
using Quillory.Service;

namespace Quillory.Pilot;

/// <summary>What happens on the service's side: a bad line, or help from support.</summary>
public static class ServiceSteps
{
    /// <summary>
    /// Each call replaces the whole trouble, so "slow 5s" after "garbled" leaves only the delay; an
    /// unknown word throws before the assignment and keeps the former one.
    /// </summary>
    [Step("service")]
    public static void Service(Session session, ScriptLine line) =>
        session.Line.Current = line[0] switch
        {
            "normal" => default,
            "unreachable" => new() { IsCut = true },
            "garbled" => new() { Garbles = true },
            "slow" => new() { Delay = TimeSteps.ParseSpan(line[1]) },
            "ahead" => new ServiceLine.Trouble { ClockError = TimeSteps.ParseSpan(line[1]) },
            _ => throw new PilotException("The service can be normal, unreachable, garbled, slow TIME or ahead TIME."),
        };

    [Step("support")]
    public static void PrepareRepair(Session session, ScriptLine line)
    {
        // Read once, so that the key and the file name carry the same ID.
        var id = PlayerData.Instance.playerID;
        SupportDesk.Files(session, files => files.Put(id, $"repair_{id}.bytes", SaveCopy.Make(PlayerData.Instance)));
    }
}
