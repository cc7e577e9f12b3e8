/*
 * Lets a script choose what is wrong on the line between the game and its service.
 */
namespace Quillory.Pilot;

public static class ServiceSteps
{
    /// <summary>
    /// The trouble is replaced whole, so "unreachable" and then "slow 2h" leaves a delayed line
    /// that is no longer cut.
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
}
