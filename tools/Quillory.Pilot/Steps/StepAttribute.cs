namespace Quillory.Pilot;

/// <summary>Marks a <c>static void (Session, ScriptLine)</c> as the script step with that first word.</summary>
public sealed class StepAttribute(string verb) : NamedAttribute(verb)
{
    /// <summary>Steps that may come before the game is started; any other step starts it.</summary>
    public static readonly string[] BeforeStart =
    [
        "fixture",
        "service",
        "server",
        "damage",
        "lose",
        "disk",
        "restart",
        "skip",
        "expansion",
    ];
}
