using System.Text.RegularExpressions;

namespace Quillory.Pilot;

/// <summary>What a script can read of any screen.</summary>
public static partial class ScreenReadings
{
    /// <summary>The newest loaded scene.</summary>
    [Reading("scene")]
    public static object TopScene(Session session, string argument) => Whereabouts.Scene;

    /// <summary>What the first label in a target says.</summary>
    [Reading("label")]
    public static object LabelText(Session session, string target) =>
        new Target(target).Find().FirstOrDefault()?.Node?.GetInChildren<Label>()?.PlainText ?? "";

    /// <summary>The number that the first label in a target shows, as "Room for 2,300 more" shows 2300; or nothing.</summary>
    [Reading("figure")]
    public static object Figure(Session session, string target) =>
        FigureIn().Match($"{LabelText(session, target)}") is { Success: true } found
            ? found.Value.Replace(",", "", StringComparison.Ordinal)
            : "";

    /// <summary>"on" or "off", as the first toggle in a target shows.</summary>
    [Reading("toggle")]
    public static object ToggleState(Session session, string target) =>
        new Target(target).Find().FirstOrDefault()?.Node?.GetInChildren<Toggle>() is { IsOn: true } ? "on" : "off";

    /// <summary>How many matches of a target show.</summary>
    [Reading("count")]
    public static object Count(Session session, string target) => new Target(target).Find().Count();

    [GeneratedRegex(@"\d[\d,]*(\.\d+)?")]
    private static partial Regex FigureIn();
}
