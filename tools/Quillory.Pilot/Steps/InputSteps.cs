namespace Quillory.Pilot;

/// <summary>Steps that use the mouse and the keyboard.</summary>
public static class InputSteps
{
    private const float DragSeconds = 0.5f;
    private const float SwipeSeconds = 0.15f;

    /// <summary>Long enough at the end of a drag for it not to count as a swipe.</summary>
    private const float RestSeconds = 0.2f;

    private const int MostRepeatedTaps = 100;

    /// <summary>Between the two clicks of a quick double click.</summary>
    private const float DoubleClickGapSeconds = 0.12f;

    /// <summary>A player who misses a plush because another walked in front tries a few more times.</summary>
    private const int MostTriedTaps = 5;

    /// <summary>How long a tap that was not missed takes to show.</summary>
    private const float AnswerSeconds = 1;

    /// <summary>
    /// <c>tap T until C</c> taps T again while C does not hold after it. <c>tap T meanwhile U</c> clicks U in the real
    /// window while the frame that answers T is being made.
    /// </summary>
    [Step("tap")]
    public static void Tap(Session session, ScriptLine line)
    {
        if (line.Words is [var first, "meanwhile", var second])
        {
            TapMeanwhile(session, first, second);
            return;
        }
        if (line.Words is not [var target, "until", .. var words])
        {
            session.Tap(session.Aim(line[0]));
            return;
        }
        var answer = new Condition(session, words);
        for (var taps = 0; taps < MostTriedTaps; taps++)
        {
            session.Tap(session.Aim(target));
            if (session.WaitUntil(answer.Holds, AnswerSeconds))
                return;
        }
        throw answer.Failure();
    }

    /// <summary>
    /// Taps the first target, and while the frame that answers it is being made, slowly, clicks the second one where the
    /// player still sees it, with the desktop's own pointer.
    /// </summary>
    private static void TapMeanwhile(Session session, string first, string second)
    {
        if (!session.HasWindow)
            throw new PilotException("A click made meanwhile needs the real window: run with --window.");
        var point = session.Aim(first);
        var seen = session.Aim(second);
        session.Press(point);
        session.WhileNextFrameIsMade = () => DesktopPointer.Click(seen);
        session.Release();
        session.Step();
    }

    /// <summary>Taps a target and then the same point again, as a quick double click does, wherever the target has gone.</summary>
    [Step("double")]
    public static void DoubleClick(Session session, ScriptLine line)
    {
        var point = session.Aim(line[0]);
        session.Tap(point);
        session.Wait(DoubleClickGapSeconds);
        session.Tap(point);
    }

    /// <summary>Clicks where the last click was, with the mouse left where it was, as a player told to click again does.</summary>
    [Step("again")]
    public static void Again(Session session, ScriptLine line) => session.Tap(Mouse.Position);

    /// <summary>Waits for a target, such as a talk window, and taps it until it has gone.</summary>
    [Step("dismiss")]
    public static void Dismiss(Session session, ScriptLine line)
    {
        session.Aim(line[0]);
        for (var taps = 0; new Target(line[0]).Find().FirstOrDefault() is { } seen; taps++)
        {
            if (taps == MostRepeatedTaps)
                throw new PilotException($"{line[0]} does not go away.");
            if (seen.Obstacle is null)
                session.Tap(seen.Point);
            session.Wait(DragSeconds);
        }
    }

    [Step("hold")]
    public static void Hold(Session session, ScriptLine line)
    {
        Press(session, line);
        session.Wait(line.Number(1));
        session.Release();
    }

    /// <summary>Presses on the first target, passes through the others and lets go on the last.</summary>
    [Step("drag")]
    public static void Drag(Session session, ScriptLine line)
    {
        Press(session, line);
        Move(session, line with { Words = line.Words[1..] });
        session.Release();
    }

    /// <summary>A quick drag that is let go while it still moves.</summary>
    [Step("swipe")]
    public static void Swipe(Session session, ScriptLine line)
    {
        Press(session, line);
        session.Glide(session.Locate(line[1]), SwipeSeconds);
        session.Release();
    }

    [Step("press")]
    public static void Press(Session session, ScriptLine line) => session.Press(session.Aim(line[0]));

    [Step("move")]
    public static void Move(Session session, ScriptLine line)
    {
        foreach (var word in line.Words)
            session.Glide(session.Locate(word), DragSeconds);
        session.Wait(RestSeconds);
    }

    [Step("release")]
    public static void Release(Session session, ScriptLine line) => session.Release();

    /// <summary>A drag with the right button.</summary>
    [Step("pan")]
    public static void Pan(Session session, ScriptLine line)
    {
        session.Glide(session.Locate(line[0]), 0);
        InputInbox.RightButton(isDown: true);
        session.Glide(session.Locate(line[1]), DragSeconds);
        InputInbox.RightButton(isDown: false);
        session.Step();
    }

    /// <summary>Turns the wheel over a target, or over the middle of the screen.</summary>
    [Step("wheel")]
    public static void Wheel(Session session, ScriptLine line)
    {
        session.Glide(line.Words is [_, var over] ? session.Locate(over) : Device.Screen.Center, 0);
        InputInbox.Wheel(line.Number(0));
        session.Wait(DragSeconds);
    }

    [Step("type")]
    public static void Type(Session session, ScriptLine line)
    {
        InputInbox.Text(line.Text);
        session.Step();
    }

    /// <summary>Strikes a key, or holds it for so many seconds.</summary>
    [Step("key")]
    public static void Strike(Session session, ScriptLine line)
    {
        if (!Enum.TryParse<Key>(line[0], ignoreCase: true, out var key))
            throw new PilotException($"\"{line[0]}\" is none of: {string.Join(", ", Enum.GetNames<Key>())}");
        InputInbox.KeyDown(key);
        session.Wait(line.Words.Length > 1 ? line.Number(1) : session.FrameLength);
        InputInbox.KeyUp(key);
        session.Step();
    }
}
