namespace Quillory.Pilot;

/// <summary>How the phone's next adverts go: played to the end, not to be had, or broken off while they play.</summary>
public static class AdvertSteps
{
    [Step("advert")]
    public static void Advert(Session session, ScriptLine line) =>
        AdBridgeSide.Outcome = line[0] switch
        {
            "filled" => AdvertOutcome.Filled,
            "unfilled" => AdvertOutcome.Unfilled,
            "broken" => AdvertOutcome.Broken,
            _ => throw new PilotException("An advert can be filled, unfilled or broken."),
        };

    public const string PromotionsKey = "promotions";

    /// <summary>From the next start on, the game's server names its list of other games, as the desktop always has it.</summary>
    [Step("promotions")]
    public static void Promotions(Session session, ScriptLine line) =>
        session.Options.Variables[PromotionsKey] = line[0] is "on" or "off"
            ? line[0]
            : throw new PilotException("Promotions can be on or off.");
}
