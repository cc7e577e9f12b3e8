namespace Quillory.Pilot;

/// <summary>
/// Follows whether the screen offers a way on: a close, back or OK button that a tap reaches, a choice or a tap to go on,
/// the world itself between the controls, or the curtain of a scene on its way. A screen that offers none for many moves
/// in a row, while the monkey presses all that it can, is one that the player cannot leave.
/// </summary>
public sealed class WayOutBooks
{
    /// <summary>Enough for a window that slides in or a talk that the monkey has yet to tap through.</summary>
    private const int MovesWithoutWayOut = 30;

    /// <summary>Longer than an advert, which shows its close button only once it has run.</summary>
    private const float SecondsWithoutWayOut = 60;

    /// <summary>How finely the screen is searched for a point that no control takes.</summary>
    private const int GridColumns = 5;

    private const int GridRows = 9;

    private string place = "";
    private int moves;
    private double since;

    public void Update()
    {
        var here = Whereabouts.Place;
        if (here != place || HasWayOut())
        {
            (place, moves, since) = (here, 0, Time.UnscaledElapsed);
            return;
        }
        if (++moves >= MovesWithoutWayOut && Time.UnscaledElapsed - since >= SecondsWithoutWayOut)
            throw new PilotException(Problem() ?? $"There was no way out of {here} for {moves} moves.");
    }

    /// <summary>
    /// <c>way-out</c> fails unless the screen offers a way out within a second, as <c>expect</c> does;
    /// <c>way-out "WORDS"</c> wants it to offer none, said in those words, and then takes back what was planted.
    /// </summary>
    [Step("way-out")]
    public static void Step(Session session, ScriptLine line)
    {
        if (line.Words is [])
        {
            if (!session.WaitUntil(() => Problem() is null, 1) && Problem() is { } stuck)
                throw new PilotException(stuck);
            return;
        }
        var problem = Problem();
        if (problem is null || !problem.Contains(line.Text, StringComparison.Ordinal))
            throw new PilotException($"The screen offers a way out where it was to say \"{line.Text}\".");
        Plantings.TakeBack();
    }

    /// <summary>What the screen offers in place of a way out, or null where it offers one.</summary>
    public static string? Problem()
    {
        if (HasWayOut())
            return null;
        var taking = Lure.OnCanvases().Where(lure => lure.IsFree).Select(lure => lure.Kind).Distinct().Order();
        return $"There is no way out of {Whereabouts.Place}: only {string.Join(", ", taking)} take taps.";
    }

    private static bool HasWayOut() =>
        Whereabouts.IsBehindCurtain
        || IsWorldInReach()
        || Lure.OnCanvases().Any(lure => lure.IsFree && IsWayOut(lure.Node));

    /// <summary>A backdrop closes only what chose to close on it, which it cannot be told from.</summary>
    private static bool IsWayOut(Node node) =>
        node.Get<BackKey>() is not null
        || (Curiosity.IsWayOut(node.Name) && !node.Name.EndsWith("Backdrop", StringComparison.Ordinal));

    /// <summary>Somewhere a tap reaches no control: the room, the town or the machine beneath.</summary>
    private static bool IsWorldInReach()
    {
        var screen = Device.Screen;
        for (var column = 0; column < GridColumns; column++)
        {
            for (var row = 0; row < GridRows; row++)
            {
                var point = new Vector2(
                    screen.X + screen.Width * (column + 0.5f) / GridColumns,
                    screen.Y + screen.Height * (row + 0.5f) / GridRows
                );
                if (PointerInput.NodeAt(point) is null)
                    return true;
            }
        }
        return false;
    }
}
